using System.Runtime.InteropServices;
using SkiaSharp;
using Zelvendo.Engine.Rendering;

namespace Zelvendo.Engine.Tests.Rendering;

public sealed class TextureTests
{
    /// <summary>
    /// The antialiasing of an edge may come out a shade apart, as the rasteriser works band by band, and no more.
    /// </summary>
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

    /// <summary>
    /// The atlas keeps coverage alone; what it hands on must be the white that a colour page would have held, premultiplied
    /// for the devices that blend so and straight for the others.
    /// </summary>
    [Theory]
    [InlineData(false, SKAlphaType.Premul)]
    [InlineData(true, SKAlphaType.Unpremul)]
    public void An_atlas_page_hands_on_its_shapes_as_a_white_page_would_hold_them(bool straight, SKAlphaType alpha)
    {
        static void White(SKCanvas canvas)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, MaskFilter = blur };
            canvas.DrawRoundRect(4, 4, 40, 24, 6, 6, paint);
            (paint.MaskFilter, paint.IsStroke, paint.StrokeWidth) = (null, true, 1.5f);
            canvas.DrawCircle(30, 18, 9.3f, paint);
        }

        var page = new AtlasPage();
        _ = page.TryAdd(7, 5, _ => { });
        var region = page.TryAdd(50, 34, White)!.Value;
        var area = SKRectI.Create(region.X, region.Y, region.Width, region.Height);
        var texels = new uint[area.Width * area.Height];
        page.Whiten(area, texels, straight);

        using var colour = new SKBitmap(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(colour))
        {
            canvas.Clear();
            White(canvas);
        }

        using var expected = new SKBitmap(area.Width, area.Height, SKColorType.Rgba8888, alpha);
        using (var pixels = colour.PeekPixels())
            Assert.True(pixels.ReadPixels(expected.Info, expected.GetPixels(), expected.RowBytes, 0, 0));
        Assert.Contains(texels, texel => texel >> 24 is > 0 and < 255);
        Assert.Equal(MemoryMarshal.Cast<byte, uint>(expected.Bytes).ToArray(), texels);
    }

    /// <summary>
    /// Glyphs come to the atlas in the order that texts first need them, small and large mixed; a page must still fill up
    /// before another is made, without one glyph lying over another.
    /// </summary>
    [Fact]
    public void An_atlas_page_packs_glyphs_of_mixed_sizes_that_cover_most_of_it_without_overlap()
    {
        var random = new Random(7);
        int[] heights = [17, 20, 21, 23, 25, 27, 35, 53];
        var (page, placed, covered) = (new AtlasPage(), new List<SKRectI>(), 0);
        while (covered < AtlasPage.Side * AtlasPage.Side * 7 / 10)
        {
            var height = heights[random.Next(heights.Length)];
            var width = random.Next(height / 3, height);
            var region = page.TryAdd(width, height, _ => { });
            Assert.True(
                region is not null, $"The page was full with {covered * 100 / (AtlasPage.Side * AtlasPage.Side)}% covered");
            var area = SKRectI.Create(region.Value.X, region.Value.Y, width, height);
            Assert.True(SKRectI.Create(0, 0, AtlasPage.Side, AtlasPage.Side).Contains(area), $"{area} lies outside the page");
            Assert.DoesNotContain(placed, other => other.IntersectsWith(area));
            placed.Add(area);
            covered += width * height;
        }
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
