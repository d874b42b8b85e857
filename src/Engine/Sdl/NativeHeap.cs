using System.Runtime.InteropServices;

namespace Zelvendo.Engine.Sdl;

/// <summary>The C library's heap, which the art's painting threads share.</summary>
static partial class NativeHeap
{
    // GNU libc's option for the most arenas that its allocator keeps.
    const int ArenaMaximum = -8;

    /// <summary>
    /// Pictures are painted on several threads at once, and GNU libc gives each thread that meets another in its heap an
    /// arena of its own, which keeps what it once held. Two arenas serve them as fast and hold far less.
    /// </summary>
    public static void KeepFewArenas()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = SetOption(ArenaMaximum, 2);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it keeps its heap its own way.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
