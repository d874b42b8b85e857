namespace Zelvendo.Engine.Sdl;

/// <summary>
/// What the renderer gives back after a frame, and when: the textures that have not been drawn for a while, the managed
/// heap once a screen has been left, and the free pages of the C heap once pictures have come or gone.
/// </summary>
internal sealed class MemoryPolicy
{
    const double UnusedSeconds = 45, UnseenSeconds = 1;
    const long TexelBudget = 24_000_000;

    double lastWhole;
    bool hasFreed;

    /// <summary>Pictures have been painted or dropped, which leaves free space scattered through the C heap.</summary>
    public void NoteFreed() => hasFreed = true;

    /// <summary>
    /// Gives back what the frame just shown has left unneeded. <paramref name="wasWhole"/> tells whether it changed most
    /// of the window.
    /// </summary>
    public void AfterFrame(SdlRenderer renderer, double now, bool wasWhole, Vector2 size)
    {
        // A frame that changes most of the window shows something else, often another screen: what has not been drawn
        // since, once a second has gone by, belonged to what was there before, as a table's cards on the home screen.
        // Otherwise a picture stays while it may come back.
        if (wasWhole)
            lastWhole = now;
        var shown = renderer.TextureBytes;
        renderer.Forget(usedBefore: shown > TexelBudget * 4 ? now
            : Math.Max(now - UnusedSeconds, Math.Min(lastWhole, now - UnseenSeconds)));

        // A window's worth of pictures given back at once is a screen left behind, and what it held has become garbage. A
        // collection that compacts what is left gives the heap's free memory back to the system, which it would otherwise
        // keep for a heap that no longer grows.
        if (shown - renderer.TextureBytes >= 4 * (long)size.X * (long)size.Y)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        if (hasFreed)
        {
            // Rare: a frame that brings new pictures or drops old ones, which costs far more than this.
            NativeHeap.GiveBack();
            hasFreed = false;
        }
    }
}
