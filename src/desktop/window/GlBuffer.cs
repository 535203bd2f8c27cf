using SkiaSharp;

namespace ChalkDays.Desktop;

/// <summary>Draws with OpenGL.</summary>
internal sealed unsafe class GlBuffer : IBackBuffer
{
    private const int StencilBits = 8;
    private const int KeepTextureMilliseconds = 2000;
    private const int PicturesBetweenReleases = 300;
    private const uint GlRenderer = 0x1F01;
    private const uint GlRgba8 = 0x8058;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRGlInterface _functions;
    private readonly GRContext _gpu;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;
    private int _pictures;
    private Task _releasing = Task.CompletedTask;

    private GlBuffer(SDL_Window* window, SDL_GLContextState* context, GRGlInterface functions, GRContext gpu)
    {
        _window = window;
        _context = context;
        _functions = functions;
        _gpu = gpu;
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        Name = $"OpenGL on {PtrToStringUTF8(getString(GlRenderer))}";
        SDL_GL_SetSwapInterval(1);
    }

    public string Name { get; }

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

    public SKCanvas Begin(int width, int height)
    {
        if (_surface is null || _target?.Size != new SKSizeI(width, height))
        {
            DropSurface();
            _target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            _surface = SKSurface.Create(_gpu, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return _surface.Canvas;
    }

    public void Present()
    {
        _gpu.Flush();
        SDL_GL_SwapWindow(_window);

        // Left alone, the cache would keep a quarter of a gigabyte of textures from screens long closed.
        _gpu.PurgeUnusedResources(KeepTextureMilliseconds);
        // Handing the memory back takes milliseconds, so a worker does it while the frames go on.
        if (++_pictures % PicturesBetweenReleases == 0 && _releasing.IsCompleted)
        {
            _releasing = Task.Run(SpareMemory.ReleaseNative);
        }
    }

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
