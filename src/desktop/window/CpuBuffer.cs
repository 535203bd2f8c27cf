using SkiaSharp;

namespace ChalkDays.Desktop;

/// <summary>The window's own surface, where the CPU's pictures are copied.</summary>
internal interface ICpuScreen
{
    /// <summary>The size of the window's surface in pixels now; null where the window has none.</summary>
    SKSizeI? Size { get; }

    /// <summary>Copies as much of these pixels as fits to the window's surface, from its top left, and shows it.</summary>
    void Put(SKPixmap pixels);
}

/// <summary>Draws on the CPU and copies the pixels to the window.</summary>
/// <remarks>
/// The window's surface may catch up with a new size only a picture late, and a picture put on it before then shows cut.
/// So a picture that did not fit is followed by another, but only once for each size that the surface has: one that never
/// comes to the picture's size would otherwise have every frame drawn whole on a screen where nothing moves.
/// </remarks>
internal sealed class CpuBuffer(ICpuScreen screen) : IBackBuffer
{
    private SKSurface? _surface;
    private SKSizeI _size;

    /// <summary>The surface's size and the picture's when the last picture did not fit; default when it did.</summary>
    private (SKSizeI? Surface, SKSizeI Picture) _cut;

    public unsafe CpuBuffer(SDL_Window* window)
        : this(new WindowSurface(window))
    {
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

    public void ReadPicture(SKPixmap pixels) => _surface!.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);

    public bool Present(bool whole, bool ofScene = true)
    {
        var target = screen.Size;
        if (target == _size)
        {
            _cut = default;
            WantsPicture = false;
        }
        else
        {
            WantsPicture = _cut != (target, _size);
            _cut = (target, _size);
        }

        if (target is null)
        {
            return false;
        }

        using var pixels = _surface!.PeekPixels();
        screen.Put(pixels);
        return true;
    }

    public void DropUnusedTextures(int milliseconds)
    {
    }

    public void Dispose() => _surface?.Dispose();

    private sealed unsafe class WindowSurface : ICpuScreen
    {
        private readonly SDL_Window* _window;

        public WindowSurface(SDL_Window* window)
        {
            _window = window;

            // The first request may make the native window anew, which would flicker once that shows.
            SDL_GetWindowSurface(window);
        }

        public SKSizeI? Size => SDL_GetWindowSurface(_window) is var target && target is not null
            ? new SKSizeI(target->w, target->h)
            : null;

        public void Put(SKPixmap pixels)
        {
            var target = SDL_GetWindowSurface(_window);
            if (target is null)
            {
                return;
            }

            SDL_ConvertPixels(
                Math.Min(pixels.Width, target->w),
                Math.Min(pixels.Height, target->h),
                SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888,
                pixels.GetPixels(),
                pixels.RowBytes,
                target->format,
                target->pixels,
                target->pitch);
            SDL_UpdateWindowSurface(_window);
        }
    }
}
