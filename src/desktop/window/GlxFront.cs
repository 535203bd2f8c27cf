using System.Runtime.InteropServices;

namespace ChalkDays.Desktop;

/// <summary>
/// Puts parts of an X11 window's back buffer on the screen and leaves the buffer as it was, where the GL driver offers
/// that: a picture kept there need then be drawn and shown only where it changes.
/// </summary>
/// <remarks>
/// The driver learns the window's size only when it draws after a swap, and flips a copy with the height that it knows,
/// so a copy is made only while the window is as large as the picture; else the picture must be swapped on whole. A
/// copy that the display refuses all the same ends the program by default: such an error is logged once and marks the
/// copy refused, so that the next picture is swapped on whole, and any other error goes to the handler before ours. The
/// display's errors come in when the window's events are read, or at the latest when <see cref="Fits"/> asks it.
/// </remarks>
internal sealed unsafe partial class GlxFront
{
    private const string CopyExtension = "GLX_MESA_copy_sub_buffer";
    private const string X11 = "libX11.so.6";

    // What the handler of the display's errors needs. The X library calls it as a plain function for the whole process,
    // with no game or run of its own, and there is one window.
    private static delegate* unmanaged<nint, XErrorEvent*, int> _otherErrors;
    private static nint _watched;
    private static nuint _copiesFrom, _copiesTo;
    private static bool _refused, _told;

    private readonly nint _display;
    private readonly nuint _window;
    private readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> _copy;

    private GlxFront(nint display, nuint window, nint copy)
    {
        _display = display;
        _window = window;
        _copy = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)copy;
        if (_otherErrors is null)
        {
            _otherErrors = (delegate* unmanaged<nint, XErrorEvent*, int>)SetErrorHandler(
                (nint)(delegate* unmanaged<nint, XErrorEvent*, int>)&OnError);
        }

        _watched = display;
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

    /// <summary>Whether the display has refused a copy since <see cref="Fits"/> last asked.</summary>
    public bool Refused => _refused;

    /// <summary>
    /// Whether parts of a picture of that size may be copied now: the window is that large, and the display took the
    /// last copies. Asks the display, which also hears by then whether it refused any of them.
    /// </summary>
    public bool Fits(int width, int height)
    {
        bool known = GetGeometry(
            _display, _window, out _, out _, out _, out uint windowWidth, out uint windowHeight, out _, out _) != 0;
        bool fits = known && !_refused && windowWidth == width && windowHeight == height;
        _refused = false;
        return fits;
    }

    /// <summary>Shows these rectangles of the back buffer, each counted in GL's way from the bottom left.</summary>
    public void Copy(ReadOnlySpan<(int X, int Y, int Width, int Height)> rectangles)
    {
        // The driver may wait for the display within a copy, which then hears of an error at once.
        (_copiesFrom, _copiesTo) = (NextRequest(_display), nuint.MaxValue);
        foreach (var (x, y, width, height) in rectangles)
        {
            _copy(_display, _window, x, y, width, height);
        }

        _copiesTo = NextRequest(_display);
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, XErrorEvent* error)
    {
        if (display != _watched || error->Serial < _copiesFrom || error->Serial >= _copiesTo)
        {
            return _otherErrors is null ? 0 : _otherErrors(display, error);
        }

        _refused = true;
        if (!_told)
        {
            _told = true;
            try
            {
                Logger.Warning(
                    $"The display refused a copy of a part of the window (error {error->ErrorCode}, request " +
                    $"{error->RequestCode}.{error->MinorCode}); the picture is drawn whole.");
            }
            catch (IOException)
            {
                // Nothing may leave a handler that the display's library calls.
            }
        }

        return 0;
    }

    [LibraryImport(X11, EntryPoint = "XSetErrorHandler")]
    private static partial nint SetErrorHandler(nint handler);

    [LibraryImport(X11, EntryPoint = "XNextRequest")]
    private static partial nuint NextRequest(nint display);

    [LibraryImport(X11, EntryPoint = "XGetGeometry")]
    private static partial int GetGeometry(
        nint display,
        nuint drawable,
        out nuint root,
        out int x,
        out int y,
        out uint width,
        out uint height,
        out uint border,
        out uint depth);

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
