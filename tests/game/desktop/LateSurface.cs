using ChalkDays.Desktop;
using SkiaSharp;

namespace ChalkDays.Tests.Desktop;

/// <summary>
/// A window's own surface that catches up with a new window size only a picture late: the first picture put on it at a
/// new size is cut to the size that it had, and the rest of the window is left black.
/// </summary>
internal sealed class LateSurface : ICpuScreen, IDisposable
{
    private SKSizeI _known;

    public LateSurface(SKSizeI size)
    {
        (WindowSize, _known) = (size, size);
        Screen = Surfaces.Create(size.Width, size.Height);
    }

    /// <summary>The window's pixels, as the window system has them.</summary>
    public SKSizeI WindowSize { get; set; }

    /// <summary>What the window shows.</summary>
    public SKSurface Screen { get; private set; }

    public SKSizeI? Size => _known;

    public void Put(SKPixmap pixels)
    {
        if (Screen.Canvas.DeviceClipBounds.Size != WindowSize)
        {
            Screen.Dispose();
            Screen = Surfaces.Create(WindowSize.Width, WindowSize.Height);
        }

        Screen.Canvas.Clear(SKColors.Black);
        using var picture = SKImage.FromPixels(pixels);
        var cut = SKRect.Create(Math.Min(pixels.Width, _known.Width), Math.Min(pixels.Height, _known.Height));
        Screen.Canvas.DrawImage(picture, cut, cut, SKSamplingOptions.Default);
        _known = WindowSize;
    }

    public void Dispose() => Screen.Dispose();
}
