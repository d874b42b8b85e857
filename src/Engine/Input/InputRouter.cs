using Zelvendo.Engine.Diagnostics;
using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Input;

/// <summary>Takes the window's input, event by event, to the nodes that it concerns. No press is lost, however short.</summary>
public sealed class InputRouter(Stage stage)
{
    /// <summary>Pixels that a press must move to become a drag.</summary>
    const float DragThreshold = 10;

    readonly HashSet<Key> keysDown = [];
    Node? hovered, pressed, draggable;
    Vector2 pressPosition;
    bool isDragging, hasPointer;
    int clicks;

    /// <summary>Raised for every press, whatever it hits, before any node is told.</summary>
    public event Action<PointerEvent>? Pressed;

    /// <summary>Raised for every release, before any node is told. What a listener covers is not clicked.</summary>
    public event Action<PointerEvent>? Released;

    /// <summary>Screen pixels from the bottom-left corner.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerDown { get; private set; }

    public Cursor Cursor => (hovered as IHoverHandler)?.Cursor ?? Cursor.Arrow;

    /// <summary>The <see cref="IKeyboardHandler"/> that typing goes to.</summary>
    public Node? Focus
    {
        get;
        set
        {
            var old = field;
            if (old == value)
                return;

            field = value;
            Tell<IKeyboardHandler, bool>(old, false, static (handler, focused) => handler.OnFocusChanged(focused));
            if (field == value)
                Tell<IKeyboardHandler, bool>(value, true, static (handler, focused) => handler.OnFocusChanged(focused));
        }
    }

    PointerEvent Pointer => new(PointerPosition, pressPosition, clicks);

    public bool IsKeyDown(Key key) => keysDown.Contains(key);

    /// <summary>The topmost node that catches the pointer at a point on screen.</summary>
    public Node? HitTest(Vector2 point) => stage.Display.HitTest(point);

    public void MovePointer(Vector2 position)
    {
        (PointerPosition, hasPointer) = (position, true);
        if (draggable is not null && !isDragging && Vector2.Distance(position, pressPosition) > DragThreshold)
            StartDrag();
        if (isDragging)
            Tell<IDragHandler>(draggable, static (handler, pointer) => handler.OnDrag(pointer));
    }

    /// <summary>The pointer has left the window.</summary>
    public void LosePointer() => hasPointer = false;

    public void Press(Vector2 position, int clickCount = 1)
    {
        if (IsPointerDown)
            Release(PointerPosition);
        MovePointer(position);
        Refresh();
        (IsPointerDown, pressPosition, clicks) = (true, position, clickCount);
        var hit = HitTest(position);
        (pressed, draggable) = (Nearest<IPressHandler>(hit), Nearest<IDragHandler>(hit));
        Guard.Run(() => Pressed?.Invoke(Pointer));
        Focus = Nearest<IKeyboardHandler>(hit);
        Tell<IPressHandler>(pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    public void Release(Vector2 position)
    {
        if (!IsPointerDown)
            return;

        MovePointer(position);
        var (target, dragged) = (pressed, isDragging ? draggable : null);
        var wasDrag = isDragging;
        (IsPointerDown, isDragging, pressed, draggable) = (false, false, null, null);
        Guard.Run(() => Released?.Invoke(Pointer));
        var isClick = !wasDrag && target == Nearest<IPressHandler>(HitTest(position));
        Tell<IPressHandler>(target, static (handler, pointer) => handler.OnPointerUp(pointer));
        Tell<IDragHandler>(dragged, static (handler, pointer) => handler.OnDragEnd(pointer));
        if (isClick && target is { IsShown: true })
            Tell<IPressHandler>(target, static (handler, pointer) => handler.OnClick(pointer));
    }

    public void TurnWheel(float notches) => Tell<IWheelHandler, float>(
        Nearest<IWheelHandler>(HitTest(PointerPosition)), notches, static (handler, by) => handler.OnWheel(by));

    public void PressKey(KeyEvent key)
    {
        keysDown.Add(key.Key);
        Tell<IKeyboardHandler, KeyEvent>(Focus, key, static (handler, key) => handler.OnKey(key));
    }

    /// <summary>Takes effect in the next frame but one, so that the shortest tap is seen as down for a frame.</summary>
    public void ReleaseKey(Key key) => stage.Post(() => stage.Post(() => keysDown.Remove(key)));

    public void Type(string text) => Tell<IKeyboardHandler, string>(Focus, text, static (handler, text) => handler.OnText(text));

    /// <summary>Follows the scene: things move under a resting pointer, and a focused field may be hidden.</summary>
    internal void Refresh()
    {
        if (Focus is { IsShown: false })
            Focus = null;

        var (old, now) = (hovered, hasPointer && !isDragging ? Nearest<IHoverHandler>(HitTest(PointerPosition)) : null);
        if (old == now)
            return;

        hovered = now;
        Tell<IHoverHandler>(old, static (handler, pointer) => handler.OnPointerExit(pointer));
        Tell<IHoverHandler>(now, static (handler, pointer) => handler.OnPointerEnter(pointer));
    }

    static Node? Nearest<THandler>(Node? hit)
        where THandler : class => hit?.Closest<THandler>() as Node;

    static void Tell<THandler, TArgument>(Node? node, TArgument argument, Action<THandler, TArgument> call)
    {
        if (node is THandler handler && !node.IsDestroyed)
            Guard.Run((handler, argument, call), static state => state.call(state.handler, state.argument));
    }

    void Tell<THandler>(Node? node, Action<THandler, PointerEvent> call) => Tell(node, Pointer, call);

    void StartDrag()
    {
        isDragging = true;
        if (pressed != draggable)
        {
            Tell<IPressHandler>(pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
            pressed = null;
        }

        Tell<IDragHandler>(draggable, static (handler, pointer) => handler.OnDragStart(pointer));
    }
}
