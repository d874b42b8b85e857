using System.Buffers.Binary;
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

    /// <summary>How a recorded picture begins: these four bytes, then its natural width and height.</summary>
    static ReadOnlySpan<byte> RecordedMark => "KPIC"u8;

    const int RecordedHeader = 12;

    static readonly Lock SvgParser = new();

    readonly Lazy<Action<SKCanvas, SKRect>> painter;
    readonly Dictionary<(int, int, bool), TextureRegion> textures = [];

    Sprite(Vector2 size, Func<Action<SKCanvas, SKRect>> load) => (Size, painter) = (size, new(load));

    /// <summary>The natural size, in canvas units.</summary>
    public Vector2 Size { get; }

    public string Name { get; set; } = "";

    /// <summary>The frame that keeps its size when the picture is stretched (nine-slice).</summary>
    public Insets Border { get; set; }

    /// <summary>Reads the program's own art: a recorded picture, SVG, PNG or JPEG. Null when it is none of them.</summary>
    public static Sprite? Decode(byte[] bytes) => DecodeRecorded(bytes) ?? DecodeBitmap(bytes) ?? DecodeSvg(bytes);

    /// <summary>
    /// Parses an SVG and records what it draws, as <see cref="Decode"/> reads it back: the build does this for the
    /// program's art, so that the game never loads the SVG parser, nor the XML and style sheet readers beneath it. Null
    /// when it is no SVG.
    /// </summary>
    public static byte[]? Record(byte[] svg)
    {
        if (ReadSvgSize(svg) is not { } size)
            return null;

        using var picture = ParseSvg(svg, size);
        using var data = picture.Serialize();
        var recorded = new byte[RecordedHeader + data.Size];
        RecordedMark.CopyTo(recorded);
        BinaryPrimitives.WriteSingleLittleEndian(recorded.AsSpan(4), size.X);
        BinaryPrimitives.WriteSingleLittleEndian(recorded.AsSpan(8), size.Y);
        data.AsSpan().CopyTo(recorded.AsSpan(RecordedHeader));
        return recorded;
    }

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

    /// <summary>A picture that <see cref="Record"/> made. Only its size is read until it is first painted.</summary>
    static Sprite? DecodeRecorded(byte[] bytes)
    {
        if (bytes.Length < RecordedHeader || !bytes.AsSpan().StartsWith(RecordedMark))
            return null;

        var size = new Vector2(
            BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(4)), BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(8)));
        return new(size, () => Painter(SKPicture.Deserialize(bytes.AsSpan(RecordedHeader)), size));
    }

    static Sprite? DecodeSvg(byte[] bytes) =>
        ReadSvgSize(bytes) is { } size ? new(size, () => Painter(ParseSvg(bytes, size), size)) : null;

    static Vector2? ReadSvgSize(byte[] bytes)
    {
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes));
            reader.MoveToContent();
            float Length(string name) => float.Parse(reader.GetAttribute(name) ?? "", CultureInfo.InvariantCulture);
            var size = new Vector2(Length("width"), Length("height"));
            return reader.LocalName == "svg" ? size : null;
        }
        catch (Exception exception) when (exception is XmlException or FormatException)
        {
            return null;
        }
    }

    static SKPicture ParseSvg(byte[] bytes, Vector2 size)
    {
        lock (SvgParser)
        {
            // Recorded anew so that the parser's document, many times the size of the drawing, can be let go.
            using var svg = new SKSvg();
            using var recorder = new SKPictureRecorder();
            var recording = recorder.BeginRecording(SKRect.Create(size.X, size.Y));
            if (svg.Load(new MemoryStream(bytes)) is { } parsed)
                recording.DrawPicture(parsed);
            return recorder.EndRecording();
        }
    }

    /// <summary>Paints the picture, drawn at its natural size, into an area. A damaged recording paints nothing.</summary>
    static Action<SKCanvas, SKRect> Painter(SKPicture? picture, Vector2 size) => (canvas, area) =>
    {
        if (picture is null)
            return;

        canvas.ClipRect(area);
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / size.X, area.Height / size.Y);
        canvas.DrawPicture(picture);
    };

    TextureRegion Rasterise(int width, int height, bool opaque)
    {
        var pad = opaque ? 0 : 1;
        var area = SKRect.Create(pad, pad, width, height);
        var texture = new Texture(width + 2 * pad, height + 2 * pad, canvas => painter.Value(canvas, area), opaque);
        return new(texture, pad, pad, width, height);
    }
}
