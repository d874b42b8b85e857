/*
 * Draws the share picture and keeps it as PNG bytes for the life of the process. Reading Bytes
 * runs Draw the first time; it paints the ground, the rays, the shards and the pot in that order,
 * each over the last. Positions are offsets from a centre at (600, 346.5). DrawCentred places an
 * SVG resource around the origin, so Draw moves the origin first and restores it after each piece.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Zelvendo.Server.WebHost;

/// <summary>
/// The picture of a shared page: the broken pot with its shards flying, on the game's night-blue ground. The size is the one
/// that social networks show best beside a link.
/// </summary>
internal static class SharePicture
{
    public const int Width = 1200;
    public const int Height = 630;

    private const float PotWidth = 480;
    /// <summary>
    /// With 24 rays a ray and its gap span 15 degrees, half of it lit.
    /// </summary>
    private const int Rays = 24;

    // Where the shards land around the pot, as the table throws them: above it and low on either side.
    private static readonly (int Kind, float X, float Y, float Turn, float Scale)[] Shards =
    [
        (1, -330, -150, 20, 1.3f), (2, -250, 40, 140, 1.1f), (3, -400, 110, 75, 1.2f), (4, -170, -230, 200, 1),
        (5, 330, -170, 310, 1.2f), (6, 260, 30, 45, 1.3f), (1, 410, 120, 250, 1.1f), (3, 160, -240, 100, 1),
        (2, -470, -60, 170, 0.9f), (4, 480, -50, 15, 0.9f), (5, -60, -265, 280, 0.8f), (6, 70, -270, 160, 0.8f),
    ];

    /// <summary>
    /// Lazy lets one thread draw while others wait for the result. An exception is kept as well, so
    /// a failed drawing is not tried again before a restart.
    /// </summary>
    private static readonly Lazy<byte[]> Png = new(Draw);

    public static byte[] Bytes => Png.Value;

    private static byte[] Draw()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        var centre = new SKPoint(Width / 2f, Height * 0.55f);
        PaintGround(canvas, centre);
        PaintRays(canvas, centre);
        foreach (var (kind, x, y, turn, scale) in Shards)
        {
            // The call nearest to the drawing acts on it first: the shard is scaled, then turned
            // on the spot, then moved. The first shard gets scale 1.3 * 1.4 = 1.82, a turn of 20
            // degrees and its middle at (270, 196.5). Turning before moving would swing it around
            // the pot.
            canvas.Save();
            canvas.Translate(centre.X + x, centre.Y + y);
            canvas.RotateDegrees(turn);
            canvas.Scale(scale * 1.4f);
            DrawCentred(canvas, $"pot-shard-{kind}", width: null);
            canvas.Restore();
        }

        canvas.Save();
        canvas.Translate(centre.X, centre.Y);
        DrawCentred(canvas, "pot-broken", PotWidth);
        canvas.Restore();

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        return data.ToArray();
    }

    private static void PaintGround(SKCanvas canvas, SKPoint centre)
    {
        using var ground = new SKPaint();
        // The gradient reaches 840 pixels, but the farthest corner is only about 693 away, so the
        // darkest colour is not quite reached.
        ground.Shader = SKShader.CreateRadialGradient(
            centre, Width * 0.7f, [new SKColor(0x1C, 0x40, 0x60), new SKColor(0x0B, 0x1A, 0x2A)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, Width, Height, ground);
    }

    private static void PaintRays(SKCanvas canvas, SKPoint centre)
    {
        using var rays = new SKPaint { IsAntialias = true };
        // Both colours are the same but for their alpha, so the rays fade to nothing 600 pixels
        // out, long before the triangles end.
        rays.Shader = SKShader.CreateRadialGradient(
            centre,
            Width * 0.5f,
            [new SKColor(0xFF, 0xD8, 0x75, 0x60), new SKColor(0xFF, 0xD8, 0x75, 0)],
            SKShaderTileMode.Clamp);
        var shape = new StringBuilder();
        for (var ray = 0; ray < Rays; ray++)
        {
            // Ray 0 spans 0 to 7.5 degrees, ray 1 spans 15 to 22.5, and so on.
            var (from, to) = (ray * 2 * MathF.PI / Rays, (ray + 0.5f) * 2 * MathF.PI / Rays);
            // Path data needs a point as decimal sign. In a culture with a decimal comma, 346.5
            // would be read as two numbers.
            shape.Append(CultureInfo.InvariantCulture, $"M{centre.X},{centre.Y} ")
                .Append(
                    CultureInfo.InvariantCulture,
                    $"L{centre.X + (Width * MathF.Cos(from))},{centre.Y + (Width * MathF.Sin(from))} ")
                .Append(
                    CultureInfo.InvariantCulture,
                    $"L{centre.X + (Width * MathF.Cos(to))},{centre.Y + (Width * MathF.Sin(to))} Z");
        }

        using var path = SKPath.ParseSvgPathData(shape.ToString());
        canvas.DrawPath(path, rays);
    }

    /// <summary>Draws an art resource around the origin, at its own size or scaled to a width.</summary>
    private static void DrawCentred(SKCanvas canvas, string name, float? width)
    {
        using var stream = typeof(SharePicture).Assembly.GetManifestResourceStream($"Share/{name}")
            ?? throw new InvalidOperationException($"The art {name} is missing.");
        using var svg = new SKSvg();
        if (svg.Load(stream) is not { } picture)
            throw new InvalidOperationException($"The art {name} cannot be read.");

        var size = picture.CullRect;
        // The division comes before the ??, so a null width gives scale 1. A width of 480 for art
        // 240 wide gives 2.
        var scale = width / size.Width ?? 1;
        canvas.Scale(scale);
        // Moves the middle of the art to the origin, in the art's own units because the scale is
        // already set. Both changes stay on the canvas, so callers save and restore it.
        canvas.Translate(-size.MidX, -size.MidY);
        canvas.DrawPicture(picture);
    }
}
