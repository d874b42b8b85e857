/*
 * Lays out children in a row or a column, working on arrays of lengths that run parallel to the
 * array of children. Measure reports the size wanted and Arrange writes each child's slot; both
 * take the lengths from the same helper, Widths or Heights, so wrapping is judged alike. The base
 * class supplies the two shared steps: Span totals lengths with gaps, and Share hands spare room
 * to children with Flex. Only a row also shrinks children.
 */
using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Layouts;

/// <summary>Children one after another. Those with a <see cref="Node.Flex"/> share the room that the others leave.</summary>
public abstract record StackLayout(float Gap, Insets Padding, Align Align, Align Justify) : ILayout
{
    public abstract Vector2 Measure(Node node, float maxWidth);

    public abstract void Arrange(Node node, Vector2 size);

    private protected float Span(float[] lengths) => lengths.Sum() + Gap * Math.Max(lengths.Length - 1, 0);

    /// <summary>Replaces the lengths of the growing children by their share of what is left of <paramref name="room"/>.</summary>
    private protected void Share(Node[] children, float[] lengths, float room)
    {
        var shares = children.Sum(child => child.Flex);
        if (shares == 0)
            return;

        // The growing children's own lengths are added back, since their shares replace them. With
        // room 300, gap 10 and lengths 100, 40 (Flex 1) and 20 (Flex 3), 300 - 180 + 60 leaves
        // 180, split into 45 and 135.
        var left = room - Span(lengths) + lengths.Where((_, i) => children[i].Flex > 0).Sum();
        for (var i = 0; i < children.Length; i++)
        {
            if (children[i].Flex > 0)
                lengths[i] = Math.Max(left, 0) * children[i].Flex / shares;
        }
    }
}

/// <summary>
/// Left to right. <paramref name="Align"/> places the children vertically and <paramref name="Justify"/> horizontally.
/// When the row is too narrow, the children that fit their content give way.
/// </summary>
public sealed record RowLayout(float Gap = 0, Insets Padding = default, Align Align = Align.Center, Align Justify = Align.Start)
    : StackLayout(Gap, Padding, Align, Justify)
{
    public override Vector2 Measure(Node node, float maxWidth)
    {
        var children = node.LaidOutChildren();
        var room = maxWidth - Padding.Total.X;
        var natural = Span([.. children.Select(child => child.Geometry.PreferredWidth(room))]);
        var widths = Widths(children, room);
        var height = children.Select((child, i) => child.Geometry.PreferredHeight(widths[i])).DefaultIfEmpty().Max();
        // The natural width is summed before sharing, so a growing child does not make the row
        // claim all the room.
        return new Vector2(Math.Min(natural, room), height) + Padding.Total;
    }

    public override void Arrange(Node node, Vector2 size)
    {
        var children = node.LaidOutChildren();
        var room = size - Padding.Total;
        var widths = Widths(children, room.X);
        // Once growing children have taken the spare room this offset is 0; it turns negative for
        // Center or End when the children overflow.
        var x = Padding.Left + Justify.Offset(room.X - Span(widths));
        foreach (var (child, width) in children.Zip(widths))
        {
            var height = Align == Align.Stretch && child.SizeDelta.Y <= 0 ? room.Y : child.Geometry.PreferredHeight(width);
            child.Geometry.Slot = new(x, Padding.Top + Align.Offset(room.Y - height), width, height);
            x += width + Gap;
        }
    }

    float[] Widths(Node[] children, float room)
    {
        float[] widths = [.. children.Select(child => child.Geometry.PreferredWidth(room))];
        // Unlimited room has nothing to share out or to exceed, and sharing it would give infinite
        // widths.
        if (float.IsInfinity(room))
            return widths;

        Share(children, widths, room);
        var excess = Span(widths) - room;
        // A child with a set width gives nothing; others can give down to their minimum.
        var slack = children.Select((child, i) => child.SizeDelta.X > 0 ? 0 : Math.Max(widths[i] - child.MinSize.X, 0)).ToArray();
        var allSlack = slack.Sum();
        if (excess > 0.01f && allSlack > 0)
        {
            // Each gives in proportion to its slack. Widths 150 and 100 in a room of 200, with
            // slack 150 and 50, lose 37.5 and 12.5. Capping at the total slack keeps minimum
            // widths, even if the row then overflows.
            for (var i = 0; i < widths.Length; i++)
                widths[i] -= Math.Min(excess, allSlack) * slack[i] / allSlack;
        }

        return widths;
    }
}

/// <summary>
/// Top to bottom. <paramref name="Align"/> places the children horizontally and <paramref name="Justify"/> vertically.
/// </summary>
public sealed record ColumnLayout(
    float Gap = 0, Insets Padding = default, Align Align = Align.Stretch, Align Justify = Align.Start)
    : StackLayout(Gap, Padding, Align, Justify)
{
    public override Vector2 Measure(Node node, float maxWidth)
    {
        var children = node.LaidOutChildren();
        var room = maxWidth - Padding.Total.X;
        var width = children.Select(child => child.Geometry.PreferredWidth(room)).DefaultIfEmpty().Max();
        // With unlimited width, the widest child's width stands in, so that stretched children get
        // a finite width to measure their height by.
        return new Vector2(width, Span(Heights(children, float.IsInfinity(room) ? width : room))) + Padding.Total;
    }

    public override void Arrange(Node node, Vector2 size)
    {
        var children = node.LaidOutChildren();
        var room = size - Padding.Total;
        var heights = Heights(children, room.X);
        Share(children, heights, room.Y);
        var y = Padding.Top + Justify.Offset(room.Y - Span(heights));
        foreach (var (child, height) in children.Zip(heights))
        {
            var width = Width(child, room.X);
            child.Geometry.Slot = new(Padding.Left + Align.Offset(room.X - width), y, width, height);
            y += height + Gap;
        }
    }

    float[] Heights(Node[] children, float room) =>
        [.. children.Select(child => child.Geometry.PreferredHeight(Width(child, room)))];

    float Width(Node child, float room) => Align == Align.Stretch && child.SizeDelta.X <= 0
        ? Math.Min(room, child.MaxSize.X)
        : child.Geometry.PreferredWidth(room);
}
