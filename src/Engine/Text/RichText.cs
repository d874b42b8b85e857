using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Zelvendo.Engine.Rendering;
using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Text;

/// <summary>One character or inline picture with its style. <paramref name="Index"/> is its place in the source text.</summary>
internal readonly record struct TextAtom(int Index, Rune Rune, Font Font, float Size, Color? Color, Sprite? Sprite = null);

/// <summary>
/// The tags <c>color</c>, <c>size</c>, <c>b</c> and <c>sprite</c>. Anything else, or a malformed tag, is shown as text.
/// </summary>
public static partial class RichText
{
    /// <summary>No label shows more characters than this, whatever it is given.</summary>
    public const int MaxLength = 8000;

    const float SmallestSize = 4, LargestSize = 200;

    /// <summary>Finds the picture of a <c>sprite</c> tag by its name.</summary>
    public static Func<string, Sprite?> InlineSprites { get; set; } = _ => null;

    /// <summary>
    /// Stands for a "&lt;" that opens no tag. Every label shows it as "&lt;", so an escaped text reads exactly as it was written.
    /// </summary>
    const char LiteralAngle = '\uE03C';

    /// <summary>Makes a text from someone else safe to put between tags: it reads as written and opens no tag.</summary>
    public static string Escape(string? text) => text?.Replace('<', LiteralAngle) ?? "";

    internal static List<TextAtom> Parse(string text, bool rich, FontWeight weight, float size)
    {
        var atoms = new List<TextAtom>(Math.Min(text.Length, MaxLength));
        var style = new Style(weight, size);
        for (var i = 0; i < text.Length && atoms.Count < MaxLength;)
        {
            if (rich && text[i] == '<' && Tag().Match(text, i) is { Success: true } tag && style.Apply(tag, out var sprite))
            {
                if (sprite is not null)
                    atoms.Add(style.Atom(i, Rune.ReplacementChar) with { Sprite = sprite });
                i += tag.Length;
                continue;
            }

            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var length);
            if (rune.Value == LiteralAngle)
                rune = new Rune('<');
            if (rune.Value == '\n' || !Rune.IsControl(rune))
                atoms.Add(style.Atom(i, rune));
            i += length;
        }

        return atoms;
    }

    [GeneratedRegex(
        """
        \G<(?: (?<close>/)(?<name>color|size|b)
             | (?<name>b)
             | (?<name>color|size)="?(?<value>[\#\w.]{1,9})"?
             | (?<name>sprite)(?:="\w{1,40}")?[ ]name="(?<value>[\w-]{1,40})" )>
        """,
        RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Tag();

    sealed class Style(FontWeight weight, float size)
    {
        readonly Stack<Color> colors = [];
        readonly Stack<float> sizes = [];
        int bold;

        public TextAtom Atom(int index, Rune rune) => new(
            index,
            rune,
            Font.Of(bold > 0 && weight < FontWeight.Bold ? FontWeight.Bold : weight),
            sizes.TryPeek(out var tagged) ? tagged : size,
            colors.TryPeek(out var color) ? color : null);

        public bool Apply(Match tag, out Sprite? sprite)
        {
            sprite = null;
            var value = tag.Groups["value"].Value;
            switch (tag.Groups["name"].Value, tag.Groups["close"].Success)
            {
                case ("b", false):
                    bold++;
                    return true;
                case ("b", true) when bold > 0:
                    bold--;
                    return true;
                case ("color", false) when value.StartsWith('#') && Color.TryParseHex(value.AsSpan(1), out var color):
                    colors.Push(color);
                    return true;
                case ("size", false) when float.TryParse(value, CultureInfo.InvariantCulture, out var points)
                    && float.IsFinite(points):
                    sizes.Push(Math.Clamp(points, SmallestSize, LargestSize));
                    return true;
                case ("color", true):
                    return colors.TryPop(out _);
                case ("size", true):
                    return sizes.TryPop(out _);
                case ("sprite", _):
                    return (sprite = InlineSprites(value)) is not null;
                default:
                    return false;
            }
        }
    }
}
