namespace Zelvendo.Client.Frame.Controls;

/// <summary>A canvas whose reference size follows the window's shape. No screen has less than 1280 × 800 units.</summary>
public sealed class CanvasRatioManager : Canvas
{
    static readonly Vector2 LeastSize = new(1280, 800);

    float lastAspect;

    public CanvasRatioManager() => Update();

    /// <summary>The current aspect class, such as "16:9".</summary>
    public static string ratio { get; private set; } = "";

    public override void Update()
    {
        var aspect = PixelSize.X / PixelSize.Y;
        if (aspect != lastAspect)
        {
            lastAspect = aspect;
            (ratio, var width) = (double)aspect switch
            {
                >= 1.9 => ("21:9", 1550),
                >= 1.7 => ("16:9", 1280),
                >= 1.5 => ("3:2", 1280),
                _ => ("4:3", 1700),
            };
            ReferenceSize = new(width, 800);
        }

        base.Update();
    }

    /// <summary>Width and height weigh alike: fitting the whole reference width would leave a 4:3 window half empty.</summary>
    protected override float PixelsPerUnit()
    {
        var stretch = PixelSize / ReferenceSize;
        return Math.Min(MathF.Sqrt(stretch.X * stretch.Y), ScaleToFit(LeastSize));
    }
}
