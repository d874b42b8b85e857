using SDL;
using Zelvendo.Engine.Sdl;
using static SDL.SDL3;

namespace Zelvendo.Engine.Tests.Sdl;

/// <summary>A real window on the library's display that shows nothing, so that it needs no desktop.</summary>
public sealed unsafe class GameWindowTests : StageTest
{
    [Fact]
    public void A_minimised_window_draws_nothing_and_pauses_the_stage_until_it_comes_back()
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        using var window = new GameWindow("Kavro", 640, 400, vsync: false);
        var pauses = new List<bool>();
        Stage.Paused += pauses.Add;
        Frame(window);
        var drawn = window.FramesDrawn;

        Send(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
        for (var frame = 0; frame < 3; frame++)
        {
            Stage.Invalidate();
            Frame(window);
        }

        Assert.Equal(drawn, window.FramesDrawn);
        Send(SDL_EventType.SDL_EVENT_WINDOW_RESTORED);
        Frame(window);
        Assert.Equal(drawn + 1, window.FramesDrawn);
        Assert.Equal([true, false], pauses);
    }

    void Frame(GameWindow window)
    {
        window.PumpEvents(Stage);
        Stage.Tick();
        window.Draw(Stage);
    }

    static void Send(SDL_EventType type)
    {
        var e = new SDL_Event { window = new() { type = type } };
        Assert.True(SDL_PushEvent(&e));
    }
}
