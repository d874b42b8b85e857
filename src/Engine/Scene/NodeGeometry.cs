using System.Runtime.CompilerServices;

namespace Zelvendo.Engine.Scene;

/// <summary>Where a node has ended up: its rectangle in its own space, and the way from there to its parent's.</summary>
internal readonly record struct Placed(Rect Rect, Matrix3x2 ToParent)
{
    public Vector2 Size => Rect.Size;
}

/// <summary>
/// Works out one node's rectangle, and remembers what is costly: its measured content and its children's slots.
/// </summary>
internal sealed class NodeGeometry(Node node)
{
    // A layout asks twice: for the natural width, then for the height at the width that it grants.
    Measurement recent = Measurement.None, older = Measurement.None;
    Vector2? arrangedFor;

    /// <summary>
    /// The place that the parent's layout gave the node, from the parent's top-left corner with Y pointing down.
    /// </summary>
    public Rect Slot { get; set; }

    public void Invalidate()
    {
        recent = older = Measurement.None;
        arrangedFor = null;
    }

    public Placed Resolve()
    {
        if (node.Parent is not { } parent)
            return ResolveIn(default);

        var parentRect = parent.Rect;
        parent.Geometry.Arrange(parentRect.Size);
        return ResolveIn(parentRect);
    }

    /// <summary>Places the node in a parent that is already arranged.</summary>
    /// <remarks>Optimised from its first call, as the walk over the display that calls it for every node is.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Placed ResolveIn(Rect parent)
    {
        Vector2 size, origin;
        if (node.Parent?.Layout is not null && !node.IgnoresLayout)
        {
            size = Slot.Size;
            origin = new Vector2(parent.Min.X + Slot.Min.X, parent.Max.Y - Slot.Max.Y) + size * node.Pivot;
        }
        else
        {
            var span = node.AnchorMax - node.AnchorMin;
            var stretched = Vector2.Max(parent.Size * span + node.SizeDelta, Vector2.Zero);
            size.X = span.X != 0 ? stretched.X : PreferredWidth(float.PositiveInfinity);
            size.Y = span.Y != 0 ? stretched.Y : PreferredHeight(size.X);
            origin = parent.Min + parent.Size * (node.AnchorMin + span * node.Pivot);
        }

        var toParent = Matrix3x2.CreateScale(node.Scale);
        if (node.Rotation != 0)
            toParent *= Matrix3x2.CreateRotation(float.DegreesToRadians(node.Rotation));
        toParent.Translation = origin + node.Position;
        return new(new(-size * node.Pivot, size - size * node.Pivot), toParent);
    }

    public void Arrange(Vector2 size)
    {
        if (node.Layout is null || arrangedFor == size)
            return;

        arrangedFor = size;
        Stage.Current.LayoutCount++;
        node.Layout.Arrange(node, size);
    }

    public float PreferredWidth(float available) => node.SizeDelta.X > 0
        ? node.SizeDelta.X
        : Math.Clamp(Measure(Math.Min(available, node.MaxSize.X)).X, node.MinSize.X, Math.Max(node.MinSize.X, node.MaxSize.X));

    public float PreferredHeight(float width) => node.SizeDelta.Y > 0
        ? node.SizeDelta.Y
        : Math.Clamp(Measure(width).Y, node.MinSize.Y, Math.Max(node.MinSize.Y, node.MaxSize.Y));

    Vector2 Measure(float maxWidth)
    {
        if (recent.MaxWidth == maxWidth)
            return recent.Size;

        (recent, older) = (older.MaxWidth == maxWidth ? older : new(maxWidth, node.MeasureContent(maxWidth)), recent);
        return recent.Size;
    }

    readonly record struct Measurement(float MaxWidth, Vector2 Size)
    {
        public static readonly Measurement None = new(float.NaN, default);
    }
}
