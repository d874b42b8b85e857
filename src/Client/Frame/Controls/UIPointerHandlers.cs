using Zelvendo.Engine.Input;

namespace Zelvendo.Client.Frame.Controls;

/// <summary>An area that passes its pointer events on, such as the handle of a movable panel.</summary>
public sealed class UIPointerHandlers : Node, IPressHandler, IHoverHandler
{
    public UIPointerHandlers() => CatchesPointer = true;

    public event Action<PointerEvent>? PointerDown, PointerUp, PointerClick, PointerEnter, PointerExit;

    public Cursor Cursor => Cursor.Hand;

    public void OnPointerDown(PointerEvent pointer) => PointerDown?.Invoke(pointer);

    public void OnPointerUp(PointerEvent pointer) => PointerUp?.Invoke(pointer);

    public void OnClick(PointerEvent pointer) => PointerClick?.Invoke(pointer);

    public void OnPointerEnter(PointerEvent pointer) => PointerEnter?.Invoke(pointer);

    public void OnPointerExit(PointerEvent pointer) => PointerExit?.Invoke(pointer);
}
