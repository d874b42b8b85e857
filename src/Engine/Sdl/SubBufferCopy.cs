using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Zelvendo.Engine.Sdl;

/// <summary>
/// Shows parts of the back buffer in an X11 window drawn with OpenGL, leaving the back buffer as it was, where the driver
/// can. The drivers that draw on the processor can, and there a frame that changes a few pixels then costs a few pixels,
/// where a whole swap would cost the whole window: copying a picture of the window into it costs them as much as drawing it.
/// </summary>
internal sealed unsafe class SubBufferCopy
{
    const string Extension = "GLX_MESA_copy_sub_buffer";

    readonly nint display, drawable;
    readonly delegate* unmanaged<nint, nint, int, int, int, int, void> copy;

    SubBufferCopy(nint display, nint drawable, nint copy)
    {
        (this.display, this.drawable) = (display, drawable);
        this.copy = (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy;
    }

    /// <summary>Null where the window is not drawn with OpenGL on X11, or its driver cannot copy a part.</summary>
    public static SubBufferCopy? For(SDL_Window* window, SDL_Renderer* renderer)
    {
        if (SDL_GetCurrentVideoDriver() != "x11" || SDL_GetRendererName(renderer) != "opengl")
            return null;

        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var drawable = (nint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        var extensions = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
        var copy = SDL_GL_GetProcAddress("glXCopySubBufferMESA");
        if (display == 0 || drawable == 0 || extensions is null || copy == 0)
            return null;

        var names = Marshal.PtrToStringAnsi((nint)extensions(display, screen)) ?? "";
        return names.Split(' ').Contains(Extension) ? new(display, drawable, copy) : null;
    }

    /// <summary>Shows <paramref name="area"/>, in pixels from the top-left of a window <paramref name="height"/> high.</summary>
    public void Show(SDL_Rect area, int height) => copy(display, drawable, area.x, height - area.y - area.h, area.w, area.h);
}
