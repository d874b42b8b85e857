using System.Runtime.InteropServices;
using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Rendering;

/// <summary>
/// Finds where a frame differs from the one drawn before it, so that the window repaints only there. A turning icon on a
/// still screen then costs the pixels that it covers, not the whole window's.
/// </summary>
internal sealed class Damage
{
    /// <summary>More rectangles than this are joined: each one costs the renderer another pass over the frame.</summary>
    public const int MostAreas = 4;

    /// <summary>A frame that changes more than this share of the window is repainted whole.</summary>
    const float WholeShare = 0.5f;

    readonly List<Vertex> previousVertices = [];
    readonly List<int> previousBatchOf = [];
    readonly List<(Texture Texture, Rect Clip)> previousBatches = [];
    readonly List<int> batchOf = [];
    readonly List<Rect> areas = [];
    Vector2 previousSize;
    bool wholeNext = true;

    /// <summary>Where the last frame differs from the one before, in window pixels from the top-left.</summary>
    public ReadOnlySpan<Rect> Areas => CollectionsMarshal.AsSpan(areas);

    public bool IsWhole { get; private set; }

    /// <summary>The next frame is repainted whole, as when the window's pixels have been lost.</summary>
    public void Forget() => wholeNext = true;

    /// <summary>Compares <paramref name="list"/> with the frame before it, and remembers it for the next.</summary>
    public void Track(DrawList list, Vector2 size)
    {
        areas.Clear();
        Index(list, batchOf);
        var whole = wholeNext || size != previousSize;
        if (!whole)
            Compare(list);

        var screen = new Rect(Vector2.Zero, size);
        whole |= Area(areas) > WholeShare * size.X * size.Y;
        IsWhole = whole;
        if (whole)
        {
            areas.Clear();
            areas.Add(screen);
        }

        Remember(list, size);
    }

    void Compare(DrawList list)
    {
        var vertices = list.Vertices;
        var batches = list.Batches;
        var (before, now) = (previousVertices.Count / 3, vertices.Length / 3);
        var shorter = Math.Min(before, now);
        var same = 0;
        while (same < shorter && Same(same, same, vertices, batches))
            same++;
        var sameAtEnd = 0;
        while (sameAtEnd < shorter - same && Same(before - 1 - sameAtEnd, now - 1 - sameAtEnd, vertices, batches))
            sameAtEnd++;

        var (oldEnd, newEnd) = (before - sameAtEnd, now - sameAtEnd);
        if (oldEnd - same == newEnd - same)
        {
            // The same number of triangles changed in place, as when things move: only those that differ count.
            for (var i = same; i < oldEnd; i++)
            {
                if (!Same(i, i, vertices, batches))
                {
                    Add(Bounds(CollectionsMarshal.AsSpan(previousVertices), i, previousBatches[previousBatchOf[i]].Clip));
                    Add(Bounds(vertices, i, batches[batchOf[i]].Clip));
                }
            }

            return;
        }

        for (var i = same; i < oldEnd; i++)
            Add(Bounds(CollectionsMarshal.AsSpan(previousVertices), i, previousBatches[previousBatchOf[i]].Clip));
        for (var i = same; i < newEnd; i++)
            Add(Bounds(vertices, i, batches[batchOf[i]].Clip));
    }

    bool Same(int before, int now, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<Batch> batches)
    {
        var (was, @is) = (previousBatches[previousBatchOf[before]], batches[batchOf[now]]);
        return was.Texture == @is.Texture && was.Clip == @is.Clip
            && MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(previousVertices).Slice(before * 3, 3))
                .SequenceEqual(MemoryMarshal.AsBytes(vertices.Slice(now * 3, 3)));
    }

    /// <summary>The pixels that a triangle may touch, whole pixels outwards, within its clip.</summary>
    static Rect Bounds(ReadOnlySpan<Vertex> vertices, int triangle, Rect clip)
    {
        var corners = vertices.Slice(triangle * 3, 3);
        var (a, b, c) = (corners[0].Position, corners[1].Position, corners[2].Position);
        var min = Floor(Vector2.Min(a, Vector2.Min(b, c))) - Vector2.One;
        var max = Ceiling(Vector2.Max(a, Vector2.Max(b, c))) + Vector2.One;
        return new Rect(min, max).Intersect(new(Floor(clip.Min), Ceiling(clip.Max)));
    }

    /// <summary>
    /// Adds a rectangle, joined to any that it touches. When there are too many, the two that waste least when joined are.
    /// </summary>
    void Add(Rect rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;

        for (var i = 0; i < areas.Count; i++)
        {
            if (Touch(areas[i], rect))
            {
                rect = Union(areas[i], rect);
                areas.RemoveAt(i);
                Add(rect);
                return;
            }
        }

        areas.Add(rect);
        if (areas.Count <= MostAreas)
            return;

        var (first, second, waste) = (0, 1, float.MaxValue);
        for (var i = 0; i < areas.Count; i++)
        {
            for (var j = i + 1; j < areas.Count; j++)
            {
                var joined = Size(Union(areas[i], areas[j])) - Size(areas[i]) - Size(areas[j]);
                if (joined < waste)
                    (first, second, waste) = (i, j, joined);
            }
        }

        var union = Union(areas[first], areas[second]);
        areas.RemoveAt(second);
        areas.RemoveAt(first);
        Add(union);
    }

    static Vector2 Floor(Vector2 point) => new(MathF.Floor(point.X), MathF.Floor(point.Y));

    static Vector2 Ceiling(Vector2 point) => new(MathF.Ceiling(point.X), MathF.Ceiling(point.Y));

    static bool Touch(Rect a, Rect b) => a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y;

    static Rect Union(Rect a, Rect b) => new(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    static float Size(Rect rect) => rect.Width * rect.Height;

    static float Area(List<Rect> rects)
    {
        var sum = 0f;
        foreach (var rect in rects)
            sum += Size(rect);
        return sum;
    }

    static void Index(DrawList list, List<int> owners)
    {
        owners.Clear();
        var batches = list.Batches;
        for (var i = 0; i < batches.Length; i++)
        {
            for (var triangle = 0; triangle < batches[i].Count / 3; triangle++)
                owners.Add(i);
        }
    }

    void Remember(DrawList list, Vector2 size)
    {
        (previousSize, wholeNext) = (size, false);
        previousVertices.Clear();
        previousVertices.AddRange(list.Vertices);
        previousBatches.Clear();
        foreach (var batch in list.Batches)
            previousBatches.Add((batch.Texture, batch.Clip));
        previousBatchOf.Clear();
        previousBatchOf.AddRange(batchOf);
    }
}
