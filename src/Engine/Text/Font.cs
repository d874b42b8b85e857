using System.Text;
using SkiaSharp;

namespace Zelvendo.Engine.Text;

public enum FontWeight
{
    Regular,
    SemiBold,
    Bold,
    ExtraBold,
}

/// <summary>One weight of the embedded typeface. Measures are fractions of the font size.</summary>
internal sealed class Font
{
    public const float LineHeight = 1.36f;

    /// <summary>From the top of a line to its baseline; it puts capitals in the middle of the line.</summary>
    public const float Ascent = 1.04f;

    const float MeasuringSize = 256;

    static readonly Font?[] Loaded = new Font[Enum.GetValues<FontWeight>().Length];

    readonly SKFont font;
    readonly Dictionary<Rune, (ushort, float)> metrics = [];

    Font(FontWeight weight)
    {
        using var data = SKData.Create(typeof(Font).Assembly.GetManifestResourceStream($"Fonts/OpenSans-{weight}"));
        var typeface = SKTypeface.FromData(data);
        font = new(typeface, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
    }

    public static Font Of(FontWeight weight) => Loaded[(int)weight] ??= new(weight);

    public (ushort Glyph, float Advance) Measure(Rune rune)
    {
        if (metrics.TryGetValue(rune, out var found))
            return found;

        var glyph = font.GetGlyph(rune.Value);
        return metrics[rune] = (glyph, font.MeasureText([glyph]) / MeasuringSize);
    }

    public SKPath? Outline(ushort glyph, float pixelSize)
    {
        var path = font.GetGlyphPath(glyph);
        path?.Transform(SKMatrix.CreateScale(pixelSize / MeasuringSize, pixelSize / MeasuringSize));
        return path;
    }
}
