namespace Zelvendo.Client.Frame.Helpers;

/// <summary>Reads colours written as RRGGBB or RRGGBBAA, with or without "#" or "0x" in front.</summary>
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
}
