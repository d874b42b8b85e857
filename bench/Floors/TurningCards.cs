using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Zelvendo.Floors;

/// <summary>
/// Draws one opaque background and 60 turning cards, uncapped. It prints an empty line after its first frame, then the
/// ticks that each further frame took, and last its resident bytes; or, run for a time, the processor time that it took.
/// </summary>
static unsafe class TurningCards
{
    const int Width = 1280, Height = 800, Columns = 10, Rows = 6;
    const int CardWidth = 100, CardHeight = 140;

    public static int Run(int frames)
    {
        if (!Open(out var renderer, out var background, out var card))
            return 1;

        var ticks = new long[frames];
        for (var frame = 0; frame < frames; frame++)
        {
            var started = Stopwatch.GetTimestamp();
            Draw(renderer, background, card, frame);
            ticks[frame] = Stopwatch.GetElapsedTime(started).Ticks;
        }

        Console.WriteLine(string.Join(' ', ticks));
        Console.WriteLine(Environment.WorkingSet);
        SDL_Quit();
        return 0;
    }

    /// <summary>
    /// Draws uncapped for a span of time after the first frame, then prints the processor time that the whole process spent
    /// meanwhile, in ticks, as the system counts it.
    /// </summary>
    public static int RunFor(double seconds)
    {
        if (!Open(out var renderer, out var background, out var card))
            return 1;

        var before = Process.GetCurrentProcess().TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        for (var frame = 0; clock.Elapsed.TotalSeconds < seconds; frame++)
            Draw(renderer, background, card, frame);

        Console.WriteLine((Process.GetCurrentProcess().TotalProcessorTime - before).Ticks);
        SDL_Quit();
        return 0;
    }

    /// <summary>Opens the window, draws the first frame and prints an empty line.</summary>
    static bool Open(out SDL_Renderer* renderer, out SDL_Texture* background, out SDL_Texture* card)
    {
        SDL_Window* window;
        renderer = null;
        background = card = null;
        SDL_Renderer* opened;
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)
            || !SDL_CreateWindowAndRenderer("Floor"u8, Width, Height, 0, &window, &opened))
        {
            return false;
        }

        renderer = opened;
        SDL_SetRenderVSync(renderer, 0);
        background = Plain(renderer, Width, Height, 0xFF305010, SDL_BlendMode.SDL_BLENDMODE_NONE);
        card = Plain(renderer, CardWidth, CardHeight, 0xFFF0F0F0, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        Draw(renderer, background, card, 0);
        Console.WriteLine();
        return true;
    }

    static void Draw(SDL_Renderer* renderer, SDL_Texture* background, SDL_Texture* card, int frame)
    {
        SDL_PumpEvents();
        SDL_RenderTexture(renderer, background, null, null);
        for (var i = 0; i < Columns * Rows; i++)
        {
            var place = new SDL_FRect { x = 50 + i % Columns * 120, y = 30 + i / Columns * 120, w = CardWidth, h = CardHeight };
            SDL_RenderTextureRotated(renderer, card, null, &place, frame + i * 6, null, SDL_FlipMode.SDL_FLIP_NONE);
        }

        SDL_RenderPresent(renderer);
    }

    static SDL_Texture* Plain(SDL_Renderer* renderer, int width, int height, uint color, SDL_BlendMode blend)
    {
        var pixels = new uint[width * height];
        Array.Fill(pixels, color);
        var texture = SDL_CreateTexture(
            renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
        fixed (uint* first = pixels)
            SDL_UpdateTexture(texture, null, (nint)first, width * sizeof(uint));
        SDL_SetTextureBlendMode(texture, blend);
        return texture;
    }
}
