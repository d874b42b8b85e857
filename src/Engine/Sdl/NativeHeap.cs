using System.Runtime.InteropServices;

namespace Zelvendo.Engine.Sdl;

/// <summary>The C library's heap, which the art's painting threads and the graphics driver share.</summary>
public static partial class NativeHeap
{
    // GNU libc's options: the most arenas that its allocator keeps, and the size from which a block is mapped apart.
    const int ArenaMaximum = -8;
    const int MapThreshold = -3;

    /// <summary>
    /// Keeps the C heap small. Pictures are painted on several threads at once, and GNU libc gives each thread that meets
    /// another in its heap an arena of its own, which keeps what it once held: two arenas serve them as fast. And a
    /// painted picture is a block of megabytes; left to itself, the allocator raises its mapping threshold past such
    /// blocks once one is freed, after which they stay in the heap between pictures instead of going back to the system.
    /// The limits bind only what comes after them, so a program sets them first, before anything starts a thread.
    /// </summary>
    public static void KeepSmall()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = SetOption(ArenaMaximum, 2);
            _ = SetOption(MapThreshold, 128 * 1024);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it keeps its heap its own way.
        }
    }

    static bool canGiveBack = OperatingSystem.IsLinux();

    /// <summary>
    /// Gives the system back the free pages inside the heap. Painting a picture takes and frees many small blocks on several
    /// threads, which leaves megabytes of free space scattered through the heap; the allocator returns only what lies at its
    /// end, so the rest would stay resident until something else came to fill it.
    /// </summary>
    public static void GiveBack()
    {
        if (!canGiveBack)
            return;

        try
        {
            _ = Trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            canGiveBack = false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
