namespace Zelvendo.Client.Frame.Helpers;

/// <summary>
/// Reads colours written as RRGGBB or RRGGBBAA, with or without "#" or "0x" in front, and writes them as "#RRGGBB".
/// </summary>
public static class HexToColorHelper
{
    /// <exception cref="FormatException">The text is no colour.</exception>
    public static Color ToColor(this string hex) =>
        TryToColor(hex, out var color) ? color : throw new FormatException($"\"{hex}\" is not a colour.");

    /// <summary>For text that comes from another player.</summary>
    public static bool TryToColor(string? hex, out Color color)
    {
        var digits = (hex ?? "").Replace("0x", "").Replace("#", "");
        return Color.TryParseHex(digits.Length is <= 6 or 8 ? digits : digits[..6], out color);
    }

    /// <summary>"#" and six upper-case hex digits; the alpha is left out.</summary>
    public static string ToHex(this Color color) => $"#{Channel(color.R):X2}{Channel(color.G):X2}{Channel(color.B):X2}";

    // Cut toward zero, but a channel that was read from two digits gives the same two back, whatever the float's error.
    static int Channel(float level) => (int)(Math.Clamp(level, 0, 1) * byte.MaxValue + 0.001f);
}
