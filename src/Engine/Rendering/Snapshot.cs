/*
 * Renders the stage's draw list into a bitmap with Skia and encodes it as PNG or JPEG. Take first
 * records all batches into one picture, turning each texture into an image once, then replays that
 * picture into the bitmap from several threads. The snapshot owns the bitmap, so encoding has to
 * come before Dispose.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;
using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Rendering;

/// <summary>A picture of the stage as it is now. It is drawn on the processor, so it needs no window.</summary>
public sealed class Snapshot : IDisposable
{
    /// <summary>The screen is painted in bands of this many rows, side by side on all cores.</summary>
    const int BandHeight = 100;

    /// <summary>
    /// Keyed weakly, so an image kept here does not keep its texture alive.
    /// </summary>
    static readonly ConditionalWeakTable<Texture, SKImage> KeptArt = [];

    readonly SKBitmap bitmap;

    Snapshot(SKBitmap bitmap) => this.bitmap = bitmap;

    /// <param name="keepArt">Spends memory to spare later snapshots the painting of the same art.</param>
    public static Snapshot Take(Stage stage, bool keepArt = false)
    {
        var screen = new Texture((int)stage.ScreenSize.X, (int)stage.ScreenSize.Y, paint: null).Paint();
        using var drawing = Record(stage.BuildDrawList(), screen.Info.Rect, keepArt);
        // The division rounds up: 1080 rows give 11 bands, the last with 80 rows. Each band has
        // its own canvas, and its clip confines even Clear to its own rows, so no two threads
        // write the same pixels.
        Parallel.For(0, (screen.Height + BandHeight - 1) / BandHeight, band =>
        {
            using var canvas = new SKCanvas(screen);
            canvas.ClipRect(SKRect.Create(0, band * BandHeight, screen.Width, BandHeight));
            canvas.Clear(SKColors.Black);
            canvas.DrawPicture(drawing);
        });
        return new(screen);
    }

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

    static SKPicture Record(DrawList list, SKRect screen, bool keepArt)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(screen);
        var passing = new Dictionary<Texture, SKImage>();
        foreach (var batch in list.Batches)
        {
            SKImage? image;
            // An atlas page is copied anew for each snapshot, as its image holds only the texels
            // present when it was made.
            if (keepArt && batch.Texture is not AtlasPage)
                image = KeptArt.GetValue(batch.Texture, ToImage);
            else if (!passing.TryGetValue(batch.Texture, out image))
                passing[batch.Texture] = image = ToImage(batch.Texture);
            Draw(canvas, batch, list.Vertices.Slice(batch.Start, batch.Count).ToArray(), image);
        }

        // The recording holds its own references to these images, so they can go before it is
        // replayed. Kept art is left alone for later snapshots.
        foreach (var image in passing.Values)
            image.Dispose();
        return recorder.EndRecording();
    }

    static unsafe SKImage ToImage(Texture texture)
    {
        if (texture is AtlasPage page)
        {
            var texels = new uint[page.Width * page.Height];
            page.Whiten(SKRectI.Create(page.Width, page.Height), texels, straight: false);
            fixed (uint* first = texels)
            {
                return SKImage.FromPixelCopy(
                    new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Premul), (nint)first,
                    page.Width * sizeof(uint));
            }
        }

        using var pixels = texture.Paint();
        return SKImage.FromBitmap(pixels);
    }

    static void Draw(SKCanvas canvas, Batch batch, Vertex[] vertices, SKImage image)
    {
        using var shader = image.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        using var paint = new SKPaint { Shader = shader };
        // Skia samples the shader in image pixels, so a coordinate of 0.5 on a 256-texel side
        // becomes 128. It also expects straight colours: premultiplied (0.5, 0, 0, 0.5) is passed
        // as (1, 0, 0, 0.5).
        using var mesh = SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            Array.ConvertAll(vertices, vertex => new SKPoint(vertex.Position.X, vertex.Position.Y)),
            Array.ConvertAll(vertices, vertex => new SKPoint(vertex.Uv.X * image.Width, vertex.Uv.Y * image.Height)),
            Array.ConvertAll(vertices, vertex => ToSkia(vertex.StraightColor)));
        // A clip can only shrink, so without the restore each batch would also be cut by those
        // before it.
        canvas.Save();
        canvas.ClipRect(new(batch.Clip.Min.X, batch.Clip.Min.Y, batch.Clip.Max.X, batch.Clip.Max.Y));
        // Modulate multiplies each texel by the vertex colour, which brings in tint and alpha.
        canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
        canvas.Restore();
    }

    static SKColor ToSkia(Vector4 color) => (SKColor)new SKColorF(color.X, color.Y, color.Z, color.W);
}
