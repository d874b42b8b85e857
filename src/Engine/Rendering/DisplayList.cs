using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Rendering;

/// <summary>A shown node with everything that it inherits from above.</summary>
internal record struct DisplayEntry(Node Node, Rect Rect, Matrix3x2 ToScreen, Rect Clip, float Alpha, float CanvasScale)
{
    public bool IgnoresPointer { get; set; }

    public (int Order, long RaisedAt, int Index) Depth { get; set; }
}

/// <summary>
/// What is on screen, back to front. Drawing and hit-testing both read it, so input goes to what is drawn on top.
/// </summary>
internal sealed class DisplayList(Stage stage)
{
    readonly List<DisplayEntry> entries = [];
    DisplayEntry[] merged = [];
    long builtFor = -1;

    public ReadOnlySpan<DisplayEntry> Entries
    {
        get
        {
            if (builtFor != stage.Revision)
                Build();
            return CollectionsMarshal.AsSpan(entries);
        }
    }

    public Node? HitTest(Vector2 point)
    {
        var all = Entries;
        for (var i = all.Length - 1; i >= 0; i--)
        {
            ref readonly var entry = ref all[i];
            if (entry is { Node.CatchesPointer: true, IgnoresPointer: false } && entry.Clip.Contains(point)
                && Matrix3x2.Invert(entry.ToScreen, out var inverse) && entry.Rect.Contains(Vector2.Transform(point, inverse)))
            {
                return entry.Node;
            }
        }

        return null;
    }

    void Build()
    {
        builtFor = stage.Revision;
        entries.Clear();
        var screen = stage.Root.Rect;
        VisitChildren(new(stage.Root, screen, Matrix3x2.Identity, screen, 1, 1));
        SortByDepth();
    }

    // The walk adds the entries of each sorting order in their order already; the list breaks only where one order meets
    // another, in a full salon once. Merging those runs takes a pass or two, where a sort would compare each entry often.
    void SortByDepth()
    {
        var all = CollectionsMarshal.AsSpan(entries);
        if (merged.Length < all.Length)
            merged = new DisplayEntry[Math.Max(all.Length, 2 * merged.Length)];

        var into = merged.AsSpan(0, all.Length);
        while (MergeRuns(all, into))
            into.CopyTo(all);
        into.Clear();
    }

    /// <summary>
    /// Merges each two neighbouring runs of <paramref name="from"/> into <paramref name="to"/>, unless it is one.
    /// </summary>
    /// <returns>False when <paramref name="from"/> is in order already.</returns>
    static bool MergeRuns(ReadOnlySpan<DisplayEntry> from, Span<DisplayEntry> to)
    {
        var middle = RunEnd(from, 0);
        if (middle == from.Length)
            return false;

        for (var start = 0; start < from.Length; middle = RunEnd(from, start))
        {
            var end = middle == from.Length ? middle : RunEnd(from, middle);
            Merge(from[start..middle], from[middle..end], to[start..end]);
            start = end;
        }

        return true;
    }

    static int RunEnd(ReadOnlySpan<DisplayEntry> all, int start)
    {
        var end = start + 1;
        while (end < all.Length && IsBefore(all[end - 1], all[end]))
            end++;
        return Math.Min(end, all.Length);
    }

    /// <summary>
    /// Whether <paramref name="a"/> lies below <paramref name="b"/>: by order, then by the time it was raised, then by its place
    /// in the walk. Spelled out, since comparing the tuples goes through a comparer for each of their parts.
    /// </summary>
    static bool IsBefore(in DisplayEntry a, in DisplayEntry b)
    {
        var (x, y) = (a.Depth, b.Depth);
        return x.Order != y.Order ? x.Order < y.Order : x.RaisedAt != y.RaisedAt ? x.RaisedAt < y.RaisedAt : x.Index < y.Index;
    }

    static void Merge(ReadOnlySpan<DisplayEntry> first, ReadOnlySpan<DisplayEntry> second, Span<DisplayEntry> to)
    {
        var (i, j, k) = (0, 0, 0);
        while (i < first.Length && j < second.Length)
            to[k++] = IsBefore(second[j], first[i]) ? second[j++] : first[i++];
        first[i..].CopyTo(to[k..]);
        second[j..].CopyTo(to[(k + first.Length - i)..]);
    }

    // The walk covers every shown node in every frame that changes anything, from the first game on. Compiled at once
    // with full optimisation, it is not left in the runtime's quick first form, which is many times slower here, for the
    // seconds that the runtime takes to find it hot.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void VisitChildren(in DisplayEntry parent)
    {
        parent.Node.Geometry.Arrange(parent.Rect.Size);
        foreach (var child in parent.Node.ChildSpan)
        {
            if (child.IsShown)
                Visit(child, parent);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Visit(Node node, in DisplayEntry parent)
    {
        var placed = node.Geometry.ResolveIn(parent.Rect);
        var entry = parent with { Node = node, Rect = placed.Rect, ToScreen = placed.ToParent * parent.ToScreen };
        entry.Alpha *= node.Alpha;

        // The rows of a long list that are scrolled out of sight cost no more than this.
        var isLaidOut = parent.Node.Layout is not null && !node.IgnoresLayout;
        var bounds = isLaidOut || node.ClipsChildren ? entry.Rect.Transform(entry.ToScreen) : default;
        if (isLaidOut && !bounds.Inflate(1).Overlaps(entry.Clip))
            return;

        if (node is Canvas)
            entry.CanvasScale = entry.ToScreen.M11;
        entry.IgnoresPointer |= node.IgnoresPointer;
        entry.Depth = node.SortingOrder is { } order
            ? (order, Math.Max(node.RaisedAt, parent.Depth.RaisedAt), entries.Count)
            : parent.Depth with { Index = entries.Count };
        if (node is Graphic || node.CatchesPointer)
            entries.Add(entry);

        if (node.ClipsChildren)
            entry.Clip = entry.Clip.Intersect(bounds);
        VisitChildren(entry);
    }
}
