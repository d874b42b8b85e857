using SkiaSharp;

namespace Zelvendo.Server.WebHost.Pictures;

/// <summary>The few strokes that a portrait is made of. Shapes are SVG paths around the middle of the face.</summary>
internal sealed class Brush(SKCanvas canvas)
{
    public static SKColor Mix(SKColor color, SKColor other, float share)
    {
        byte Channel(byte from, byte to) => (byte)(from + ((to - from) * share));
        return new SKColor(Channel(color.Red, other.Red), Channel(color.Green, other.Green), Channel(color.Blue, other.Blue));
    }

    public void Fill(string? shape, SKColor color)
    {
        if (shape is null)
            return;
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        Draw(shape, paint);
    }

    public void Stroke(string shape, SKColor color, float width)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color, IsStroke = true, StrokeWidth = width };
        (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        Draw(shape, paint);
    }

    public void Oval(float x, float y, float radiusX, float radiusY, SKColor color) =>
        Box(x, y, radiusX, radiusY, radiusX, color, radiusY);

    public void Box(float x, float y, float halfWidth, float halfHeight, float corner, SKColor color, float? cornerHeight = null)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawRoundRect(x - halfWidth, y - halfHeight, 2 * halfWidth, 2 * halfHeight, corner, cornerHeight ?? corner, paint);
    }

    /// <summary>Covers the picture with a colour that is lightest behind the head.</summary>
    public void Glow(SKColor color, float radius)
    {
        SKColor[] colors = [Mix(color, SKColors.White, 0.2f), Mix(color, SKColors.Black, 0.25f)];
        using var shader = SKShader.CreateRadialGradient(new SKPoint(0, -20), radius, colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    }

    /// <summary>Draws the right half as given, and its mirror image on the left.</summary>
    public void Mirrored(Action draw)
    {
        draw();
        canvas.Scale(-1, 1);
        draw();
        canvas.Scale(-1, 1);
    }

    private void Draw(string shape, SKPaint paint)
    {
        using var path = SKPath.ParseSvgPathData(shape);
        canvas.DrawPath(path, paint);
    }
}
