using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Zelvendo.Client.Tests.App;

/// <summary>
/// A virtual X server of its own, on which a real window draws as on a desktop. It reads back what a window shows, and keeps
/// the errors that the server answers, which would otherwise end the process.
/// </summary>
sealed unsafe partial class TestDisplay : IDisposable
{
    const string X = "libX11.so.6";
    const int ZPixmap = 2;

    static readonly ConcurrentQueue<string> errors = [];

    readonly Process server;

    public TestDisplay(int width, int height)
    {
        // The server writes the number of the display that it found free once it is ready for clients.
        server = Process.Start(new ProcessStartInfo(
            Installed("Xvfb")!, $"-displayfd 1 -nolisten tcp -screen 0 {width}x{height}x24")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(20)).GetAwaiter().GetResult();
        Assert.True(int.TryParse(number, out var parsed) && parsed >= 0, $"The virtual display did not start: {number}");
        Assert.Equal(0, SetEnvironment("DISPLAY", $":{number}", 1));
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
    }

    /// <summary>What the X server has answered with an error since the last call.</summary>
    public static string[] TakeErrors()
    {
        var taken = new List<string>();
        while (errors.TryDequeue(out var error))
            taken.Add(error);
        return [.. taken];
    }

    /// <summary>From now on, the X server's errors are kept, not fatal.</summary>
    public static void KeepErrors() => SetErrorHandler(&OnError);

    /// <summary>What <paramref name="window"/> shows, in 0xRRGGBB pixels from the top-left.</summary>
    public static uint[] Shown(SDL_Window* window)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var drawable = (nint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        var image = GetImage(display, drawable, 0, 0, (uint)width, (uint)height, nuint.MaxValue, ZPixmap);
        Assert.True(image is not null, $"The window's picture cannot be read: {string.Join("; ", TakeErrors())}");
        try
        {
            Assert.Equal((width, height, 32), (image->Width, image->Height, image->BitsPerPixel));
            var pixels = new uint[width * height];
            for (var row = 0; row < height; row++)
                new ReadOnlySpan<uint>(image->Data + row * image->BytesPerLine, width).CopyTo(pixels.AsSpan(row * width, width));
            for (var i = 0; i < pixels.Length; i++)
                pixels[i] &= 0xFFFFFF;
            return pixels;
        }
        finally
        {
            image->Destroy(image);
        }
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    static string? Installed(string name) => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(':', StringSplitOptions.RemoveEmptyEntries)
        .Select(folder => Path.Combine(folder, name))
        .FirstOrDefault(File.Exists);

    /// <summary>Runs where a virtual X server is installed.</summary>
    public sealed class TheoryAttribute : Xunit.TheoryAttribute
    {
        public TheoryAttribute()
        {
            if (!OperatingSystem.IsLinux() || Installed("Xvfb") is null)
                Skip = "Needs Xvfb.";
        }
    }

    [UnmanagedCallersOnly]
    static int OnError(nint display, ErrorEvent* error)
    {
        errors.Enqueue($"error {error->ErrorCode} for request {error->RequestCode}.{error->MinorCode}");
        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode, RequestCode, MinorCode;
    }

    /// <summary>The leading fields of the X library's image, up to its function that frees it.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct Image
    {
        public int Width, Height, XOffset, Format;
        public byte* Data;
        public int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
        public nuint RedMask, GreenMask, BlueMask;
        public nint ObjectData;
        public nint Create;
        public delegate* unmanaged<Image*, int> Destroy;
    }

    [LibraryImport(X, EntryPoint = "XGetImage")]
    private static partial Image* GetImage(
        nint display, nint drawable, int x, int y, uint width, uint height, nuint planes, int format);

    [LibraryImport(X, EntryPoint = "XSetErrorHandler")]
    private static partial nint SetErrorHandler(delegate* unmanaged<nint, ErrorEvent*, int> handler);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
