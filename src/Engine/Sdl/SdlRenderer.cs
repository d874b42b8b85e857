using SDL;
using SkiaSharp;
using Zelvendo.Engine.Rendering;
using static SDL.SDL3;

namespace Zelvendo.Engine.Sdl;

/// <summary>
/// Draws a <see cref="DrawList"/> into the window. Textures that have not been used for a while are given back.
/// </summary>
internal sealed unsafe class SdlRenderer(SDL_Renderer* renderer) : IDisposable
{
    const double UnusedSeconds = 45;
    const long TexelBudget = 24_000_000;

    readonly Dictionary<Texture, (nint Handle, double LastUsed)> textures = [];
    readonly Dictionary<Texture, Task<SKBitmap>> painting = [];

    // The renderer for machines without a graphics driver cannot blend premultiplied triangles.
    readonly bool needsStraightAlpha = SDL_GetRendererName(renderer) == "software";
    Vertex[] straightened = [];

    /// <summary>The memory that the uploaded textures take.</summary>
    public long TextureBytes { get; private set; }

    public void Present(DrawList list, double now)
    {
        SDL_SetRenderClipRect(renderer, null);
        if (list.Batches is not [{ Texture.IsOpaque: true }, ..])
            SDL_RenderClear(renderer);

        PaintAhead(list.Batches);
        try
        {
            fixed (Vertex* vertices = needsStraightAlpha ? Straighten(list.Vertices) : list.Vertices)
            {
                foreach (var batch in list.Batches)
                {
                    var (min, max) = (Vector2.Round(batch.Clip.Min), Vector2.Round(batch.Clip.Max));
                    var clip = new SDL_Rect { x = (int)min.X, y = (int)min.Y, w = (int)(max.X - min.X), h = (int)(max.Y - min.Y) };
                    SDL_SetRenderClipRect(renderer, &clip);
                    SDL_RenderGeometry(
                        renderer, Upload(batch.Texture, now), (SDL_Vertex*)(vertices + batch.Start), batch.Count, null, 0);
                }
            }
        }
        finally
        {
            // Only a fault in the frame leaves pictures behind; the next frame paints what it needs anew.
            foreach (var left in painting.Values)
                left.ContinueWith(static done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            painting.Clear();
        }

        SDL_RenderPresent(renderer);
        Forget(usedBefore: TextureBytes > TexelBudget * 4 ? now : now - UnusedSeconds);
    }

    /// <summary>Drops the textures last drawn before a time; they are painted again when they are needed.</summary>
    public void Forget(double usedBefore)
    {
        foreach (var (texture, entry) in textures)
        {
            if (entry.LastUsed >= usedBefore)
                continue;

            SDL_DestroyTexture((SDL_Texture*)entry.Handle);
            textures.Remove(texture);
            TextureBytes -= 4L * texture.Width * texture.Height;
        }
    }

    public void Dispose() => SDL_DestroyRenderer(renderer);

    ReadOnlySpan<Vertex> Straighten(ReadOnlySpan<Vertex> vertices)
    {
        if (straightened.Length < vertices.Length)
            straightened = new Vertex[vertices.Length * 2];
        for (var i = 0; i < vertices.Length; i++)
            straightened[i] = vertices[i] with { Color = vertices[i].StraightColor };
        return straightened;
    }

    void Copy(SKBitmap from, SKRectI area, SDL_Texture* to)
    {
        var rect = new SDL_Rect { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
        if (!needsStraightAlpha)
        {
            SDL_UpdateTexture(to, &rect, from.GetAddress(area.Left, area.Top), from.RowBytes);
            return;
        }

        using var source = from.PeekPixels();
        using var straight = new SKBitmap(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        source.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes, area.Left, area.Top);
        SDL_UpdateTexture(to, &rect, straight.GetPixels(), straight.RowBytes);
    }

    SDL_Texture* Upload(Texture texture, double now)
    {
        var isNew = !textures.TryGetValue(texture, out var entry);
        var handle = isNew ? Create(texture) : (SDL_Texture*)entry.Handle;
        textures[texture] = ((nint)handle, now);
        var whole = SKRectI.Create(texture.Width, texture.Height);
        if (texture is AtlasPage page)
        {
            if (isNew || !page.Dirty.IsEmpty)
                Copy(page.Bitmap, isNew ? whole : page.Dirty, handle);
            page.Dirty = default;
        }
        else if (isNew)
        {
            using var pixels = painting.Remove(texture, out var painted) ? painted.GetAwaiter().GetResult() : texture.Paint();
            Copy(pixels, whole, handle);
        }

        return handle;
    }

    /// <summary>
    /// Starts painting the pictures that the frame shows for the first time side by side on other threads, as a new
    /// screen brings several large ones at once. The art's painters may run on any thread.
    /// </summary>
    void PaintAhead(ReadOnlySpan<Batch> batches)
    {
        Texture? first = null;
        foreach (var batch in batches)
        {
            var texture = batch.Texture;
            if (texture is AtlasPage || textures.ContainsKey(texture) || texture == first || painting.ContainsKey(texture))
                continue;

            // The frame's own thread paints one of them itself.
            if (first is null)
                first = texture;
            else
                painting[texture] = Task.Run(texture.Paint);
        }
    }

    SDL_Texture* Create(Texture texture)
    {
        var handle = SDL_CreateTexture(
            renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC,
            texture.Width, texture.Height);
        SDL_SetTextureBlendMode(handle, texture.IsOpaque ? SDL_BlendMode.SDL_BLENDMODE_NONE
            : needsStraightAlpha ? SDL_BlendMode.SDL_BLENDMODE_BLEND
            : SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        TextureBytes += 4L * texture.Width * texture.Height;
        return handle;
    }
}
