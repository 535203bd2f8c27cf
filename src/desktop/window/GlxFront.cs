namespace ChalkDays.Desktop;

/// <summary>
/// Puts parts of an X11 window's back buffer on the screen and leaves the buffer as it was, where the GL driver offers
/// that: a picture kept there need then be drawn and shown only where it changes.
/// </summary>
internal sealed unsafe class GlxFront
{
    private const string CopyExtension = "GLX_MESA_copy_sub_buffer";

    private readonly nint _display;
    private readonly nuint _window;
    private readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> _copy;

    private GlxFront(nint display, nuint window, nint copy)
    {
        _display = display;
        _window = window;
        _copy = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)copy;
    }

    /// <summary>Null unless the window's current GL context is GLX's, and its driver can copy a part of a window.</summary>
    public static GlxFront? Open(SDL_Window* window)
    {
        // SDL may reach X11 through EGL, which would lend these names to functions that are not there.
        if (SDL_GetCurrentVideoDriver() != "x11" || SDL_EGL_GetCurrentDisplay() != 0)
        {
            return null;
        }

        var properties = SDL_GetWindowProperties(window);
        nint display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        long xWindow = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        int screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        var extensions = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
        nint copy = SDL_GL_GetProcAddress("glXCopySubBufferMESA");
        if (display == 0 || xWindow == 0 || extensions is null || copy == 0)
        {
            return null;
        }

        string names = PtrToStringUTF8(extensions(display, screen)) ?? "";
        return names.Split(' ').Contains(CopyExtension) ? new(display, (nuint)xWindow, copy) : null;
    }

    /// <summary>Shows that rectangle of the back buffer, counted in GL's way from the bottom left.</summary>
    public void Copy(int x, int y, int width, int height) => _copy(_display, _window, x, y, width, height);
}
