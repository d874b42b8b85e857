/*
 * Mirrors a ScrollView's offset as a thumb and writes presses and drags back to it. The view alone
 * holds the position: Update reads it to set the thumb's anchors, so wheel and glide move the
 * thumb too.
 */
using Zelvendo.Engine.Input;
using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Widgets;

/// <summary>The draggable thumb of a <see cref="ScrollView"/>. It shows only while there is something to scroll.</summary>
public class ScrollBar : Button, IDragHandler, IWheelHandler, IUpdatable
{
    const float SmallestThumb = 0.1f;

    readonly ScrollView view;
    readonly Node thumb;
    float dragFrom;

    public ScrollBar(ScrollView view, Node look) => (this.view, thumb) = (view, Add(new Node().With(look)));

    /// <summary>0 at the bottom or left, 1 at the top or right.</summary>
    public float Value
    {
        get => Oriented(view.MaxOffset > 0 ? view.Offset / view.MaxOffset : 0);
        set => view.Offset = Oriented(value) * view.MaxOffset;
    }

    /// <summary>How many presses of a scroll button cross the whole range.</summary>
    public int NumberOfSteps { get; init; } = 10;

    /// <summary>
    /// The minimum keeps the thumb large enough to grab beside very long content.
    /// </summary>
    float ThumbLength => Math.Max(view.VisibleFraction, SmallestThumb);

    public void Update()
    {
        CatchesPointer = thumb.Active = view.MaxOffset > 0;
        var (from, length) = (Value * (1 - ThumbLength), ThumbLength);
        thumb.AnchorMin = view.IsHorizontal ? new(from, 0) : new(0, from);
        thumb.AnchorMax = view.IsHorizontal ? new(from + length, 1) : new(1, from + length);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        // A press beside the thumb centres it there: with length 0.25, a press at 0.5 gives (0.5 -
        // 0.125) / 0.75 = 0.5.
        if (!thumb.ScreenRect.Contains(pointer.Position))
            Value = (Along(pointer.Position) - ThumbLength / 2) / Travel();
        // Read after the jump, so that a drag goes on from the new place.
        dragFrom = Value;
    }

    public void OnDrag(PointerEvent pointer) =>
        Value = dragFrom + (Along(pointer.Position) - Along(pointer.PressPosition)) / Travel();

    public void OnWheel(float notches) => view.OnWheel(notches);

    /// <summary>
    /// The floor avoids dividing by zero when the thumb fills the bar.
    /// </summary>
    float Travel() => Math.Max(1 - ThumbLength, 0.001f);

    /// <summary>
    /// Its own inverse, so getter and setter share it. A vertical view at offset 0 has Value 1, the
    /// top.
    /// </summary>
    float Oriented(float fraction) => view.IsHorizontal ? fraction : 1 - fraction;

    float Along(Vector2 screenPoint)
    {
        var fraction = (this.FromScreen(screenPoint) - Rect.Min) / Size;
        return view.IsHorizontal ? fraction.X : fraction.Y;
    }
}
