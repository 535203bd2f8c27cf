using SkiaSharp;

namespace ChalkDays.Desktop;

/// <summary>
/// Draws with OpenGL. Where the driver can show a part of the window alone, the picture stays in the back buffer and only
/// what changed is shown; elsewhere each picture is swapped on whole.
/// </summary>
internal sealed unsafe class GlBuffer : IBackBuffer, IGlScreen
{
    private const int StencilBits = 8;
    private const uint GlRenderer = 0x1F01;
    private const uint GlRgba8 = 0x8058;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRGlInterface _functions;
    private readonly GRContext _gpu;
    private readonly GlxFront? _front;
    private readonly GlPresenter _presenter;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;

    private GlBuffer(SDL_Window* window, SDL_GLContextState* context, GRGlInterface functions, GRContext gpu)
    {
        _window = window;
        _context = context;
        _functions = functions;
        _gpu = gpu;
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        _front = GlxFront.Open(window);
        _presenter = new GlPresenter(this);
        string shows = _front is null ? "swapping whole pictures" : "showing only what changes";
        Name = $"OpenGL on {PtrToStringUTF8(getString(GlRenderer))}, {shows}";
        SDL_GL_SetSwapInterval(1);
    }

    public string Name { get; }

    public IKeptBuffer? Kept => _front is null ? null : _presenter;

    public bool WantsPicture => _presenter.WantsPicture;

    bool IGlScreen.CopiesParts => _front is not null;

    bool IGlScreen.Refused => _front?.Refused ?? false;

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>Null when the system has no OpenGL that will do.</summary>
    public static GlBuffer? Open(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            return null;
        }

        // Under GLX every name has an address, and calling one of EGL's crashes.
        var functions = GRGlInterface.CreateOpenGl(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is not null && GRContext.CreateGl(functions) is { } gpu)
        {
            return new GlBuffer(window, context, functions, gpu);
        }

        functions?.Dispose();
        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas Begin(int width, int height) => _presenter.Begin(width, height);

    public void ReadPicture(SKPixmap pixels) => _surface!.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);

    public bool Present(bool whole, bool ofScene = true)
    {
        // Hands on what the raster cache may have queued for the GPU; nothing, where nothing was drawn.
        _gpu.Flush();
        return _presenter.Present(whole, ofScene);
    }

    public void DropUnusedTextures(int milliseconds) => _gpu.PurgeUnusedResources(milliseconds);

    SKSurface IGlScreen.NewBuffer(SKSizeI size)
    {
        DropSurface();
        _target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
        _surface = SKSurface.Create(_gpu, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        return _surface;
    }

    void IGlScreen.Swap() => SDL_GL_SwapWindow(_window);

    bool IGlScreen.Fits(int width, int height) => _front!.Fits(width, height);

    void IGlScreen.Copy(ReadOnlySpan<(int X, int Y, int Width, int Height)> rectangles) => _front!.Copy(rectangles);

    public void Dispose()
    {
        DropSurface();
        _gpu.Dispose();
        _functions.Dispose();
        SDL_GL_DestroyContext(_context);
    }

    private void DropSurface()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
