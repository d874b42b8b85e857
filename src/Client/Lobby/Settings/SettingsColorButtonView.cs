namespace Zelvendo.Client.Lobby.Settings;

/// <summary>One colour to choose for the nick or the chat text.</summary>
public sealed class SettingsColorButtonView : Button
{
    public Color Value { get; init; } = Color.Black;

    /// <summary>"#" and six upper-case hex digits.</summary>
    public string HexValue => $"#{Channel(Value.R):X2}{Channel(Value.G):X2}{Channel(Value.B):X2}";

    static int Channel(float level) => (int)(Math.Clamp(level, 0, 1) * byte.MaxValue);
}
