using SDL;
using SkiaSharp;
using Zelvendo.Engine.Rendering;
using Zelvendo.Engine.Scene;
using static SDL.SDL3;

namespace Zelvendo.Engine.Sdl;

/// <summary>
/// Draws a <see cref="DrawList"/> into the window, painting again only where it differs from the last. What it gives back
/// of its memory, and when, is the <see cref="MemoryPolicy"/>'s.
/// </summary>
/// <param name="parts">Shows parts of the window, where the driver can.</param>
internal sealed unsafe class SdlRenderer(SDL_Renderer* renderer, SubBufferCopy? parts) : IDisposable
{
    /// <summary>The atlas is whitened this many rows at a time on its way to the device.</summary>
    const int WhitenedRows = 64;

    readonly Dictionary<Texture, (nint Handle, double LastUsed)> textures = [];
    readonly Dictionary<Texture, Task<SKBitmap>> painting = [];
    readonly Damage damage = new();
    readonly MemoryPolicy memory = new();
    SDL_Texture* kept;
    Vector2 keptSize, swappedSize;
    bool isKept, mustShow;

    // The renderer for machines without a graphics driver cannot blend premultiplied triangles. And a static texture that it
    // has drawn may lose its pixels' memory: the next upload into it, or the next triangle that samples it, then goes through
    // a null pointer and ends the program. A texture that it may stream keeps its pixels.
    readonly bool isSoftware = SDL_GetRendererName(renderer) == "software";
    Vertex[] straightened = [], culled = [];
    uint[] whitened = [];

    /// <summary>The memory that the uploaded textures take.</summary>
    public long TextureBytes { get; private set; }

    /// <summary>Draws what has changed since the last frame. Returns false when nothing has, and nothing was drawn.</summary>
    public bool Present(DrawList list, double now, Vector2 size)
    {
        damage.Track(list, size);
        if (damage.Areas.IsEmpty && isKept && !mustShow)
            return false;

        mustShow = false;
        var vertices = isSoftware ? Straighten(list.Vertices) : list.Vertices;
        if (parts is not null)
            ShowParts(parts, list, vertices, now, size);
        else if (isSoftware)
            ShowOnSurface(list, vertices, now, size);
        else if (damage.IsWhole)
            ShowWhole(list, vertices, now, size);
        else
            ShowThroughCopy(list, vertices, now, size);

        memory.AfterFrame(this, now, damage.IsWhole, size);
        return true;
    }

    /// <summary>
    /// The back buffer is never swapped, so it still holds the last frame, and only what changed is shown anew.
    /// </summary>
    void ShowParts(SubBufferCopy parts, DrawList list, ReadOnlySpan<Vertex> vertices, double now, Vector2 size)
    {
        // The driver learns of a new size only at a swap: until then its back buffer keeps the old one, a frame drawn into
        // it lands lower or higher by the rows gained or lost, and a part shown from beyond it is refused. One swap of what
        // is there gives it the new size, which the whole frame after it then fills.
        if (size != swappedSize)
        {
            SDL_RenderPresent(renderer);
            (swappedSize, isKept) = (size, false);
        }

        var screen = new Rect(Vector2.Zero, size);
        var changed = DrawChanges(list, vertices, now, screen);
        SDL_FlushRenderer(renderer);
        foreach (var area in changed ? damage.Areas : [screen])
            parts.Show(ToPixels(area), (int)size.Y);
    }

    /// <summary>
    /// The renderer on the processor draws into the window's own pixels, which keep the last frame, so only what changed is
    /// painted and handed to the display. Showing the whole window for a turning icon would cost more than drawing it.
    /// </summary>
    void ShowOnSurface(DrawList list, ReadOnlySpan<Vertex> vertices, double now, Vector2 size)
    {
        var screen = new Rect(Vector2.Zero, size);
        if (!DrawChanges(list, vertices, now, screen))
        {
            SDL_RenderPresent(renderer);
            return;
        }

        SDL_FlushRenderer(renderer);
        Span<SDL_Rect> shown = stackalloc SDL_Rect[Damage.MostAreas];
        var count = 0;
        foreach (var area in damage.Areas)
            shown[count++] = ToPixels(area.Intersect(screen));
        fixed (SDL_Rect* first = shown)
        {
            // A surface that the window has just given up, as while it changes size, is painted whole at the next frame.
            if (!SDL_UpdateWindowSurfaceRects(SDL_GetRenderWindow(renderer), first, count))
                RedrawWhole();
        }
    }

    /// <summary>A frame that changes everywhere goes straight to the window, and the kept copy is out of date.</summary>
    void ShowWhole(DrawList list, ReadOnlySpan<Vertex> vertices, double now, Vector2 size)
    {
        isKept = false;
        Draw(list, vertices, now, new(Vector2.Zero, size), isPart: false);
        SDL_RenderPresent(renderer);
    }

    /// <summary>
    /// After a swap the back buffer holds nothing certain: the changes go to a copy of the window, which is shown.
    /// </summary>
    void ShowThroughCopy(DrawList list, ReadOnlySpan<Vertex> vertices, double now, Vector2 size)
    {
        SDL_SetRenderTarget(renderer, Keep(size));
        _ = DrawChanges(list, vertices, now, new(Vector2.Zero, size));
        SDL_SetRenderTarget(renderer, null);
        SDL_SetRenderClipRect(renderer, null);
        SDL_RenderTexture(renderer, kept, null, null);
        SDL_RenderPresent(renderer);
    }

    /// <summary>
    /// Paints the changed areas over what was kept of the last frame, or everything when nothing was kept. Returns whether
    /// only the changed areas were painted.
    /// </summary>
    bool DrawChanges(DrawList list, ReadOnlySpan<Vertex> vertices, double now, Rect screen)
    {
        var onlyChanges = isKept && !damage.IsWhole;
        if (onlyChanges)
        {
            foreach (var area in damage.Areas)
                Draw(list, vertices, now, area, isPart: true);
            KeepInUse(list.Batches, now);
        }
        else
        {
            Draw(list, vertices, now, screen, isPart: false);
        }

        isKept = true;
        return onlyChanges;
    }

    /// <summary>
    /// Starts painting every picture that <paramref name="list"/> shows for the first time on other threads, for a frame to
    /// come. That frame takes them as its own, and gives back any that it does not show.
    /// </summary>
    public void PaintAhead(DrawList list, Vector2 size) =>
        PaintAhead(list.Batches, list.Vertices, new(Vector2.Zero, size), keepOne: false);

    /// <summary>
    /// Paints <paramref name="list"/> whole into a picture of its own, leaving the window and what is kept of it as they were,
    /// so that what the window shows can be held against it. Its pixels are 0xRRGGBB, row by row from the top-left.
    /// </summary>
    internal uint[] PaintWhole(DrawList list, double now, Vector2 size)
    {
        var (width, height) = ((int)size.X, (int)size.Y);
        var target = SDL_CreateTexture(
            renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET, width, height);
        var before = SDL_GetRenderTarget(renderer);
        SDL_Surface* read = null, converted = null;
        try
        {
            SDL_SetRenderTarget(renderer, target);
            Draw(list, isSoftware ? Straighten(list.Vertices) : list.Vertices, now, new(Vector2.Zero, size), isPart: false);
            SDL_SetRenderClipRect(renderer, null);
            read = SDL_RenderReadPixels(renderer, null);
            converted = read is null ? null : SDL_ConvertSurface(read, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            if (converted is null)
                throw new InvalidOperationException($"cannot read the picture back: {SDL_GetError()}");

            var pixels = new uint[width * height];
            for (var row = 0; row < height; row++)
            {
                new ReadOnlySpan<uint>((byte*)converted->pixels + row * converted->pitch, width)
                    .CopyTo(pixels.AsSpan(row * width, width));
            }

            for (var i = 0; i < pixels.Length; i++)
                pixels[i] &= 0xFFFFFF;
            return pixels;
        }
        finally
        {
            SDL_DestroySurface(converted);
            SDL_DestroySurface(read);
            SDL_SetRenderTarget(renderer, before);
            SDL_DestroyTexture(target);
        }
    }

    /// <summary>The next frame is painted whole, as after the device has lost what was drawn.</summary>
    public void RedrawWhole()
    {
        damage.Forget();
        (isKept, mustShow) = (false, true);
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
            memory.NoteFreed();
        }
    }

    public void Dispose() => SDL_DestroyRenderer(renderer);

    /// <summary>
    /// Paints the part of the frame within <paramref name="area"/> on whatever the renderer draws on. Only the triangles that
    /// reach into a part of the window are handed to the device, which otherwise would go over all of them for a few pixels.
    /// </summary>
    void Draw(DrawList list, ReadOnlySpan<Vertex> vertices, double now, Rect area, bool isPart)
    {
        var whole = ToPixels(area);
        SDL_SetRenderClipRect(renderer, &whole);
        SDL_SetRenderDrawColor(renderer, 0, 0, 0, 255);
        SDL_SetRenderDrawBlendMode(renderer, SDL_BlendMode.SDL_BLENDMODE_NONE);
        if (list.Batches is not [{ Texture.IsOpaque: true }, ..])
            SDL_RenderFillRect(renderer, null);

        PaintAhead(list.Batches, vertices, area, keepOne: true);
        try
        {
            foreach (var batch in list.Batches)
            {
                var clip = ToPixels(batch.Clip.Intersect(area));
                if (clip.w <= 0 || clip.h <= 0)
                    continue;

                var triangles = vertices.Slice(batch.Start, batch.Count);
                if (!Reaches(triangles, batch.Clip.Intersect(area)))
                    continue;
                if (isPart)
                    triangles = Within(triangles, area);
                if (triangles.IsEmpty)
                    continue;

                SDL_SetRenderClipRect(renderer, &clip);
                fixed (Vertex* first = triangles)
                    SDL_RenderGeometry(renderer, Upload(batch.Texture, now), (SDL_Vertex*)first, triangles.Length, null, 0);
            }
        }
        finally
        {
            // Only a fault in the frame leaves pictures behind; the next frame paints what it needs anew.
            foreach (var left in painting.Values)
                left.ContinueWith(static done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            painting.Clear();
        }
    }

    /// <summary>
    /// Whether any of the triangles may touch <paramref name="area"/>. A picture wholly outside what it may show, as a card of
    /// a carousel beyond its window, is neither painted nor handed to the device.
    /// </summary>
    static bool Reaches(ReadOnlySpan<Vertex> triangles, Rect area)
    {
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i].Position, triangles[i + 1].Position, triangles[i + 2].Position);
            var (min, max) = (Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
            if (max.X >= area.Min.X && min.X <= area.Max.X && max.Y >= area.Min.Y && min.Y <= area.Max.Y)
                return true;
        }

        return false;
    }

    /// <summary>The triangles that may touch <paramref name="area"/>: all of them when they all do.</summary>
    ReadOnlySpan<Vertex> Within(ReadOnlySpan<Vertex> triangles, Rect area)
    {
        if (culled.Length < triangles.Length)
            culled = new Vertex[triangles.Length * 2];

        var kept = 0;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i].Position, triangles[i + 1].Position, triangles[i + 2].Position);
            var (min, max) = (Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
            if (max.X < area.Min.X || min.X > area.Max.X || max.Y < area.Min.Y || min.Y > area.Max.Y)
                continue;

            triangles.Slice(i, 3).CopyTo(culled.AsSpan(kept));
            kept += 3;
        }

        return kept == triangles.Length ? triangles : culled.AsSpan(0, kept);
    }

    static SDL_Rect ToPixels(Rect rect)
    {
        var (min, max) = (Vector2.Round(rect.Min), Vector2.Round(rect.Max));
        return new SDL_Rect { x = (int)min.X, y = (int)min.Y, w = (int)(max.X - min.X), h = (int)(max.Y - min.Y) };
    }

    /// <summary>The copy of the window that partial frames draw into, as large as the window.</summary>
    SDL_Texture* Keep(Vector2 size)
    {
        if (kept is not null && keptSize == size)
            return kept;

        if (kept is not null)
            SDL_DestroyTexture(kept);
        kept = SDL_CreateTexture(
            renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET,
            (int)size.X, (int)size.Y);
        SDL_SetTextureBlendMode(kept, SDL_BlendMode.SDL_BLENDMODE_NONE);
        SDL_SetTextureScaleMode(kept, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
        (keptSize, isKept) = (size, false);
        return kept;
    }

    /// <summary>What stays on screen stays in use, though a partial frame does not draw it again.</summary>
    void KeepInUse(ReadOnlySpan<Batch> batches, double now)
    {
        foreach (var batch in batches)
        {
            if (textures.TryGetValue(batch.Texture, out var entry))
                textures[batch.Texture] = entry with { LastUsed = now };
        }
    }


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
        if (!isSoftware)
        {
            SDL_UpdateTexture(to, &rect, from.GetAddress(area.Left, area.Top), from.RowBytes);
            return;
        }

        using var source = from.PeekPixels();
        using var straight = new SKBitmap(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        source.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes, area.Left, area.Top);
        SDL_UpdateTexture(to, &rect, straight.GetPixels(), straight.RowBytes);
    }

    void Copy(AtlasPage page, SKRectI area, SDL_Texture* to)
    {
        if (whitened.Length == 0)
            whitened = new uint[AtlasPage.Side * WhitenedRows];

        for (var top = area.Top; top < area.Bottom; top += WhitenedRows)
        {
            var band = SKRectI.Create(area.Left, top, area.Width, Math.Min(WhitenedRows, area.Bottom - top));
            page.Whiten(band, whitened, straight: isSoftware);
            var rect = new SDL_Rect { x = band.Left, y = band.Top, w = band.Width, h = band.Height };
            fixed (uint* first = whitened)
                SDL_UpdateTexture(to, &rect, (nint)first, band.Width * sizeof(uint));
        }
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
                Copy(page, isNew ? whole : page.Dirty, handle);
            page.Dirty = default;
        }
        else if (isNew)
        {
            using var pixels = painting.Remove(texture, out var painted) ? painted.GetAwaiter().GetResult() : texture.Paint();
            Copy(pixels, whole, handle);
            memory.NoteFreed();
        }

        return handle;
    }

    /// <summary>
    /// Starts painting the pictures that the frame shows for the first time side by side on other threads, as a new
    /// screen brings several large ones at once; unless <paramref name="keepOne"/> is false, one of them is left for the
    /// frame's own thread. The art's painters may run on any thread.
    /// </summary>
    void PaintAhead(ReadOnlySpan<Batch> batches, ReadOnlySpan<Vertex> vertices, Rect area, bool keepOne)
    {
        Texture? first = null;
        foreach (var batch in batches)
        {
            var texture = batch.Texture;
            if (!batch.Clip.Overlaps(area) || texture is AtlasPage || textures.ContainsKey(texture) || texture == first
                || painting.ContainsKey(texture)
                || !Reaches(vertices.Slice(batch.Start, batch.Count), batch.Clip.Intersect(area)))
                continue;

            // The frame's own thread paints one of them itself.
            if (first is null && keepOne)
                first = texture;
            else
                painting[texture] = Task.Run(texture.Paint);
        }
    }

    SDL_Texture* Create(Texture texture)
    {
        var handle = SDL_CreateTexture(
            renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
            isSoftware ? SDL_TextureAccess.SDL_TEXTUREACCESS_STREAMING : SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC,
            texture.Width, texture.Height);
        SDL_SetTextureBlendMode(handle, texture.IsOpaque ? SDL_BlendMode.SDL_BLENDMODE_NONE
            : isSoftware ? SDL_BlendMode.SDL_BLENDMODE_BLEND
            : SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        TextureBytes += 4L * texture.Width * texture.Height;
        return handle;
    }
}
