using Zelvendo.Client.Frame.Sprites;
using Zelvendo.Engine.Input;

namespace Zelvendo.Client.Social.Wheel;

/// <summary>The face of the wheel. It follows a drag, and on release spins to the slice that the server has drawn.</summary>
public sealed class FortuneWheelWheelView : Image, IPressHandler, IHoverHandler, IUpdatable
{
    public const int NoSlice = -1;

    const float SpinDegrees = 1800, SpinSeconds = 6, DegreesPerUnit = 0.5f;

    Vector2? startPointer;
    float startRotation;

    public FortuneWheelWheelView() : base(SpriteHelper.ToSprite("Wheel/wheel")) => CatchesPointer = true;

    /// <summary>The angle at which each slice lies under the pointer.</summary>
    public static IReadOnlyList<float> RotationByIndex { get; } =
        [252.4f, 6, 180, 227.2f, 88.5f, 110.09f, 158.2f, 63.7f, 196.3f, 39.1f, 348.5f, 275.5f, 300, 324.6f];

    public Signal OnInteracted { get; } = new();
    public Signal OnTurnStarted { get; } = new();
    public Signal OnTurnEnded { get; } = new();

    /// <summary>The slice of the coming spin. Without one the wheel takes no press.</summary>
    public int Index { get; set; } = NoSlice;

    /// <summary>The chips of that slice, or -1 without one.</summary>
    public int Reward { get; set; } = -1;

    public bool CanSpin => Index >= 0 && Index < RotationByIndex.Count;

    public Cursor Cursor => CanSpin ? Cursor.Hand : Cursor.Arrow;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!CanSpin)
            return;

        (startPointer, startRotation) = (Parent!.FromScreen(pointer.Position), Rotation);
        OnInteracted.Dispatch();
    }

    public void Update()
    {
        if (startPointer is not { } start)
            return;

        var drag = Parent!.FromScreen(Stage.Current.Input.PointerPosition) - start;
        if (drag.X > 0 || drag.Y < 0)
            Rotation = startRotation + DegreesPerUnit * (drag.X > Math.Abs(drag.Y) ? -drag.X : drag.Y);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (startPointer is null)
            return;

        startPointer = null;
        Turn();
    }

    void IPressHandler.OnClick(PointerEvent pointer)
    {
    }

    void IHoverHandler.OnPointerEnter(PointerEvent pointer)
    {
    }

    void IHoverHandler.OnPointerExit(PointerEvent pointer)
    {
    }

    void Turn()
    {
        OnTurnStarted.Dispatch();

        // An earlier spin has left the angle five turns below zero, from where the next would hardly move.
        Rotation = (Rotation % 360 + 360) % 360;
        this.RotateBy(RotationByIndex[Index] - SpinDegrees - Rotation, SpinSeconds)
            .Eased(Ease.OutCubic)
            .OnComplete(OnTurnEnded.Dispatch);
        (Index, Reward) = (NoSlice, -1);
    }
}
