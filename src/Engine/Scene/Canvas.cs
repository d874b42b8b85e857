namespace Zelvendo.Engine.Scene;

/// <summary>
/// The top of a tree of screens: it covers the window, by default scaled so that its reference size just fits.
/// </summary>
public class Canvas : Node, IUpdatable
{
    public Canvas()
    {
        SortingOrder = 0;
        Fit();
    }

    public Vector2 ReferenceSize
    {
        get;
        set
        {
            field = value;
            Fit();
        }
    } = new(1280, 800);

    /// <summary>The part of the window that the canvas covers, as fractions of the window's size.</summary>
    public Rect Viewport
    {
        get;
        set
        {
            field = value;
            Fit();
        }
    } = new(0, 0, 1, 1);

    /// <summary>The size of the canvas in screen pixels.</summary>
    public Vector2 PixelSize => Stage.Current.ScreenSize * Viewport.Size;

    public virtual void Update() => Fit();

    /// <summary>The greatest scale at which <paramref name="size"/> still fits.</summary>
    protected float ScaleToFit(Vector2 size) => Math.Min(PixelSize.X / size.X, PixelSize.Y / size.Y);

    protected virtual float PixelsPerUnit() => ScaleToFit(ReferenceSize);

    void Fit()
    {
        var scale = Math.Max(PixelsPerUnit(), 0.01f);
        Scale = new(scale);
        SizeDelta = PixelSize / scale;
        Position = (Viewport.Center - Anchor.Center) * Stage.Current.ScreenSize;
    }
}
