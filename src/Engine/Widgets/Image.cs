using Zelvendo.Engine.Rendering;
using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Widgets;

public enum ImageFit
{
    /// <summary>As large as fits, keeping the proportions.</summary>
    Contain,

    /// <summary>
    /// Covers the rectangle, keeping the proportions; what sticks out is still drawn unless the image is round.
    /// </summary>
    Cover,

    /// <summary>Fills the rectangle; a sprite with a border keeps its frame.</summary>
    Stretch,
}

public enum FillMethod
{
    /// <summary>From the left edge.</summary>
    Horizontal,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>
/// A sprite or a downloaded picture, tinted by <see cref="Graphic.Color"/>. Without a size it takes the sprite's.
/// </summary>
public class Image : Graphic
{
    const int FanSteps = 64;

    public Image(Sprite? sprite = null) => Sprite = sprite;

    public Sprite? Sprite { get; set => Resize(ref field, value); }

    public ImageFit Fit { get; set => Change(ref field, value); }

    /// <summary>Cuts the picture to the circle inside the rectangle.</summary>
    public bool IsRound { get; set => Change(ref field, value); }

    /// <summary>A promise that the picture has no transparent part, which makes a full-screen one cheaper to draw.</summary>
    public bool IsOpaque { get; init; }

    /// <summary>When set, the picture is rasterised at this multiple of its size, however it is zoomed.</summary>
    public float? Detail { get; set => Change(ref field, value); }

    public FillMethod FillMethod { get; set => Change(ref field, value); }

    /// <summary>How much of the picture is shown, from 0 to 1.</summary>
    public float FillAmount { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    protected internal override Vector2 MeasureContent(float maxWidth) => Sprite is null || Layout is not null
        ? base.MeasureContent(maxWidth)
        : Sprite.Size * (SizeDelta.X > 0 ? SizeDelta.X / Sprite.Size.X : SizeDelta.Y > 0 ? SizeDelta.Y / Sprite.Size.Y : 1);

    internal override void Draw(DrawList list, Rect rect)
    {
        if (Sprite is not { } sprite || rect.Width <= 0 || rect.Height <= 0 || FillAmount == 0)
            return;

        // Art is costly to rasterise, so a zooming picture gets by with half, whole and double size.
        var scale = list.CanvasScale * (Detail ?? (list.Zoom > 1.25f ? 2 : list.Zoom < 0.55f ? 0.5f : 1));
        if (Fit == ImageFit.Stretch && sprite.Border is { Total: not { X: 0, Y: 0 } } border)
        {
            var texels = new Insets(border.Left * scale, border.Top * scale, border.Right * scale, border.Bottom * scale);
            list.NineSlice(sprite.At(sprite.Size * scale), list.Snap(rect), texels, border, Color, Color);
            return;
        }

        var size = FittedSize(sprite, rect.Size);
        var region = sprite.At(size * scale, IsOpaque);
        var corner = list.Snap(rect.Center - size / 2);
        var area = new Rect(corner, corner + new Vector2(region.Width, region.Height) / scale);
        if (Math.Max(size.X, size.Y) * scale > Sprite.MaxSide - 2)
            area = new(corner, corner + size);

        if (IsRound || (FillMethod == FillMethod.Radial && FillAmount < 1))
            DrawFan(list, region, area, IsRound ? rect.Size / 2 : area.Size / 2);
        else if (FillAmount < 1)
            DrawLeftPart(list, region, area);
        else
            list.Region(region, area, Color, pad: IsOpaque ? 0 : 1);
    }

    Vector2 FittedSize(Sprite sprite, Vector2 room)
    {
        var ratio = room / sprite.Size;
        return Fit switch
        {
            ImageFit.Contain => sprite.Size * Math.Min(ratio.X, ratio.Y),
            ImageFit.Cover => sprite.Size * Math.Max(ratio.X, ratio.Y),
            _ => room,
        };
    }

    void DrawLeftPart(DrawList list, in TextureRegion region, Rect area)
    {
        var shown = new Rect(area.Min.X, area.Min.Y, area.Width * FillAmount, area.Height);
        list.Quad(region.Texture, shown, region.Uv(0, 0), region.Uv(region.Width * FillAmount, region.Height), Color, Color);
    }

    void DrawFan(DrawList list, TextureRegion region, Rect area, Vector2 reach)
    {
        Vertex At(Vector2 offset) => list.Corner(
            area.Center + offset,
            region.Uv((0.5f + offset.X / area.Width) * region.Width, (0.5f - offset.Y / area.Height) * region.Height),
            Color);

        Vertex Rim(int step)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * Math.Min((float)step / FanSteps, FillAmount));
            return At(new Vector2(sin, cos) * reach / (IsRound ? 1 : Math.Max(Math.Abs(sin), Math.Abs(cos))));
        }

        for (var step = 0; step < FillAmount * FanSteps; step++)
            list.Triangles(region.Texture, [At(Vector2.Zero), Rim(step), Rim(step + 1)]);
    }
}
