using ChalkDays.Desktop;
using SkiaSharp;

namespace ChalkDays.Tests.Desktop;

/// <summary>
/// A GL back buffer before the screen of a software GL, which learns of a new window size only when it draws after a swap:
/// until then it shows the buffer with the size and the height that it knew, so the first swap at a new size comes out
/// shifted and cut, and so would a copy.
/// </summary>
internal sealed class SoftwareGl : IBackBuffer, IGlScreen
{
    private readonly GlPresenter _presenter;
    private readonly bool _copiesParts;
    private SKSurface? _back;
    private SKSizeI _size;
    private SKSizeI _known;

    public SoftwareGl(bool copiesParts, SKSizeI size)
    {
        (_copiesParts, WindowSize, _known) = (copiesParts, size, size);
        _presenter = new(this);
        Screen = Surfaces.Create(size.Width, size.Height);
    }

    /// <summary>The window's pixels, as the window system has them; the game learns of a new size by an event.</summary>
    public SKSizeI WindowSize { get; set; }

    /// <summary>What the window shows.</summary>
    public SKSurface Screen { get; private set; }

    public string Name => "a software GL";

    public IKeptBuffer? Kept => _copiesParts ? _presenter : null;

    public bool WantsPicture => _presenter.WantsPicture;

    public bool CopiesParts => _copiesParts;

    /// <summary>How many of the next copies the display refuses: they show nothing, and it tells of that when asked.</summary>
    public int CopiesToRefuse { get; set; }

    public bool Refused { get; private set; }

    public SKCanvas Begin(int width, int height) => _presenter.Begin(width, height);

    public void ReadPicture(SKPixmap pixels) => _back!.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);

    public bool Present(bool whole, bool ofScene = true) => _presenter.Present(whole, ofScene);

    /// <summary>How often it was told to let go of textures.</summary>
    public int Purges { get; private set; }

    public void DropUnusedTextures(int milliseconds) => Purges++;

    public SKSurface NewBuffer(SKSizeI size)
    {
        _back?.Dispose();
        _size = size;
        _back = Surfaces.Create(size.Width, size.Height);
        Lose(_back);
        return _back;
    }

    public void Swap()
    {
        if (Screen.Canvas.DeviceClipBounds.Size != WindowSize)
        {
            // The window system keeps the screen's pixels at the window's size, whatever the driver knows.
            Screen.Dispose();
            Screen = Surfaces.Create(WindowSize.Width, WindowSize.Height);
        }

        Screen.Canvas.Clear(SKColors.Black);
        Put(new(0, 0, _known.Width, _known.Height));
        _known = _size;
        Lose(_back!);
    }

    public bool Fits(int width, int height)
    {
        bool fits = !Refused && WindowSize == new SKSizeI(width, height);
        Refused = false;
        return fits;
    }

    public void Copy(ReadOnlySpan<(int X, int Y, int Width, int Height)> rectangles)
    {
        if (CopiesToRefuse > 0)
        {
            CopiesToRefuse--;
            Refused = true;
            return;
        }

        foreach (var (x, y, width, height) in rectangles)
        {
            Put(new(x, y, x + width, y + height));
        }
    }

    public void Dispose()
    {
        _back?.Dispose();
        Screen.Dispose();
    }

    /// <summary>Shows a rectangle of the buffer, counted from the bottom left of the size that the driver knows.</summary>
    private void Put(SKRectI gl)
    {
        int height = _size.Height;
        using var picture = _back!.Snapshot();
        var at = new SKRect(gl.Left, _known.Height - gl.Bottom, gl.Right, _known.Height - gl.Top);
        var from = new SKRect(at.Left, at.Top + height - _known.Height, at.Right, at.Bottom + height - _known.Height);
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        Screen.Canvas.DrawImage(picture, from, at, SKSamplingOptions.Default, copy);
    }

    /// <summary>What a buffer holds after a swap, or when new, is undefined.</summary>
    private static void Lose(SKSurface buffer) => buffer.Canvas.Clear(SKColors.Magenta);
}
