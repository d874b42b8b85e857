/*
 * Turns pointer calls into clicks and a single state. The pointer handlers and Interactable write
 * their flags through SetFlag, which derives State from all three and raises StateChanged only
 * when it differs. Clicks bypass the state and are dropped while Interactable is false.
 */
using Zelvendo.Engine.Input;
using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Widgets;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>
/// Something to click. It has no look of its own: whoever builds it adds children and restyles them on
/// <see cref="StateChanged"/>.
/// </summary>
public class Button : Node, IPressHandler, IHoverHandler
{
    public Button() => CatchesPointer = true;

    public event Action? Clicked;

    public event Action<ControlState>? StateChanged;

    public bool Interactable { get; set => SetFlag(ref field, value); } = true;

    /// <summary>The button's text, when it has one.</summary>
    public Label? Label { get; set; }

    public string Text
    {
        get => Label?.Text ?? "";
        set => Label?.Text = value;
    }

    public ControlState State { get; private set; }

    public virtual Cursor Cursor => Interactable ? Cursor.Hand : Cursor.Arrow;

    bool IsHovered { get; set => SetFlag(ref field, value); }

    bool IsPressed { get; set => SetFlag(ref field, value); }

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed = true;

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    public virtual void OnPointerEnter(PointerEvent pointer) => IsHovered = true;

    public virtual void OnPointerExit(PointerEvent pointer) => IsHovered = false;

    public virtual void OnClick(PointerEvent pointer)
    {
        if (Interactable)
            Clicked?.Invoke();
    }

    void SetFlag(ref bool flag, bool value)
    {
        // Written first, because the properties read below return this field. Hover and press are
        // recorded even while disabled, so a button enabled again under the pointer goes straight
        // to Hovered.
        flag = value;
        var state = !Interactable ? ControlState.Disabled
            : IsPressed ? ControlState.Pressed
            : IsHovered ? ControlState.Hovered
            : ControlState.Normal;
        if (state == State)
            return;

        // Stored before the event, so that a handler which reads State or sets a flag works from
        // the new value.
        State = state;
        StateChanged?.Invoke(state);
    }
}
