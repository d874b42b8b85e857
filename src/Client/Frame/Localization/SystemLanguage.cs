namespace Zelvendo.Client.Frame.Localization;

/// <summary>The languages that a device can ask for. Each is named like its folder under Resources/Languages would be.</summary>
public enum SystemLanguage
{
    Unknown,
    Turkish,
    English,
    Dutch,
    French,
    German,
    Italian,
    Portuguese,
    Russian,
    Spanish,
}

/// <summary>The start-up setting that chooses the language. <see cref="Auto"/> follows the device.</summary>
public enum ZelvendoLanguage
{
    Auto,
    Turkish,
    English,
}
