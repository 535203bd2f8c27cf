using SkiaSharp;

namespace ChalkDays.Engine;

/// <summary>
/// A window's back buffer that keeps its pixels from one picture to the next, and can put only a part of them on the
/// screen. The renderer then keeps its picture there: it draws only what changed, and has only that shown.
/// </summary>
public interface IKeptBuffer
{
    /// <summary>
    /// The most rectangles that one picture has a buffer show. Each may cost it a round trip to the display, which the
    /// pixels that a join shows for nothing rarely outweigh below this.
    /// </summary>
    const int MostShown = 8;

    /// <summary>
    /// Whether the canvas still holds the last picture drawn on it: not once the buffer has been made anew, nor after any
    /// picture that went to the screen whole in a way that leaves the buffer undefined, as a swap does, nor after a
    /// painting of another hand than the renderer's.
    /// </summary>
    bool HoldsLastPicture { get; }

    /// <summary>
    /// Has these pixels of the canvas (counted from its top left) shown with the next picture. The rest of the window goes
    /// on showing what it showed.
    /// </summary>
    void Show(SKRectI pixels);
}
