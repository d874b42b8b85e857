namespace Zelvendo.Client.Social.Admin.Bans;

/// <summary>The console's tab that shows who shares a user's address, and bans or unbans that address.</summary>
public sealed class AdminIPBanView : View
{
    public required InputField SearchInputField { get; init; }
    public required Button ListButton { get; init; }
    public required Label DescriptionText { get; init; }
    public required ScrollList Scroller { get; init; }

    /// <summary>Makes the row of a name.</summary>
    public required Func<string, Node> ListItemTemplate { get; init; }

    public required Button BanButton { get; init; }
    public required Button UnBanButton { get; init; }
}
