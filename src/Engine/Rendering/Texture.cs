using SkiaSharp;

namespace Zelvendo.Engine.Rendering;

/// <summary>A recipe for pixels. A renderer paints it when it first needs it, and may forget the result at any time.</summary>
internal class Texture(int width, int height, Action<SKCanvas>? paint, bool isOpaque = false)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public bool IsOpaque { get; } = isOpaque;

    /// <summary>
    /// A large picture is painted in bands of at least this many rows, each on a thread of its own. Their number depends
    /// on the size alone, so that a picture comes out the same on every machine.
    /// </summary>
    const int BandRows = 128, MaxBands = 6;

    public SKBitmap Paint()
    {
        var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        if (paint is not { } painter)
            return bitmap;

        var bands = Math.Clamp(Height / BandRows, 1, MaxBands);
        Parallel.For(0, bands, band =>
        {
            using var canvas = new SKCanvas(bitmap);
            var (top, bottom) = (Height * band / bands, Height * (band + 1) / bands);
            canvas.ClipRect(SKRect.Create(0, top, Width, bottom - top));
            painter(canvas);
        });
        return bitmap;
    }
}

/// <summary>A rectangle of a texture, in texels from its top-left corner.</summary>
internal readonly record struct TextureRegion(Texture Texture, int X, int Y, int Width, int Height)
{
    public Vector2 Uv(float x, float y) => new((X + x) / Texture.Width, (Y + y) / Texture.Height);
}
