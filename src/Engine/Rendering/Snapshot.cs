using SkiaSharp;
using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Rendering;

/// <summary>A picture of the stage as it is now. It is drawn on the processor, so it needs no window.</summary>
public sealed class Snapshot : IDisposable
{
    readonly SKBitmap bitmap;

    Snapshot(SKBitmap bitmap) => this.bitmap = bitmap;

    public static Snapshot Take(Stage stage)
    {
        var list = stage.BuildDrawList();
        var screen = new Texture((int)stage.ScreenSize.X, (int)stage.ScreenSize.Y, canvas =>
        {
            canvas.Clear(SKColors.Black);
            var images = new Dictionary<Texture, SKImage>();
            foreach (var batch in list.Batches)
            {
                if (!images.TryGetValue(batch.Texture, out var image))
                    images[batch.Texture] = image = ToImage(batch.Texture);
                Draw(canvas, batch, list.Vertices.Slice(batch.Start, batch.Count).ToArray(), image);
            }

            foreach (var image in images.Values)
                image.Dispose();
        });
        return new(screen.Paint());
    }

    /// <summary>The colour at a point on screen, counted from the bottom-left corner.</summary>
    public Color ColorAt(Vector2 point) => Color.Rgb((uint)bitmap.GetPixel((int)point.X, bitmap.Height - 1 - (int)point.Y));

    public byte[] ToPng()
    {
        using var pixels = bitmap.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        return data.ToArray();
    }

    public byte[] ToJpeg(int quality = 75)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, quality);
        return data.ToArray();
    }

    public void Dispose() => bitmap.Dispose();

    static SKImage ToImage(Texture texture)
    {
        if (texture is AtlasPage page)
            return SKImage.FromBitmap(page.Bitmap);

        using var pixels = texture.Paint();
        return SKImage.FromBitmap(pixels);
    }

    static void Draw(SKCanvas canvas, Batch batch, Vertex[] vertices, SKImage image)
    {
        using var shader = image.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        using var paint = new SKPaint { Shader = shader };
        using var mesh = SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            Array.ConvertAll(vertices, vertex => new SKPoint(vertex.Position.X, vertex.Position.Y)),
            Array.ConvertAll(vertices, vertex => new SKPoint(vertex.Uv.X * image.Width, vertex.Uv.Y * image.Height)),
            Array.ConvertAll(vertices, vertex => ToSkia(vertex.StraightColor)));
        canvas.Save();
        canvas.ClipRect(new(batch.Clip.Min.X, batch.Clip.Min.Y, batch.Clip.Max.X, batch.Clip.Max.Y));
        canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
        canvas.Restore();
    }

    static SKColor ToSkia(Vector4 color) => (SKColor)new SKColorF(color.X, color.Y, color.Z, color.W);
}
