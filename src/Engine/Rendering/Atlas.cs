using SkiaSharp;
using Zelvendo.Engine.Text;

namespace Zelvendo.Engine.Rendering;

/// <summary>
/// One page of the atlas. Unlike other textures it keeps its pixels, because it goes on being drawn into. All it holds is
/// white, so it keeps their coverage alone, a quarter of the memory, and whitens texels as they are handed on.
/// </summary>
internal sealed class AtlasPage : Texture
{
    public const int Side = 1024;

    /// <summary>Rows of regions, each as high as the first region that opened it, filled from the left.</summary>
    readonly List<(int Y, int Height, int X)> shelves = [];
    int nextShelf;

    public AtlasPage()
        : base(Side, Side, null)
    {
        Bitmap = new SKBitmap(new SKImageInfo(Side, Side, SKColorType.Alpha8, SKAlphaType.Premul));
        Bitmap.Erase(SKColors.Transparent);
    }

    /// <summary>The coverage of each texel.</summary>
    public SKBitmap Bitmap { get; }

    /// <summary>What has been drawn since the window last took the pixels.</summary>
    public SKRectI Dirty { get; set; }

    /// <summary>
    /// Writes the texels of <paramref name="area"/> row after row as 32-bit RGBA, white at the coverage of each,
    /// premultiplied or <paramref name="straight"/>. A clear texel is clear black in either.
    /// </summary>
    public unsafe void Whiten(SKRectI area, Span<uint> texels, bool straight)
    {
        var rowBytes = Bitmap.RowBytes;
        var first = (byte*)Bitmap.GetPixels();
        for (var row = 0; row < area.Height; row++)
        {
            var coverage = new ReadOnlySpan<byte>(first + (area.Top + row) * rowBytes + area.Left, area.Width);
            var into = texels.Slice(row * area.Width, area.Width);
            for (var i = 0; i < coverage.Length; i++)
            {
                uint alpha = coverage[i];
                into[i] = !straight ? alpha * 0x01010101u : alpha == 0 ? 0 : alpha << 24 | 0x00FFFFFFu;
            }
        }
    }

    public TextureRegion? TryAdd(int width, int height, Action<SKCanvas> paint)
    {
        if (FindShelf(width, height) is not { } shelf)
            return null;

        var (y, shelfHeight, x) = shelves[shelf];
        shelves[shelf] = (y, shelfHeight, x + width + 1);
        var area = SKRectI.Create(x, y, width, height);
        using var canvas = new SKCanvas(Bitmap);
        canvas.ClipRect(area);
        canvas.Translate(x, y);
        paint(canvas);
        Dirty = Dirty.IsEmpty ? area : SKRectI.Union(Dirty, area);
        return new(this, area.Left, area.Top, width, height);
    }

    /// <summary>
    /// The lowest shelf with room that the region nearly fills, so that small glyphs do not waste the rows of large ones; else a
    /// new shelf; else, once the page is out of rows, the lowest that has room at all.
    /// </summary>
    int? FindShelf(int width, int height)
    {
        int? fitting = null, roomy = null;
        for (var i = 0; i < shelves.Count; i++)
        {
            var (_, shelfHeight, x) = shelves[i];
            if (shelfHeight < height || x + width > Side)
                continue;
            roomy ??= i;
            if (shelfHeight <= height + height / 4 + 1 && (fitting is not { } best || shelfHeight < shelves[best].Height))
                fitting = i;
        }

        if (fitting is not null)
            return fitting;
        if (nextShelf + height <= Side)
        {
            shelves.Add((nextShelf, height, 0));
            nextShelf += height + 1;
            return shelves.Count - 1;
        }

        return roomy;
    }
}

/// <summary>
/// White glyphs and rounded corners at the pixel sizes in use, packed together so that most of a screen is one batch.
/// </summary>
internal sealed class Atlas
{
    /// <summary>A glyph is drawn at this many horizontal offsets within a pixel, so that spacing stays even.</summary>
    public const int SubpixelSteps = 3;

    const int MaxPages = 6;

    readonly List<AtlasPage> pages = [];
    readonly Dictionary<(Font, ushort, float, int), (TextureRegion, Vector2)> glyphs = [];
    readonly Dictionary<(int, float, int), TextureRegion> shapes = [];

    /// <summary>Starts afresh when resizing the window has left many sizes behind. Called between frames.</summary>
    public void Trim()
    {
        if (pages.Count <= MaxPages)
            return;

        pages.Clear();
        glyphs.Clear();
        shapes.Clear();
    }

    /// <summary>A glyph and the offset of its top-left corner from the pen, with Y pointing down.</summary>
    public (TextureRegion Region, Vector2 Offset) Glyph(Font font, ushort glyph, float pixelSize, int subpixel) =>
        glyphs.TryGetValue((font, glyph, pixelSize, subpixel), out var found)
            ? found
            : glyphs[(font, glyph, pixelSize, subpixel)] = PaintGlyph(font, glyph, pixelSize, subpixel);

    /// <summary>
    /// A rounded square for nine-slicing: filled, or an outline of <paramref name="stroke"/> pixels, or blurred.
    /// </summary>
    public TextureRegion Shape(int radius, float stroke, int blur) => shapes.TryGetValue((radius, stroke, blur), out var found)
        ? found
        : shapes[(radius, stroke, blur)] = PaintShape(radius, stroke, blur);

    (TextureRegion, Vector2) PaintGlyph(Font font, ushort glyph, float pixelSize, int subpixel)
    {
        using var path = font.Outline(glyph, pixelSize);
        if (path is null || path.IsEmpty)
            return default;

        var bounds = SKRectI.Inflate(SKRectI.Ceiling(path.Bounds, outwards: true), 2, 1);
        var region = Add(bounds.Width, bounds.Height, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.Translate((float)subpixel / SubpixelSteps - bounds.Left, -bounds.Top);
            canvas.DrawPath(path, paint);
        });
        return (region, new(bounds.Left, bounds.Top));
    }

    TextureRegion PaintShape(int radius, float stroke, int blur)
    {
        var margin = 1 + blur;
        var side = 2 * (margin + Math.Max(radius, (int)stroke + 1) + blur + 1);
        return Add(side, side, canvas =>
        {
            using var filter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur / 2.5f) : null;
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, MaskFilter = filter };
            (paint.IsStroke, paint.StrokeWidth) = (stroke > 0, stroke);
            var (inset, round) = (margin + stroke / 2, Math.Max(radius - stroke / 2, 0));
            canvas.DrawRoundRect(new(inset, inset, side - inset, side - inset), round, round, paint);
        });
    }

    TextureRegion Add(int width, int height, Action<SKCanvas> paint)
    {
        (width, height) = (Math.Min(width, AtlasPage.Side), Math.Min(height, AtlasPage.Side));
        if (pages.LastOrDefault()?.TryAdd(width, height, paint) is { } region)
            return region;

        pages.Add(new());
        return pages[^1].TryAdd(width, height, paint)!.Value;
    }
}
