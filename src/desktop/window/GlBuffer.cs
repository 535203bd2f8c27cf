using System.Runtime.InteropServices;
using SkiaSharp;

namespace ChalkDays.Desktop;

/// <summary>
/// Draws with OpenGL. Where the driver can show a part of the window alone, the picture stays in the back buffer and only
/// what changed is shown; elsewhere each picture is swapped on whole.
/// </summary>
internal sealed unsafe class GlBuffer : IBackBuffer, IKeptBuffer
{
    private const int StencilBits = 8;
    private const int KeepTextureMilliseconds = 500;
    private const int PicturesBetweenReleases = 60;
    private const uint GlRenderer = 0x1F01;
    private const uint GlRgba8 = 0x8058;

    /// <summary>The most rectangles shown one by one; more are shown in as many bands.</summary>
    private const int MostCopies = 8;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRGlInterface _functions;
    private readonly GRContext _gpu;
    private readonly GlxFront? _front;
    private readonly List<SKRectI> _shown = [];
    private readonly List<(int X, int Y, int Width, int Height)> _copies = [];
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;
    private int _pictures;
    private bool _resized;

    private GlBuffer(SDL_Window* window, SDL_GLContextState* context, GRGlInterface functions, GRContext gpu)
    {
        _window = window;
        _context = context;
        _functions = functions;
        _gpu = gpu;
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        _front = GlxFront.Open(window);
        string shows = _front is null ? "swapping whole pictures" : "showing only what changes";
        Name = $"OpenGL on {PtrToStringUTF8(getString(GlRenderer))}, {shows}";
        SDL_GL_SetSwapInterval(1);
    }

    public string Name { get; }

    public IKeptBuffer? Kept => _front is null ? null : this;

    public bool HoldsLastPicture { get; private set; }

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
            HoldsLastPicture = false;
            _resized = true;
        }

        return _surface.Canvas;
    }

    public void Show(SKRectI pixels) => _shown.Add(pixels);

    public void Present(bool whole, bool ofScene = true)
    {
        // Hands on what the raster cache may have queued for the GPU; nothing, where nothing was drawn.
        _gpu.Flush();
        if (_front is not null && _shown.Count == 0 && !whole && ofScene && HoldsLastPicture)
        {
            // The renderer found nothing changed (a pulse within the same pixels): the window already shows the picture
            // that the buffer holds, and the textures and memory that the last picture let go of wait for the next.
            return;
        }

        if (_front is null)
        {
            SDL_GL_SwapWindow(_window);
        }
        else
        {
            ShowFront(whole);

            // The renderer would otherwise draw only what changed in its own picture over another painting.
            HoldsLastPicture &= ofScene;
        }

        // Left alone, the cache would keep a quarter of a gigabyte of textures from screens long closed. What it can let go
        // of is mostly the copies of new rasters, drawn from memory until the atlas holds them, which a new screen brings
        // by the hundred; each texture that the picture uses stays.
        _gpu.PurgeUnusedResources(KeepTextureMilliseconds);
        // Every sixty pictures, so once a second at most, what the pictures let go of goes back to the system before it
        // adds up.
        if (++_pictures % PicturesBetweenReleases == 0)
        {
            SpareMemory.ReleaseNativeOnWorker();
        }
    }

    public void Dispose()
    {
        DropSurface();
        _gpu.Dispose();
        _functions.Dispose();
        SDL_GL_DestroyContext(_context);
    }

    /// <summary>
    /// Copies what changed from the back buffer, which goes on holding the picture, to the window. A picture of another
    /// size than the window, or the first of a new size, is swapped on whole instead, and the next one is drawn whole.
    /// </summary>
    private void ShowFront(bool whole)
    {
        var size = _target!.Size;
        if (_resized || !_front!.Fits(size.Width, size.Height))
        {
            _resized = false;
            _shown.Clear();
            SDL_GL_SwapWindow(_window);
            HoldsLastPicture = false;
            return;
        }

        var window = SKRectI.Create(size);
        _copies.Clear();
        if (whole)
        {
            AddCopy(window, size.Height);
        }
        else if (_shown.Count <= MostCopies)
        {
            foreach (var pixels in _shown)
            {
                AddCopy(SKRectI.Intersect(pixels, window), size.Height);
            }
        }
        else
        {
            // Each copy costs a round trip to the display, so many small ones go as a few bands across the window, each
            // as wide as what changed in it.
            int band = (size.Height + MostCopies - 1) / MostCopies;
            for (int top = 0; top < size.Height; top += band)
            {
                var strip = new SKRectI(0, top, size.Width, Math.Min(top + band, size.Height));
                var cover = SKRectI.Empty;
                foreach (var pixels in _shown)
                {
                    var part = SKRectI.Intersect(pixels, strip);
                    if (!part.IsEmpty)
                    {
                        cover = cover.IsEmpty ? part : SKRectI.Union(cover, part);
                    }
                }

                AddCopy(cover, size.Height);
            }
        }

        _front.Copy(CollectionsMarshal.AsSpan(_copies));
        _shown.Clear();
        HoldsLastPicture = true;
    }

    private void AddCopy(SKRectI pixels, int height)
    {
        if (!pixels.IsEmpty)
        {
            _copies.Add((pixels.Left, height - pixels.Bottom, pixels.Width, pixels.Height));
        }
    }

    private void DropSurface()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
