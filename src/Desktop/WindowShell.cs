using Zelvendo.Engine.Scene;
using Zelvendo.Engine.Sdl;

namespace Zelvendo.Desktop;

/// <summary>
/// The shell of a stage that is made before its window opens. It hands everything to the window; a close asked for meanwhile
/// closes the window as soon as it is there.
/// </summary>
sealed class WindowShell : IShell
{
    volatile GameWindow? window;
    volatile bool isClosing;

    public GameWindow Window
    {
        get => window ?? throw new InvalidOperationException("The window is not open yet.");
        set
        {
            window = value;
            if (isClosing)
                value.Close();
        }
    }

    public string Clipboard
    {
        get => Window.Clipboard;
        set => Window.Clipboard = value;
    }

    public bool IsFullScreen
    {
        get => Window.IsFullScreen;
        set => Window.IsFullScreen = value;
    }

    public void Open(Uri address) => Window.Open(address);

    /// <summary>Safe from any thread, as the window's own.</summary>
    public void Close()
    {
        isClosing = true;
        window?.Close();
    }
}
