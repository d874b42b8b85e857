using Zelvendo.Client.Frame.Controls;

namespace Zelvendo.Client.Social.Admin.Bans;

/// <summary>The lengths of a ban, in minutes.</summary>
static class BanLength
{
    public const int Hour = 60, Day = 24 * Hour, Week = 7 * Day, Month = 30 * Day, Forever = 999_999 * Hour;

    /// <summary>With an empty reason, this lifts a ban.</summary>
    public const int Lifted = 0;

    public static UIItemValue Option(string caption, int minutes) => new(caption, $"{minutes}");
}
