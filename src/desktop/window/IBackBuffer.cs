using SkiaSharp;

namespace ChalkDays.Desktop;

/// <summary>Where a frame is drawn before the window shows it.</summary>
internal interface IBackBuffer : IDisposable
{
    /// <summary>What does the drawing, and how it reaches the window, for the log.</summary>
    string Name { get; }

    /// <summary>The buffer itself where it keeps its pixels and shows what it is told; else null.</summary>
    IKeptBuffer? Kept { get; }

    /// <summary>
    /// The window may not show the last picture as it was drawn (the first at a new size, or one whose copy the display
    /// refused), so the next is to be drawn and shown even if nothing has changed.
    /// </summary>
    bool WantsPicture { get; }

    /// <summary>The canvas for a window of that many pixels.</summary>
    SKCanvas Begin(int width, int height);

    /// <summary>Copies the picture drawn since <see cref="Begin"/> into these pixels; before it is shown.</summary>
    void ReadPicture(SKPixmap pixels);

    /// <param name="whole">Show the whole picture, and not only what <see cref="Kept"/> was told to show.</param>
    /// <param name="ofScene">
    /// The picture is the renderer's, and <see cref="Kept"/> may say that it holds it; a painting of another hand is not.
    /// </param>
    /// <returns>Whether anything reached the screen; not where nothing had changed.</returns>
    bool Present(bool whole, bool ofScene = true);

    /// <summary>Lets go of the textures that no picture has drawn with for that long, where the GPU keeps any.</summary>
    void DropUnusedTextures(int milliseconds);
}
