using System.Runtime.InteropServices;
using SkiaSharp;

namespace ChalkDays.Desktop;

/// <summary>What the window system does with an OpenGL back buffer.</summary>
internal interface IGlScreen
{
    /// <summary>Whether parts of the back buffer can be put on the screen, leaving the buffer as it was.</summary>
    bool CopiesParts { get; }

    /// <summary>Puts the back buffer on the screen whole; what the buffer holds afterwards is undefined.</summary>
    void Swap();

    /// <summary>Whether parts of a picture of that size may be copied now.</summary>
    bool Fits(int width, int height);

    /// <summary>Shows these rectangles of the back buffer, each counted in GL's way from the bottom left.</summary>
    void Copy(ReadOnlySpan<(int X, int Y, int Width, int Height)> rectangles);
}

/// <summary>
/// Decides how each picture in a GL back buffer reaches the screen: copied in parts where the screen can, which leaves the
/// buffer holding the picture, or swapped on whole.
/// </summary>
/// <remarks>
/// A driver may learn of a new size only when it draws after a swap (a software GL does), and then shows the first swap at
/// a new size at the old one: shifted or cut. So a picture at a new size is followed by others, even if nothing changes,
/// until the buffer holds the last one and the screen shows it: the next is copied, and the one after that tells whether
/// the display refused that copy. A swap that is not the first at its size is shown as drawn, and asks for nothing more,
/// so a screen that never takes a copy at that size is not drawn whole in every frame.
/// </remarks>
internal sealed class GlPresenter(IGlScreen screen) : IKeptBuffer
{
    private readonly List<SKRectI> _shown = [];
    private readonly List<(int X, int Y, int Width, int Height)> _copies = [];
    private bool _newSize = true;

    /// <summary>A picture has been copied since the buffer was made anew; the display tells at the next whether it took it.</summary>
    private bool _copiedAtSize;

    public bool HoldsLastPicture { get; private set; }

    /// <summary>The screen may not show the last picture as drawn, and the next is to be drawn even if nothing changed.</summary>
    public bool WantsPicture { get; private set; }

    /// <summary>The back buffer has been made anew, at another size; it holds nothing.</summary>
    public void Resize()
    {
        _newSize = true;
        _copiedAtSize = false;
        HoldsLastPicture = false;
    }

    public void Show(SKRectI pixels) => _shown.Add(pixels);

    /// <returns>Whether anything reached the screen.</returns>
    /// <inheritdoc cref="IBackBuffer.Present"/>
    public bool Present(SKSizeI size, bool whole, bool ofScene)
    {
        if (screen.CopiesParts && _shown.Count == 0 && !whole && ofScene && HoldsLastPicture)
        {
            // The renderer found nothing changed (a pulse within the same pixels): the screen already shows what the buffer
            // holds.
            return false;
        }

        if (screen.CopiesParts && !_newSize && screen.Fits(size.Width, size.Height))
        {
            Copy(size, whole);

            // The renderer would otherwise draw only what changed in its own picture over another painting.
            HoldsLastPicture = ofScene;
            WantsPicture = !_copiedAtSize;
            _copiedAtSize = true;
        }
        else
        {
            // A picture of another size than the window, or the first of a new size, is swapped on whole, and the next
            // one is drawn whole.
            screen.Swap();
            HoldsLastPicture = false;
            WantsPicture = _newSize;
        }

        _newSize = false;
        _shown.Clear();
        return true;
    }

    /// <summary>Copies what changed from the back buffer, which goes on holding the picture, to the screen.</summary>
    private void Copy(SKSizeI size, bool whole)
    {
        var window = SKRectI.Create(size);
        _copies.Clear();
        if (whole)
        {
            AddCopy(window, size.Height);
        }
        else
        {
            // The renderer joins what it shows into a few rectangles, since each copy costs a round trip to the display.
            foreach (var pixels in _shown)
            {
                AddCopy(SKRectI.Intersect(pixels, window), size.Height);
            }
        }

        screen.Copy(CollectionsMarshal.AsSpan(_copies));
    }

    private void AddCopy(SKRectI pixels, int height)
    {
        if (!pixels.IsEmpty)
        {
            _copies.Add((pixels.Left, height - pixels.Bottom, pixels.Width, pixels.Height));
        }
    }
}
