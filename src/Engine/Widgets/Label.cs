/*
 * Lays out and draws text in stages: Parse turns the string into atoms, Break arranges them in
 * lines at a given scale, and Fit repeats that at smaller scales until the block fits. Drawing,
 * caret lookup and hit testing share the block that Fit keeps for the last room asked for. Restyle
 * discards atoms and block when a property that shapes them changes.
 */
using System.Diagnostics.CodeAnalysis;
using Zelvendo.Engine.Layouts;
using Zelvendo.Engine.Rendering;
using Zelvendo.Engine.Scene;
using Zelvendo.Engine.Text;

namespace Zelvendo.Engine.Widgets;

/// <summary>
/// Text. When its rectangle is too small it shrinks, down to <see cref="MinFontSize"/>, and then ends in an ellipsis.
/// </summary>
public class Label : Graphic
{
    const float ShrinkStep = 0.95f, LargestGlyph = 400;

    List<TextAtom>? atoms;
    TextBlock? block;
    Vector2 blockRoom;

    [AllowNull]
    public string Text { get; set => Restyle(ref field, value ?? ""); } = "";

    public float FontSize { get; set => Restyle(ref field, value); } = 20;

    public float MinFontSize { get; set => Restyle(ref field, value); } = 15;

    public FontWeight Weight { get; set => Restyle(ref field, value); }

    /// <summary>
    /// Whether the tags of <see cref="RichText"/> are obeyed. Off by default, so that a name is only ever a name.
    /// </summary>
    public bool Rich { get; set => Restyle(ref field, value); }

    public bool Wrap { get; set => Restyle(ref field, value); }

    /// <summary>Lets the text run past the rectangle instead of shrinking.</summary>
    public bool Overflows { get; set => Restyle(ref field, value); }

    /// <summary>
    /// Alignment is applied in Origin, after the lines are broken, so a change keeps the block.
    /// </summary>
    public Align Align { get; set => Change(ref field, value); }

    public Align VerticalAlign { get; set => Change(ref field, value); } = Align.Center;

    /// <summary>Whether part of the text has had to give way to an ellipsis.</summary>
    public bool IsTruncated => Fit(Size).IsTruncated;

    List<TextAtom> Atoms => atoms ??= Parse();

    protected internal override Vector2 MeasureContent(float maxWidth)
    {
        var size = Break(1, maxWidth).Size;
        // Rounding up keeps the width from falling a fraction short, which would make Fit wrap or
        // shrink the text. The cap still wins: 80.3 gives 81, but 80.5 under a maximum of 80.5.
        return size with { X = Math.Min(MathF.Ceiling(size.X), maxWidth) };
    }

    /// <summary>
    /// The caret before the character at <paramref name="index"/>: a rectangle without width, in the label's space.
    /// </summary>
    internal Rect CaretAt(int index)
    {
        var (rect, text) = (Rect, Fit(Size));
        // An index without an atom of its own takes the next atom. Past the last one, the caret
        // stands after it, or at the start of an empty last line.
        var at = text.Atoms.FindIndex(placed => placed.Atom.Index >= index);
        var line = at < 0 ? text.Lines[^1] : text.Lines.Find(line => at < line.End);
        var x = at >= 0 ? text.Atoms[at].X : line.End > line.Start ? text.Atoms[^1].X + text.Atoms[^1].Advance : 0;
        var origin = Origin(rect, text, line);
        return new(origin.X + x, origin.Y - line.Height, 0, line.Height);
    }

    /// <summary>The caret index nearest to a point in the label's space.</summary>
    internal int IndexAt(Vector2 point)
    {
        var (rect, text) = (Rect, Fit(Size));
        // Takes the first line whose bottom lies below the point, so a point above the text gets
        // the first line and one below it the last.
        var line = text.Lines.FirstOrDefault(line => point.Y > Origin(rect, text, line).Y - line.Height, text.Lines[^1]);
        var x = point.X - Origin(rect, text, line).X;
        for (var i = line.Start; i < line.End; i++)
        {
            // The middle of an atom decides: at X 10 with advance 8, a point at 13 falls before it
            // and one at 15 moves on. The last atom of an earlier line returns its own index,
            // because the next index would put the caret on the following line.
            if (x < text.Atoms[i].X + text.Atoms[i].Advance / 2 || (i == line.End - 1 && line != text.Lines[^1]))
                return text.Atoms[i].Atom.Index;
        }

        return Text.Length;
    }

    internal override void Draw(DrawList list, Rect rect)
    {
        var text = Fit(rect.Size);
        foreach (var line in text.Lines)
        {
            var pen = Origin(rect, text, line) - new Vector2(0, line.FontSize * Font.Ascent);
            for (var i = line.Start; i < line.End; i++)
            {
                var placed = text.Atoms[i];
                if (placed.Atom.Sprite is { } sprite)
                    DrawSprite(list, sprite, pen + new Vector2(placed.X, 0), placed.Size);
                else
                    DrawGlyph(list, placed, pen + new Vector2(placed.X, 0));
            }
        }
    }

    static void DrawSprite(DrawList list, Sprite sprite, Vector2 pen, float size)
    {
        // At size 20 this is a square of 22, starting 1 to the right of the pen and 3.8 below the
        // baseline.
        var area = new Rect(pen.X + size * 0.05f, pen.Y - size * 0.19f, size * 1.1f, size * 1.1f);
        list.Region(sprite.At(area.Size * list.RasterScale), area, Color.White);
    }

    void DrawGlyph(DrawList list, in PlacedAtom placed, Vector2 pen)
    {
        // Rounding to quarter pixels lets nearly equal sizes share glyphs in the atlas: 22.6
        // becomes 22.5. The scale below converts the glyph back to the size wanted.
        var pixelSize = Math.Clamp(MathF.Round(placed.Size * list.RasterScale * 4) / 4, 1, LargestGlyph);
        var (scale, subpixel) = (pixelSize / placed.Size, 0);
        if (list.IsPixelExact && pixelSize < LargestGlyph)
        {
            var fraction = list.PixelFraction(pen);
            (scale, subpixel) = (list.RasterScale, (int)(fraction * Atlas.SubpixelSteps));
            // The fraction is already in the chosen glyph, so it is taken off the pen before
            // snapping; otherwise it would count twice.
            pen = list.Snap(pen with { X = pen.X - fraction / scale });
        }

        var (region, offset) = list.Atlas.Glyph(placed.Atom.Font, placed.Glyph, pixelSize, subpixel);
        if (region.Width == 0)
            return;

        var area = new Rect(
            pen.X + offset.X / scale, pen.Y - (offset.Y + region.Height) / scale, region.Width / scale, region.Height / scale);
        // A tag's colour replaces the label's, but still fades with the label's alpha.
        list.Region(region, area, placed.Atom.Color is { } tagged ? tagged.WithAlpha(tagged.A * Color.A) : Color);
    }

    List<TextAtom> Parse() => RichText.Parse(Text, Rich, Weight, FontSize);

    /// <summary>The top-left corner of a line.</summary>
    Vector2 Origin(Rect rect, TextBlock text, TextLine line) => new(
        rect.Min.X + Align.Offset(rect.Width - line.Width),
        rect.Max.Y - VerticalAlign.Offset(rect.Height - text.Size.Y) - line.Top);

    TextBlock Break(float scale, float width)
    {
        Stage.Current.LayoutCount++;
        return new(Atoms, FontSize, scale, Wrap ? width : float.PositiveInfinity);
    }

    TextBlock Fit(Vector2 room)
    {
        if (block is not null && blockRoom == room)
            return block;

        (block, blockRoom) = (Break(1, room.X), room);
        // The cap of 1 means a minimum above FontSize never enlarges the text. With 15 and 20 the
        // scale runs from 1 through 0.95 and 0.9025 down to exactly 0.75, and only then is the
        // block truncated.
        var smallest = Math.Min(MinFontSize / FontSize, 1);
        for (var scale = 1f; !Overflows && !block.Fits(room);)
        {
            if (scale <= smallest)
            {
                block.Truncate(room);
                break;
            }

            scale = Math.Max(scale * ShrinkStep, smallest);
            block = Break(scale, room.X);
        }

        return block;
    }

    void Restyle<T>(ref T field, T value)
    {
        if (Resize(ref field, value))
            (atoms, block) = (null, null);
    }
}
