using SkiaSharp;

namespace ChalkDays.Desktop;

/// <summary>Draws on the CPU and copies the pixels to the window.</summary>
internal sealed unsafe class CpuBuffer : IBackBuffer
{
    private readonly SDL_Window* _window;
    private SKSurface? _surface;
    private SKSizeI _size;

    public CpuBuffer(SDL_Window* window)
    {
        _window = window;

        // The first request may make the native window anew, which would flicker once that shows.
        SDL_GetWindowSurface(window);
    }

    public string Name => "the CPU";

    public IKeptBuffer? Kept => null;

    public bool WantsPicture { get; private set; }

    public SKCanvas Begin(int width, int height)
    {
        if (_surface is null || _size != new SKSizeI(width, height))
        {
            _surface?.Dispose();
            _surface = Surfaces.Create(width, height);
            _size = new(width, height);
        }

        return _surface.Canvas;
    }

    public bool Present(bool whole, bool ofScene = true)
    {
        var target = SDL_GetWindowSurface(_window);

        // A window surface that has not yet caught up with a new size would show the picture cut.
        WantsPicture = target is not null && (target->w != _size.Width || target->h != _size.Height);
        if (target is not null)
        {
            using var pixels = _surface!.PeekPixels();
            SDL_ConvertPixels(
                Math.Min(_size.Width, target->w),
                Math.Min(_size.Height, target->h),
                SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888,
                pixels.GetPixels(),
                pixels.RowBytes,
                target->format,
                target->pixels,
                target->pitch);
            SDL_UpdateWindowSurface(_window);
        }

        return true;
    }

    public void DropUnusedTextures(int milliseconds)
    {
    }

    public void Dispose() => _surface?.Dispose();
}
