/*
 * Checks when a `GameWindow` draws and which textures it holds, using the stage that the base
 * class sets up. Each test picks SDL's offscreen driver, opens a 640 × 400 window and steps it
 * with `Frame`, which lets time pass, hands on queued events, ticks and draws once. `Send` queues
 * a window event for the next `Frame`. The window is half the canvas's 1280 × 800, so 100 units
 * take 50 pixels, and `TextureBytes` tells which pictures are held.
 */
using System.Text;
using SDL;
using Zelvendo.Engine.Rendering;
using Zelvendo.Engine.Scene;
using Zelvendo.Engine.Sdl;
using Zelvendo.Engine.Widgets;
using static SDL.SDL3;

namespace Zelvendo.Engine.Tests.Sdl;

/// <summary>A real window on the library's display that shows nothing, so that it needs no desktop.</summary>
public sealed unsafe class GameWindowTests : StageTest
{
    [Fact]
    public void A_minimised_window_draws_nothing_and_pauses_the_stage_until_it_comes_back()
    {
        // SDL chooses its video driver when video starts, so the hint has to be set before the
        // window is made.
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        using var window = new GameWindow("Kavro", 640, 400, vsync: false);
        var pauses = new List<bool>();
        Stage.Paused += pauses.Add;
        Frame(window);
        var drawn = window.FramesDrawn;

        Send(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
        for (var frame = 0; frame < 3; frame++)
        {
            // Makes each frame worth drawing, so that only the minimised window can be the reason
            // why none is drawn.
            Stage.Invalidate();
            Frame(window);
        }

        Assert.Equal(drawn, window.FramesDrawn);
        Send(SDL_EventType.SDL_EVENT_WINDOW_RESTORED);
        Frame(window);
        Assert.Equal(drawn + 1, window.FramesDrawn);
        // Three minimised frames report one pause, not three.
        Assert.Equal([true, false], pauses);
    }

    [Fact]
    public void Another_screen_gives_back_the_pictures_and_the_heap_of_the_one_before_and_a_small_change_keeps_them()
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        using var window = new GameWindow("Kavro", 640, 400, vsync: false);
        Node Screen(string color) => Canvas.Add(new Image(Picture(color, 16, 10)) { IsOpaque = true }.Sized(1280, 800));
        Node Card() => Canvas.Add(new Image(Picture("#fff")).Sized(100, 140));
        var table = Screen("#060");
        var card = Card();
        Frame(window);
        var shown = window.TextureBytes;

        // The card leaves a still table: it may come back, so its picture stays.
        card.Destroy();
        Frame(window, seconds: 2);
        Assert.Equal(shown, window.TextureBytes);

        // Another screen takes the whole window: a second later the table's pictures have gone with the table, and the
        // heap has been compacted and given back.
        table.Destroy();
        Screen("#036");
        Frame(window, seconds: 0.02);
        // The new screen and card are as large as the first pair, so the total can equal `shown`
        // only if the old pictures have gone.
        Card();
        // Read before the wait, so a higher index afterwards means that a full blocking collection
        // ran in between.
        var collected = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        Frame(window, seconds: 1.5);
        Assert.Equal(shown, window.TextureBytes);
        Assert.True(GC.GetGCMemoryInfo(GCKind.FullBlocking).Index > collected, "The heap was kept.");
    }

    [Fact]
    public void A_picture_wholly_outside_what_it_may_show_is_not_painted_until_it_comes_into_view()
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        using var window = new GameWindow("Kavro", 640, 400, vsync: false);
        Canvas.Add(new Image(Picture("#060", 16, 10)) { IsOpaque = true }.Sized(1280, 800));
        var strip = Canvas.Add(new Node { ClipsChildren = true }.Sized(300, 200));
        // The strip reaches 150 units from its centre and this picture starts at 250. The other
        // starts at 750, beyond the canvas's 640. Neither may cost texture memory, even when
        // painting ahead.
        var (inStrip, offScreen) = (strip.Add(new Image(Picture("#fff")).Sized(100, 140).At(300, 0)),
            Canvas.Add(new Image(Picture("#f00")).Sized(100, 140).At(800, 0)));
        window.PaintAhead(Stage);
        Frame(window);
        var screen = window.TextureBytes;
        Assert.Equal(4L * 640 * 400, screen);

        inStrip.At(150, 0);
        offScreen.At(600, 0);
        Frame(window);
        // Now each picture is partly in view and is painted whole. A square picture keeps its
        // shape in 100 × 140, so it is 50 pixels wide and high; with one more on each side that is
        // 52 × 52, at 4 bytes a pixel.
        Assert.Equal(screen + 2 * 4 * 52 * 52, window.TextureBytes);
    }

    /// <summary>
    /// An SVG has no pixels of its own, so its texture follows the size on screen: the 16 × 10
    /// picture fills 640 × 400. Its width and height only set the proportions.
    /// </summary>
    static Sprite Picture(string color, int width = 10, int height = 10) => Sprite.Decode(Encoding.UTF8.GetBytes(
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\">"
            + $"<rect width=\"{width}\" height=\"{height}\" fill=\"{color}\"/></svg>"))!;

    /// <summary>
    /// The seconds pass in ticks without drawing, so even a long wait draws once at most. Events
    /// are pumped before the last tick so that the stage knows of them when the window draws.
    /// </summary>
    void Frame(GameWindow window, double seconds = 0)
    {
        Run(seconds);
        window.PumpEvents(Stage);
        Stage.Tick();
        window.Draw(Stage);
    }

    static void Send(SDL_EventType type)
    {
        var e = new SDL_Event { window = new() { type = type } };
        // SDL copies the event into its queue, so the pointer to this local need not outlive the
        // call.
        Assert.True(SDL_PushEvent(&e));
    }
}
