using Zelvendo.Engine.Input;
using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Widgets;

/// <summary>A window on a longer <see cref="Content"/>, scrolled by wheel and by drag. It needs a size of its own.</summary>
public class ScrollView : Node, IDragHandler, IWheelHandler, IUpdatable
{
    // A glide covers velocity / Friction units before it stops.
    const float Friction = 9, WheelStep = 80, RestingSpeed = 4;

    readonly Vector2 direction;
    float velocity, dragFrom, lastOffset;
    bool dragging, wasAtEnd = true;

    public ScrollView(Node content, bool horizontal = false)
    {
        (IsHorizontal, direction) = (horizontal, horizontal ? -Vector2.UnitX : Vector2.UnitY);
        (ClipsChildren, CatchesPointer) = (true, true);
        Content = Add(content.Dock(horizontal ? Anchor.Left : Anchor.Top, 0));
    }

    public Node Content { get; }

    public bool IsHorizontal { get; }

    /// <summary>Follows growing content, as a chat does, unless the user has scrolled back.</summary>
    public bool SticksToEnd { get; init; }

    /// <summary>How far the content is scrolled from its top or left, in units.</summary>
    public float Offset
    {
        get => Vector2.Dot(Content.Position, direction);
        set
        {
            Content.Position = direction * Math.Clamp(value, 0, MaxOffset);
            wasAtEnd = Offset >= MaxOffset - 1;
        }
    }

    public float MaxOffset => Math.Max(Length(Content) - Length(this), 0);

    /// <summary>The part of the content that is in view, from 0 to 1.</summary>
    public float VisibleFraction => MaxOffset > 0 ? Length(this) / Length(Content) : 1;

    public void StopGliding() => velocity = 0;

    public void ScrollToEnd() => (velocity, Offset) = (0, MaxOffset);

    public void Update()
    {
        var seconds = Stage.Current.DeltaTime;
        if (dragging)
        {
            velocity = seconds > 0 ? float.Lerp(velocity, (Offset - lastOffset) / seconds, 0.5f) : velocity;
        }
        else if (Math.Abs(velocity) > RestingSpeed)
        {
            var left = velocity * MathF.Exp(-Friction * seconds);
            (Offset, velocity) = (Offset + (velocity - left) / Friction, left);
            if (velocity > 0 ? Offset >= MaxOffset : Offset <= 0)
                StopGliding();
        }
        else
        {
            Offset = SticksToEnd && wasAtEnd ? MaxOffset : Offset;
        }

        lastOffset = Offset;
    }

    public void OnWheel(float notches) => velocity -= notches * WheelStep * Friction;

    public void OnDragStart(PointerEvent pointer) => (dragging, dragFrom, velocity) = (true, Offset, 0);

    public void OnDrag(PointerEvent pointer) =>
        Offset = dragFrom + Vector2.Dot(this.FromScreen(pointer.Position) - this.FromScreen(pointer.PressPosition), direction);

    public void OnDragEnd(PointerEvent pointer) => dragging = false;

    float Length(Node node) => IsHorizontal ? node.Size.X : node.Size.Y;
}
