using SkiaSharp;

namespace ChalkDays.Desktop;

/// <summary>Where a frame is drawn before the window shows it.</summary>
internal interface IBackBuffer : IDisposable
{
    /// <summary>What does the drawing, for the log.</summary>
    string Name { get; }

    /// <summary>The canvas for a window of that many pixels.</summary>
    SKCanvas Begin(int width, int height);

    void Present();
}
