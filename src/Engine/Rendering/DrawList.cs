using System.Runtime.InteropServices;
using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Rendering;

/// <summary>A corner of a triangle: window pixels from the top-left, a premultiplied colour, and a texture coordinate.</summary>
internal readonly record struct Vertex(Vector2 Position, Vector4 Color, Vector2 Uv)
{
    public Vector4 StraightColor => Color.W > 0 ? (Color / Color.W) with { W = Color.W } : Vector4.Zero;
}

/// <summary>Triangles that share a texture and a clip rectangle (window pixels from the top-left).</summary>
internal record struct Batch(Texture Texture, Rect Clip, int Start, int Count);

/// <summary>One frame as textured triangles. Widgets add to it in their own space; the window or a snapshot draws it.</summary>
internal sealed class DrawList
{
    readonly List<Vertex> vertices = [];
    readonly List<Batch> batches = [];
    Matrix3x2 toWindow;
    Rect clip;
    float alpha;

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    public Atlas Atlas { get; } = new();

    /// <summary>Pixels per unit of the current node's canvas.</summary>
    public float CanvasScale { get; private set; }

    /// <summary>The current node's own scale on top of its canvas's.</summary>
    public float Zoom { get; private set; }

    /// <summary>The scale for which to rasterise small things. It moves in steps, so that a zoom reuses a few sizes.</summary>
    public float RasterScale { get; private set; }

    /// <summary>
    /// Whether texels can be laid exactly on pixels: the node is upright and drawn at <see cref="RasterScale"/>.
    /// </summary>
    public bool IsPixelExact { get; private set; }

    public void Build(DisplayList display, Vector2 screenSize)
    {
        vertices.Clear();
        batches.Clear();
        Atlas.Trim();
        var flip = new Matrix3x2(1, 0, 0, -1, 0, screenSize.Y);
        foreach (ref readonly var entry in display.Entries)
        {
            if (entry.Node is not Graphic graphic || entry.Alpha <= 0)
                continue;

            (toWindow, clip) = (entry.ToScreen * flip, entry.Clip.Transform(flip));
            (alpha, CanvasScale) = (entry.Alpha, entry.CanvasScale);
            var (across, up) = (new Vector2(toWindow.M11, toWindow.M12), new Vector2(toWindow.M21, toWindow.M22));
            Zoom = Math.Max(across.Length(), up.Length()) / CanvasScale;
            RasterScale = CanvasScale * Math.Clamp(MathF.Round(Zoom * 10) / 10, 0.3f, 3);
            IsPixelExact = Math.Abs(toWindow.M11 - RasterScale) < 1e-4f && Math.Abs(toWindow.M22 + RasterScale) < 1e-4f;
            graphic.Draw(this, entry.Rect);
        }
    }

    /// <summary>How far the point lies right of the pixel grid, as a fraction of a pixel.</summary>
    public float PixelFraction(Vector2 point)
    {
        var x = Vector2.Transform(point, toWindow).X;
        return x - MathF.Floor(x);
    }

    /// <summary>The nearest point on the pixel grid, when the node is pixel-exact.</summary>
    public Vector2 Snap(Vector2 point)
    {
        if (!IsPixelExact)
            return point;

        var pixel = Vector2.Transform(point, toWindow);
        return point + (Vector2.Round(pixel + new Vector2(0.01f)) - pixel) / new Vector2(RasterScale, -RasterScale);
    }

    public Rect Snap(Rect rect) => new(Snap(rect.Min), Snap(rect.Max));

    /// <summary>
    /// The whole region over <paramref name="rect"/>, together with the <paramref name="pad"/> texels around it.
    /// </summary>
    public void Region(in TextureRegion region, Rect rect, Color color, int pad = 0)
    {
        var margin = rect.Size / new Vector2(region.Width, region.Height) * pad;
        var (topLeft, bottomRight) = (region.Uv(-pad, -pad), region.Uv(region.Width + pad, region.Height + pad));
        Quad(region.Texture, new(rect.Min - margin, rect.Max + margin), topLeft, bottomRight, color, color);
    }

    /// <summary>
    /// Stretches the middle of a region and keeps its <paramref name="texels"/> frame at <paramref name="units"/>.
    /// </summary>
    public void NineSlice(
        in TextureRegion region, Rect rect, Insets texels, Insets units, Color top, Color bottom, bool hollow = false)
    {
        var fit = Vector2.Min(Vector2.One, rect.Size / Vector2.Max(units.Total, new(0.001f)));
        ReadOnlySpan<float> xs = [rect.Min.X, rect.Min.X + units.Left * fit.X, rect.Max.X - units.Right * fit.X, rect.Max.X];
        ReadOnlySpan<float> ys = [rect.Max.Y, rect.Max.Y - units.Top * fit.Y, rect.Min.Y + units.Bottom * fit.Y, rect.Min.Y];
        ReadOnlySpan<float> us = [0, texels.Left, region.Width - texels.Right, region.Width];
        ReadOnlySpan<float> vs = [0, texels.Top, region.Height - texels.Bottom, region.Height];
        for (var row = 0; row < 3; row++)
        {
            var upper = Color.Lerp(top, bottom, (ys[0] - ys[row]) / rect.Height);
            var lower = Color.Lerp(top, bottom, (ys[0] - ys[row + 1]) / rect.Height);
            for (var column = 0; column < 3; column++)
            {
                var cell = new Rect(new(xs[column], ys[row + 1]), new(xs[column + 1], ys[row]));
                var (topLeft, bottomRight) = (region.Uv(us[column], vs[row]), region.Uv(us[column + 1], vs[row + 1]));
                if (cell.Width > 0 && cell.Height > 0 && !(hollow && row == 1 && column == 1))
                    Quad(region.Texture, cell, topLeft, bottomRight, upper, lower);
            }
        }
    }

    public void Quad(Texture texture, Rect rect, Vector2 uvTopLeft, Vector2 uvBottomRight, Color top, Color bottom)
    {
        var a = Corner(new(rect.Min.X, rect.Max.Y), uvTopLeft, top);
        var b = Corner(rect.Max, new(uvBottomRight.X, uvTopLeft.Y), top);
        var c = Corner(new(rect.Max.X, rect.Min.Y), uvBottomRight, bottom);
        var d = Corner(rect.Min, new(uvTopLeft.X, uvBottomRight.Y), bottom);
        Triangles(texture, [a, b, c, a, c, d]);
    }

    public Vertex Corner(Vector2 point, Vector2 uv, Color color) =>
        new(Vector2.Transform(point, toWindow), new Vector4(color.R, color.G, color.B, 1) * color.A * alpha, uv);

    public void Triangles(Texture texture, ReadOnlySpan<Vertex> corners)
    {
        if (batches.Count == 0 || batches[^1].Texture != texture || batches[^1].Clip != clip)
            batches.Add(new(texture, clip, vertices.Count, 0));
        CollectionsMarshal.AsSpan(batches)[^1].Count += corners.Length;
        vertices.AddRange(corners);
    }
}
