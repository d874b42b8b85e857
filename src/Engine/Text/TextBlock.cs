using System.Text;

namespace Zelvendo.Engine.Text;

/// <summary>An atom on its line. <paramref name="X"/> counts from the line's start; sizes include any shrinking.</summary>
internal readonly record struct PlacedAtom(TextAtom Atom, ushort Glyph, float X, float Advance, float Size);

/// <summary>
/// The atoms from <paramref name="Start"/> up to <paramref name="End"/>. <paramref name="Top"/> counts downwards.
/// </summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Top, float FontSize)
{
    public float Height => FontSize * Font.LineHeight;

    public float Bottom => Top + Height;
}

/// <summary>A text broken into lines.</summary>
internal sealed class TextBlock
{
    const float SpriteAdvance = 1.2f, Slack = 0.05f;

    static readonly Rune Ellipsis = new('…');

    /// <summary>
    /// Breaks at line feeds, and after spaces (or within a word that is too long) at <paramref name="wrapWidth"/>.
    /// </summary>
    public TextBlock(List<TextAtom> atoms, float emptyLineSize, float scale, float wrapWidth)
    {
        var start = 0;
        do
        {
            var end = LineEnd(atoms, start, scale, wrapWidth);
            AddLine(atoms, start, end, emptyLineSize * scale, scale);
            start = end;
        }
        while (start < atoms.Count);

        if (atoms is [.., { Rune.Value: '\n' }])
            AddLine(atoms, start, start, emptyLineSize * scale, scale);
    }

    public List<PlacedAtom> Atoms { get; } = [];

    public List<TextLine> Lines { get; } = [];

    public Vector2 Size { get; private set; }

    public bool IsTruncated { get; private set; }

    /// <summary>A single line may be taller than its room: the space above and below its letters is empty anyway.</summary>
    public bool Fits(Vector2 room) => Size.X <= room.X + Slack && (Lines.Count == 1 || Size.Y <= room.Y + Slack);

    /// <summary>Drops what does not fit and marks the cut with an ellipsis.</summary>
    public void Truncate(Vector2 room)
    {
        IsTruncated = true;
        var kept = Math.Max(Lines.Count(line => line.Bottom <= room.Y + Slack), 1);
        var dropsLines = kept < Lines.Count;
        Lines.RemoveRange(kept, Lines.Count - kept);
        for (var i = 0; i < kept; i++)
        {
            if (Lines[i].End > Lines[i].Start && (Lines[i].Width > room.X + Slack || (dropsLines && i == kept - 1)))
                Lines[i] = EndWithEllipsis(Lines[i], room.X);
        }

        Size = new(Lines.Max(line => line.Width), Lines[^1].Bottom);
    }

    static PlacedAtom Place(TextAtom atom, float x, float scale)
    {
        var (glyph, advance) = atom.Sprite is not null ? (default, SpriteAdvance)
            : atom.Rune.Value == '\n' ? (atom.Font.Measure(new(' ')).Glyph, 0)
            : atom.Font.Measure(atom.Rune);
        return new(atom, glyph, x, advance * atom.Size * scale, atom.Size * scale);
    }

    static int LineEnd(List<TextAtom> atoms, int start, float scale, float wrapWidth)
    {
        var (x, lastBreak) = (0f, start);
        for (var i = start; i < atoms.Count; i++)
        {
            x += Place(atoms[i], x, scale).Advance;
            if (atoms[i].Rune.Value == '\n')
                return i + 1;
            if (atoms[i].Rune.Value == ' ')
                lastBreak = i + 1;
            else if (x > wrapWidth + Slack && i > start)
                return lastBreak > start ? lastBreak : i;
        }

        return atoms.Count;
    }

    void AddLine(List<TextAtom> atoms, int start, int end, float emptySize, float scale)
    {
        var (x, width, size) = (0f, 0f, start == end ? emptySize : 0);
        for (var i = start; i < end; i++)
        {
            var placed = Place(atoms[i], x, scale);
            Atoms.Add(placed);
            x += placed.Advance;
            width = Rune.IsWhiteSpace(atoms[i].Rune) ? width : x;
            size = Math.Max(size, placed.Size);
        }

        Lines.Add(new(start, end, width, Size.Y, size));
        Size = new(Math.Max(Size.X, width), Lines[^1].Bottom);
    }

    TextLine EndWithEllipsis(TextLine line, float room)
    {
        for (var last = line.End - 1; ; last--)
        {
            var old = Atoms[last];
            var mark = Place(old.Atom with { Rune = Ellipsis, Sprite = null }, old.X, old.Size / old.Atom.Size);
            if (last > line.Start && mark.X + mark.Advance > room)
                continue;

            Atoms[last] = mark;
            return line with { End = last + 1, Width = mark.X + mark.Advance };
        }
    }
}
