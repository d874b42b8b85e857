using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Zelvendo.Floors;

/// <summary>
/// Draws one opaque background and 60 turning cards, uncapped. It prints an empty line after its first frame, then the
/// ticks that each further frame took, and last its resident bytes.
/// </summary>
static unsafe class TurningCards
{
    const int Width = 1280, Height = 800, Columns = 10, Rows = 6;
    const int CardWidth = 100, CardHeight = 140;

    public static int Run(int frames)
    {
        SDL_Window* window;
        SDL_Renderer* renderer;
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)
            || !SDL_CreateWindowAndRenderer("Floor"u8, Width, Height, 0, &window, &renderer))
        {
            return 1;
        }

        SDL_SetRenderVSync(renderer, 0);
        var background = Plain(renderer, Width, Height, 0xFF305010, SDL_BlendMode.SDL_BLENDMODE_NONE);
        var card = Plain(renderer, CardWidth, CardHeight, 0xFFF0F0F0, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        Draw(renderer, background, card, 0);
        Console.WriteLine();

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
