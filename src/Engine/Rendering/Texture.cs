using SkiaSharp;

namespace Zelvendo.Engine.Rendering;

/// <summary>A recipe for pixels. A renderer paints it when it first needs it, and may forget the result at any time.</summary>
internal class Texture(int width, int height, Action<SKCanvas>? paint, bool isOpaque = false)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public bool IsOpaque { get; } = isOpaque;

    public SKBitmap Paint()
    {
        var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        paint?.Invoke(canvas);
        return bitmap;
    }
}

/// <summary>A rectangle of a texture, in texels from its top-left corner.</summary>
internal readonly record struct TextureRegion(Texture Texture, int X, int Y, int Width, int Height)
{
    public Vector2 Uv(float x, float y) => new((X + x) / Texture.Width, (Y + y) / Texture.Height);
}
