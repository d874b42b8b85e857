using SkiaSharp;
using Zelvendo.Engine.Rendering;

namespace Zelvendo.Engine.Tests.Rendering;

public sealed class TextureTests
{
    /// <summary>The antialiasing of an edge may come out a shade apart, as the rasteriser works band by band, and no more.</summary>
    [Fact]
    public void A_large_picture_painted_in_bands_looks_as_the_one_painted_whole()
    {
        using var whole = new SKBitmap(300, 600, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(whole))
        {
            canvas.Clear();
            Paint(canvas);
        }

        using var banded = new Texture(300, 600, Paint).Paint();

        var apart = whole.Bytes.Zip(banded.Bytes, (a, b) => Math.Abs(a - b)).Max();
        Assert.InRange(apart, 0, 16);
    }

    /// <summary>Edges that cross the bands at a slant, and a blur that reaches over them.</summary>
    static void Paint(SKCanvas canvas)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        using var paint = new SKPaint { Color = SKColors.Gold, IsAntialias = true, MaskFilter = blur };
        canvas.DrawCircle(150, 300, 120, paint);

        (paint.Color, paint.MaskFilter) = (SKColors.Teal.WithAlpha(200), null);
        using var wedge = SKPath.ParseSvgPathData("M0 0L300 593.3L0 600Z");
        canvas.DrawPath(wedge, paint);
    }
}
