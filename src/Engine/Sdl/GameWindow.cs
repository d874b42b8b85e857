using System.Diagnostics;
using SDL;
using Zelvendo.Engine.Diagnostics;
using Zelvendo.Engine.Rendering;
using Zelvendo.Engine.Scene;
using static SDL.SDL3;

namespace Zelvendo.Engine.Sdl;

public sealed class WindowException(string message) : Exception(message);

/// <summary>The desktop window: it feeds a stage its input, ticks it, and draws it whenever something has changed.</summary>
public sealed unsafe class GameWindow : IShell, IDisposable
{
    const int SmallestWidth = 640, SmallestHeight = 400, IconSide = 128;

    /// <summary>Some desktops never say that a window is minimised, only that it cannot be seen.</summary>
    const SDL_WindowFlags Unseen = SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;

    readonly SDL_Window* window;
    readonly SdlRenderer renderer;
    readonly SdlInput input;
    long drawnRevision = -1;
    bool minimised, presented;
    bool? keptAwake;

    /// <exception cref="WindowException">There is no display, or nothing can draw on it.</exception>
    public GameWindow(string title, int width, int height, bool vsync = true)
    {
        SDL_SetAppMetadata(title, "", title);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Without a display the library falls back on drivers that show nothing; only someone who asked for one wants that.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)
            || (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null))
        {
            throw new WindowException("there is no display to open a window on");
        }

        // Where the window is drawn on the processor, its pixels go to the display as they are, and only the parts that changed.
        // By default they would be copied whole into a texture of the graphics driver for each frame, and drawn again there.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

        (width, height) = FitToDesktop(width, height);
        window = SDL_CreateWindow(
            title, width, height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        var handle = window is null ? null : SDL_CreateRenderer(window, (byte*)null);
        if (handle is null)
            throw new WindowException($"cannot open a window: {SDL_GetError()}");

        SDL_SetWindowMinimumSize(window, SmallestWidth, SmallestHeight);
        SDL_SetRenderVSync(handle, vsync ? 1 : 0);
        renderer = new(handle, SubBufferCopy.For(window, handle));
        input = new(window);
        Log.Info($"Window: {SDL_GetCurrentVideoDriver()}, drawn with {SDL_GetRendererName(handle)}");
    }

    /// <summary>
    /// Shows a message in a window of its own, for a program that has no other, and returns when the player has closed it.
    /// </summary>
    /// <returns>False when there is no display to show it on.</returns>
    public static bool ShowRefusal(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new(width, height);
        }
    }

    public bool IsClosed { get; private set; }

    public long FramesDrawn { get; private set; }

    public long TextureBytes => renderer.TextureBytes;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool IsFullScreen
    {
        get => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        set => SDL_SetWindowFullscreen(window, value);
    }

    public void Open(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Error($"Cannot open {address.Host}: {SDL_GetError()}");
    }

    /// <summary>
    /// Whether the stage stands still: it is not ticked, so its clock, its animations and what it receives wait, while the
    /// window still answers the desktop and repaints the same frame where it must. For looking at one frame as drawn, as
    /// against a whole repaint of it. Safe from any thread.
    /// </summary>
    public bool IsStill { get; set; }

    /// <summary>Ends <see cref="Run"/> after the current frame. Safe from any thread.</summary>
    public void Close() => IsClosed = true;

    /// <summary>
    /// Paints the icon on another thread, where it may wait for the art's parser, and sets it in the stage's next frame after
    /// that.
    /// </summary>
    public void SetIcon(Sprite icon, Stage stage)
    {
        var picture = icon.At(new(IconSide), opaque: true).Texture;
        Task.Run(() =>
        {
            var pixels = picture.Paint();
            stage.Post(() =>
            {
                using (pixels)
                {
                    var surface = SDL_CreateSurfaceFrom(
                        IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, pixels.GetPixels(), pixels.RowBytes);
                    SDL_SetWindowIcon(window, surface);
                    SDL_DestroySurface(surface);
                }
            });
        });
    }

    /// <summary>
    /// Starts painting the pictures of the stage as it stands on other threads, so that the next frame finds them ready, or
    /// nearly. The main thread can prepare that frame meanwhile.
    /// </summary>
    public void PaintAhead(Stage stage) =>
        Guard.Run((renderer, stage), static state =>
            state.renderer.PaintAhead(state.stage.BuildDrawList(), state.stage.ScreenSize));

    /// <summary>Runs frames at the stage's rate until the window is closed.</summary>
    public void Run(Stage stage)
    {
        while (!IsClosed)
        {
            var started = Stopwatch.GetTimestamp();
            PumpEvents(stage);
            if (!IsStill)
                stage.Tick();
            Draw(stage);
            var spare = TimeSpan.FromSeconds(1.0 / stage.TargetFrameRate) - Stopwatch.GetElapsedTime(started);
            if (spare > TimeSpan.Zero)
                SDL_DelayNS((ulong)spare.TotalNanoseconds);
        }
    }

    public void PumpEvents(Stage stage)
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    Close();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                    stage.ScreenSize = PixelSize;
                    renderer.RedrawWhole();
                    stage.Invalidate();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED
                    or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    SetMinimised(stage, e.Type == SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
                    break;
                case SDL_EventType.SDL_EVENT_RENDER_DEVICE_RESET:
                    renderer.Forget(usedBefore: double.MaxValue);
                    renderer.RedrawWhole();
                    stage.Invalidate();
                    break;
                case SDL_EventType.SDL_EVENT_RENDER_TARGETS_RESET:
                    renderer.RedrawWhole();
                    stage.Invalidate();
                    break;
                default:
                    input.Handle(e, stage.Input);
                    input.Follow(stage.Input);
                    break;
            }
        }

        input.Follow(stage.Input);
        KeepAwake(stage.KeepsScreenAwake);
    }

    /// <summary>
    /// Draws the part of the stage that has changed since the last frame, unless none has or the window is minimised or out
    /// of sight.
    /// </summary>
    public void Draw(Stage stage)
    {
        if (minimised || drawnRevision == stage.Revision || (SDL_GetWindowFlags(window) & Unseen) != 0)
            return;

        (drawnRevision, presented) = (stage.Revision, false);
        Guard.Run((this, stage), static state =>
        {
            var (window, stage) = state;
            window.presented = window.renderer.Present(stage.BuildDrawList(), stage.Time, stage.ScreenSize);
        });
        if (presented)
            FramesDrawn++;
    }

    /// <summary>The stage's frame painted whole apart from the window, in 0xRRGGBB pixels from the top-left.</summary>
    internal uint[] PaintWhole(Stage stage) => renderer.PaintWhole(stage.BuildDrawList(), stage.Time, stage.ScreenSize);

    internal SDL_Window* Handle => window;

    public void Dispose()
    {
        renderer.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    void KeepAwake(bool awake)
    {
        if (keptAwake == awake)
            return;

        keptAwake = awake;
        if (awake)
            SDL_DisableScreenSaver();
        else
            SDL_EnableScreenSaver();
    }

    void SetMinimised(Stage stage, bool value)
    {
        if (minimised == value)
            return;

        minimised = value;
        renderer.RedrawWhole();
        stage.Invalidate();
        stage.SetPaused(value);
    }

    /// <summary>A window too large for the desktop shrinks, keeping its shape.</summary>
    static (int Width, int Height) FitToDesktop(int width, int height)
    {
        SDL_Rect desktop;
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy"
            || !SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop))
        {
            return (width, height);
        }

        var scale = Math.Min(1, Math.Min((double)desktop.w / width, (double)desktop.h / height));
        return ((int)(width * scale), (int)(height * scale));
    }
}
