using Zelvendo.Client.Frame.Localization;

namespace Zelvendo.Client.Frame;

/// <summary>The few values that the whole client shares without injection.</summary>
public static class ZRManager
{
    /// <summary>Whether the server has marked the account as a tester's, which is shown test adverts.</summary>
    public static bool TestUser { get; set; }

    /// <summary>The language to start in; <see cref="SystemLanguage.Unknown"/> means the device's.</summary>
    public static SystemLanguage DefaultLanguage { get; set; } = SystemLanguage.English;
}
