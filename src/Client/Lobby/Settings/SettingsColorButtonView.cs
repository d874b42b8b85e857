using Zelvendo.Client.Frame.Helpers;

namespace Zelvendo.Client.Lobby.Settings;

/// <summary>One colour to choose for the nick or the chat text.</summary>
public sealed class SettingsColorButtonView : Button
{
    public Color Value { get; init; } = Color.Black;

    /// <summary>"#" and six upper-case hex digits.</summary>
    public string HexValue => Value.ToHex();
}
