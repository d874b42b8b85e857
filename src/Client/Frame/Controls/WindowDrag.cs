namespace Zelvendo.Client.Frame.Controls;

/// <summary>Lets a window follow the pointer while its handle is held. The grip cannot leave the screen.</summary>
sealed class WindowDrag : IUpdatable
{
    const float ShakeSeconds = 1, ShakeStrength = 40;

    readonly Node window;
    Vector2? grip;
    Tween? shake;

    WindowDrag(Node window, UIPointerHandlers handle)
    {
        this.window = window;
        handle.PointerDown += pointer =>
        {
            shake?.Kill(complete: true);
            grip = InParent(pointer.Position) - window.Position;
        };
        handle.PointerUp += pointer =>
        {
            Follow(pointer.Position);
            grip = null;
        };
        Stage.Current.AddUpdate(window, this);
    }

    public static WindowDrag Attach(Node window, UIPointerHandlers handle) => new(window, handle);

    public void Update() => Follow(Stage.Current.Input.PointerPosition);

    /// <summary>A window that is being dragged stays in the hand.</summary>
    public void Shake()
    {
        shake?.Kill(complete: true);
        shake = grip is null ? window.Shake(ShakeSeconds, ShakeStrength) : null;
    }

    void Follow(Vector2 pointer)
    {
        if (grip is { } offset)
            window.Position = InParent(pointer) - offset;
    }

    Vector2 InParent(Vector2 pointer)
    {
        var parent = window.Parent!;
        return Vector2.Clamp(parent.FromScreen(pointer), parent.Rect.Min, parent.Rect.Max);
    }
}
