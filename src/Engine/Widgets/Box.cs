using Zelvendo.Engine.Rendering;
using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Widgets;

/// <summary>
/// A shadow under a <see cref="Box"/>: dropped by <paramref name="Drop"/> units, and crisp when it has no blur.
/// </summary>
public readonly record struct Shadow(Color Color, float Blur, float Drop);

/// <summary>A rounded rectangle with an optional gradient, outline and shadow: the stuff of panels, buttons and rows.</summary>
public class Box : Graphic
{
    /// <summary>A <see cref="Radius"/> that makes a pill or a circle of any box.</summary>
    public const float Round = float.MaxValue;

    const int LargestRadius = 320;

    public float Radius { get; set => Change(ref field, value); }

    /// <summary>When set, the fill runs from <see cref="Graphic.Color"/> at the top to this at the bottom.</summary>
    public Color? BottomColor { get; set => Change(ref field, value); }

    public Color StrokeColor { get; set => Change(ref field, value); }

    public float StrokeWidth { get; set => Change(ref field, value); }

    public Shadow Shadow { get; set => Change(ref field, value); }

    internal override void Draw(DrawList list, Rect rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;

        rect = list.Snap(rect);
        if (Shadow.Color.A > 0)
            DrawShape(list, list.Snap(rect.Offset(new(0, -Shadow.Drop))), Shadow.Color, Shadow.Color, blur: Shadow.Blur);
        if (Color.A > 0 || BottomColor?.A > 0)
            DrawShape(list, rect, Color, BottomColor ?? Color);
        if (StrokeWidth > 0)
            DrawShape(list, rect, StrokeColor, StrokeColor, stroke: StrokeWidth);
    }

    void DrawShape(DrawList list, Rect rect, Color top, Color bottom, float stroke = 0, float blur = 0)
    {
        var radius = Math.Min(Radius, Math.Min(rect.Width, rect.Height) / 2);
        var scale = Math.Min(list.RasterScale, LargestRadius / Math.Max(radius + 2 * blur, 1));
        var blurPixels = (int)(blur * scale);
        var region = list.Atlas.Shape((int)(radius * scale + 0.01f), MathF.Round(stroke * scale * 4) / 4, blurPixels);
        var frame = region.Width / 2 - 1;
        list.NineSlice(region, rect.Inflate((1 + blurPixels) / scale), frame, frame / scale, top, bottom, hollow: stroke > 0);
    }
}
