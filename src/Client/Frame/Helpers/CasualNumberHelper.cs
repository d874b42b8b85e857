using System.Globalization;

namespace Zelvendo.Client.Frame.Helpers;

/// <summary>Writes amounts of chips and points the same way in every language.</summary>
public static class CasualNumberHelper
{
    static readonly NumberFormatInfo DottedGroups = new() { NumberGroupSeparator = "." };

    /// <summary>
    /// The full form groups the digits (1.234.567). The short form uses K, M or B and cuts the decimals
    /// instead of rounding them (1.23M), so it never shows more than there is.
    /// </summary>
    public static string ToCasual(this long number, bool full)
    {
        if (full)
            return number.ToString("N0", DottedGroups);

        var sign = number < 0 ? "-" : "";
        var digits = number.ToString(CultureInfo.InvariantCulture)[sign.Length..];
        return sign + digits.Length switch
        {
            >= 4 and <= 6 => $"{digits[..^3]}.{digits[^3..^2]}K",
            >= 7 and <= 9 => $"{digits[..^6]}.{digits[^6..^4]}M",
            >= 10 and <= 12 => $"{digits[..^9]}.{digits[^9..^7]}B",
            _ => digits,
        };
    }

    /// <inheritdoc cref="ToCasual(long, bool)"/>
    public static string ToCasual(this int number, bool full) => ToCasual((long)number, full);

    /// <summary>A range of amounts, such as a tier's stakes, in the full form: 1.000 – 5.000.</summary>
    public static string ToCasualRange(long lowest, long highest) =>
        $"{lowest.ToCasual(full: true)} – {highest.ToCasual(full: true)}";
}
