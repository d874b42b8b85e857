namespace Zelvendo.Engine.Input;

/// <summary>Where the pointer is and where its press began, in screen pixels from the bottom-left corner.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, int Clicks = 1);

public enum Key
{
    Other,
    Escape,
    Return,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    A,
    C,
    V,
    X,
}

/// <summary><paramref name="Control"/> stands for the command key too.</summary>
public readonly record struct KeyEvent(Key Key, bool Shift = false, bool Control = false);

public enum Cursor
{
    Arrow,
    Hand,
    Text,
}

// The pointer hits the topmost node that catches it; each event then goes to the nearest handler at or above that node.

public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>The press has ended, wherever the pointer is now, or a drag of something else has taken it over.</summary>
    void OnPointerUp(PointerEvent pointer);

    /// <summary>Follows <see cref="OnPointerUp"/> when the press ended on the handler where it began.</summary>
    void OnClick(PointerEvent pointer);
}

public interface IHoverHandler
{
    Cursor Cursor { get; }

    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

public interface IDragHandler
{
    void OnDragStart(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer)
    {
    }
}

public interface IWheelHandler
{
    /// <summary>Positive <paramref name="notches"/> turn the wheel away from the user.</summary>
    void OnWheel(float notches);
}

public interface IKeyboardHandler
{
    void OnFocusChanged(bool focused);

    void OnKey(KeyEvent key);

    void OnText(string text);
}
