using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;
using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Rendering;

/// <summary>A picture. It is rasterised for the size at which it is shown, so art stays sharp on any display.</summary>
public sealed class Sprite
{
    /// <summary>The longest side of a PNG or JPEG that is decoded, and of any texture.</summary>
    public const int MaxSide = 4096;

    const int MaxSizesKept = 8;

    static readonly Lock SvgParser = new();

    readonly Lazy<Action<SKCanvas, SKRect>> painter;
    readonly Dictionary<(int, int, bool), TextureRegion> textures = [];

    Sprite(Vector2 size, Func<Action<SKCanvas, SKRect>> load) => (Size, painter) = (size, new(load));

    /// <summary>The natural size, in canvas units.</summary>
    public Vector2 Size { get; }

    public string Name { get; set; } = "";

    /// <summary>The frame that keeps its size when the picture is stretched (nine-slice).</summary>
    public Insets Border { get; set; }

    /// <summary>Reads the program's own art: SVG, PNG or JPEG. Null when it is none of them.</summary>
    public static Sprite? Decode(byte[] bytes) => DecodeBitmap(bytes) ?? DecodeSvg(bytes);

    /// <summary>
    /// Reads a PNG or JPEG, as for pictures from the network. Null when it is neither, is damaged or is too large.
    /// </summary>
    public static Sprite? DecodeBitmap(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = bytes.Length > 0 ? SKCodec.Create(data) : null;
        if (codec is not { EncodedFormat: SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg })
            return null;
        if (codec.Info.Width > MaxSide || codec.Info.Height > MaxSide)
            return null;

        using var probe = SKBitmap.Decode(codec);
        if (probe is null)
            return null;

        // Only the encoded bytes are kept: a cache of a few hundred pictures then costs little.
        return new(new(probe.Width, probe.Height), () => (canvas, area) =>
        {
            using var image = SKImage.FromEncodedData(bytes);
            canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        });
    }

    /// <summary>
    /// Readies the SVG parser on another thread. At its first use it looks up the system's default typeface, which on a
    /// system with many fonts takes as long as the rest of that first parse, and can be done meanwhile.
    /// </summary>
    public static void PrepareParser() => Task.Run(() => SKTypeface.Default);

    /// <summary>Parses the picture now, on any thread, so that its first frame need not.</summary>
    public void Preload() => _ = painter.Value;

    /// <summary>
    /// The picture at a pixel size. Unless it is opaque, a clear texel all round smooths its edges when it turns.
    /// </summary>
    internal TextureRegion At(Vector2 pixels, bool opaque = false)
    {
        var (width, height) = (Side(pixels.X), Side(pixels.Y));
        if (textures.TryGetValue((width, height, opaque), out var region))
            return region;

        if (textures.Count >= MaxSizesKept)
            textures.Clear();
        return textures[(width, height, opaque)] = Rasterise(width, height, opaque);
    }

    static int Side(float pixels) => Math.Clamp((int)MathF.Round(pixels), 1, MaxSide - 2);

    static Sprite? DecodeSvg(byte[] bytes)
    {
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes));
            reader.MoveToContent();
            float Length(string name) => float.Parse(reader.GetAttribute(name) ?? "", CultureInfo.InvariantCulture);
            var size = new Vector2(Length("width"), Length("height"));
            return reader.LocalName == "svg" ? new(size, () => ParseSvg(bytes, size)) : null;
        }
        catch (Exception exception) when (exception is XmlException or FormatException)
        {
            return null;
        }
    }

    static Action<SKCanvas, SKRect> ParseSvg(byte[] bytes, Vector2 size)
    {
        SKPicture picture;
        lock (SvgParser)
        {
            // Recorded anew so that the parser's document, many times the size of the drawing, can be let go.
            using var svg = new SKSvg();
            using var recorder = new SKPictureRecorder();
            var recording = recorder.BeginRecording(SKRect.Create(size.X, size.Y));
            if (svg.Load(new MemoryStream(bytes)) is { } parsed)
                recording.DrawPicture(parsed);
            picture = recorder.EndRecording();
        }

        return (canvas, area) =>
        {
            canvas.ClipRect(area);
            canvas.Translate(area.Left, area.Top);
            canvas.Scale(area.Width / size.X, area.Height / size.Y);
            canvas.DrawPicture(picture);
        };
    }

    TextureRegion Rasterise(int width, int height, bool opaque)
    {
        var pad = opaque ? 0 : 1;
        var area = SKRect.Create(pad, pad, width, height);
        var texture = new Texture(width + 2 * pad, height + 2 * pad, canvas => painter.Value(canvas, area), opaque);
        return new(texture, pad, pad, width, height);
    }
}
