using Zelvendo.Engine.Input;
using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Widgets;

/// <summary>A value picked along the node's width. Whoever builds it moves the handle on <see cref="Changed"/>.</summary>
public class Slider : Button, IDragHandler
{
    /// <summary>Raised when <see cref="Value"/> changes, by the pointer or by code.</summary>
    public event Action<float>? Changed;

    public float MinValue { get; init; }

    public float MaxValue { get; init; } = 1;

    public bool WholeNumbers { get; init; }

    public float Value
    {
        get => Math.Clamp(field, MinValue, MaxValue);
        set
        {
            var old = Value;
            field = WholeNumbers ? MathF.Round(value) : value;
            if (Value != old)
                Changed?.Invoke(Value);
        }
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float Fraction => MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : 0;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Interactable)
            Value = float.Lerp(MinValue, MaxValue, (this.FromScreen(pointer.Position).X - Rect.Min.X) / Rect.Width);
    }
}
