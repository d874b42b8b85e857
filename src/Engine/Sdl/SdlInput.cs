/*
 * Handle passes SDL events one at a time to the input router and ignores the kinds it has no case
 * for. Follow goes the other way: it reads the router's focus and cursor and brings SDL's text
 * input and mouse cursor into line, calling SDL only when its own record of them differs.
 * GameWindow calls Follow after each event handled here and again once the queue is empty.
 */
using SDL;
using Zelvendo.Engine.Input;
using static SDL.SDL3;

namespace Zelvendo.Engine.Sdl;

/// <summary>
/// Turns the window's pointer and key events into the engine's, and shows the cursor and text input that it asks for.
/// </summary>
internal sealed unsafe class SdlInput(SDL_Window* window)
{
    /// <summary>
    /// Each shape's system cursor is created when first asked for and reused from then on.
    /// </summary>
    readonly Dictionary<Cursor, nint> cursors = [];
    Cursor cursor;
    bool typing;

    public void Handle(in SDL_Event e, InputRouter input)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.MovePointer(ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.Press(ToScreen(e.button.x, e.button.y), e.button.clicks);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.Release(ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // Both axes become one number, with a turn to the right counting like a turn down:
                // y = -1 alone and x = 1 alone each give -1.
                input.TurnWheel(e.wheel.y - e.wheel.x);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.LosePointer();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                input.PressKey(ToKeyEvent(e.key));
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                input.ReleaseKey(ToKeyEvent(e.key).Key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(e.text.GetText() ?? "");
                break;
        }
    }

    public void Follow(InputRouter input)
    {
        // Keys struck while text input is off yield no text, so those that follow a click within one slow frame would be lost.
        // It is therefore off only where it would bring up an on-screen keyboard.
        if (typing != (input.Focus is not null || !SDL_HasScreenKeyboardSupport()))
        {
            typing = !typing;
            if (typing)
                SDL_StartTextInput(window);
            else
                SDL_StopTextInput(window);
        }

        if (cursor == input.Cursor)
            return;

        cursor = input.Cursor;
        if (!cursors.TryGetValue(cursor, out var handle))
        {
            cursors[cursor] = handle = (nint)SDL_CreateSystemCursor(cursor switch
            {
                Cursor.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
                Cursor.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
                _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
            });
        }

        SDL_SetCursor((SDL_Cursor*)handle);
    }

    /// <summary>
    /// Keys are told apart by what the layout yields, not by their place. The Command or Windows
    /// key counts as Control too, but neither does while Alt is held, so AltGr arriving as Ctrl+Alt
    /// is not taken for a shortcut.
    /// </summary>
    static KeyEvent ToKeyEvent(SDL_KeyboardEvent e) => new(
        e.key switch
        {
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Return,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_A => Key.A,
            SDL_Keycode.SDLK_C => Key.C,
            SDL_Keycode.SDLK_V => Key.V,
            SDL_Keycode.SDLK_X => Key.X,
            _ => Key.Other,
        },
        Shift: (e.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0,
        Control: (e.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 && (e.mod & SDL_Keymod.SDL_KMOD_ALT) == 0);

    /// <summary>
    /// SDL measures from the top-left in window units, the stage from the bottom-left in pixels.
    /// The flip comes before the scaling because the height is in window units too: at density 2 in
    /// a window 600 high, (10, 20) becomes (20, 1160).
    /// </summary>
    Vector2 ToScreen(float x, float y)
    {
        int width, height;
        SDL_GetWindowSize(window, &width, &height);
        return new Vector2(x, height - y) * SDL_GetWindowPixelDensity(window);
    }
}
