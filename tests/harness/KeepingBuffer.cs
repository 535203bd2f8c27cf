using SkiaSharp;

namespace ChalkDays.Harness;

/// <summary>
/// A back buffer that keeps its pixels, before a screen that takes from it only what it is told to show, as a window
/// that copies parts of its back buffer does.
/// </summary>
public sealed class KeepingBuffer(int width, int height) : IKeptBuffer, IDisposable
{
    private readonly List<SKRectI> _shown = [];
    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };

    public SKSurface Back { get; } = Surfaces.Create(width, height);

    public SKSurface Front { get; } = Surfaces.Create(width, height);

    public bool HoldsLastPicture { get; private set; }

    /// <summary>The share of the buffer that the last picture showed anew.</summary>
    public float Shown { get; private set; }

    public void Show(SKRectI pixels) => _shown.Add(pixels);

    /// <summary>Copies what it was told to show from the back to the front.</summary>
    public void Present()
    {
        float area = 0;
        if (_shown.Count > 0)
        {
            using var picture = Back.Snapshot();
            foreach (var rect in _shown)
            {
                Front.Canvas.Save();
                Front.Canvas.ClipRect(rect);
                Front.Canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default, _copy);
                Front.Canvas.Restore();
                area += (float)rect.Width * rect.Height;
            }
        }

        Shown = area / ((float)width * height);
        _shown.Clear();
        HoldsLastPicture = true;
    }

    /// <summary>Fills the buffer with rubbish, as a new one may hold.</summary>
    public void Lose()
    {
        Back.Canvas.Clear(SKColors.Magenta);
        HoldsLastPicture = false;
    }

    public void Dispose()
    {
        _copy.Dispose();
        Back.Dispose();
        Front.Dispose();
    }
}
