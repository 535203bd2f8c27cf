using System.Runtime.InteropServices;
using SkiaSharp;

namespace ChalkDays.Desktop;

/// <summary>What the window system does with an OpenGL back buffer.</summary>
internal interface IGlScreen
{
    /// <summary>Whether parts of the back buffer can be put on the screen, leaving the buffer as it was.</summary>
    bool CopiesParts { get; }

    /// <summary>
    /// Whether the display has refused a copy since <see cref="Fits"/> last asked; reading it leaves it so. It may turn
    /// true between pictures, as the display's answers come in with its events.
    /// </summary>
    bool Refused { get; }

    /// <summary>Makes the back buffer anew at that size, in place of the last one; what it holds is undefined.</summary>
    SKSurface NewBuffer(SKSizeI size);

    /// <summary>Puts the back buffer on the screen whole; what the buffer holds afterwards is undefined.</summary>
    void Swap();

    /// <summary>Whether parts of a picture of that size may be copied now; this ends <see cref="Refused"/>.</summary>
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
/// so a screen that never takes a copy at that size is not drawn whole in every frame. A copy that the display refuses
/// at any time has the next picture swapped on whole, and asks for it even where nothing changes.
/// </remarks>
internal sealed class GlPresenter(IGlScreen screen) : IKeptBuffer
{
    private readonly List<SKRectI> _shown = [];
    private readonly List<(int X, int Y, int Width, int Height)> _copies = [];
    private SKSurface? _buffer;
    private SKSizeI _size;
    private bool _newSize;

    /// <summary>A picture has been copied since the buffer was made anew; the display tells at the next whether it took it.</summary>
    private bool _copiedAtSize;

    private bool _wantsPicture;

    public bool HoldsLastPicture { get; private set; }

    /// <summary>The screen may not show the last picture as drawn, and the next is to be drawn even if nothing changed.</summary>
    public bool WantsPicture => _wantsPicture || (screen.CopiesParts && screen.Refused);

    /// <summary>The canvas for a picture of that size; a new size makes the back buffer anew, holding nothing.</summary>
    public SKCanvas Begin(int width, int height)
    {
        var size = new SKSizeI(width, height);
        if (_buffer is null || size != _size)
        {
            _buffer = screen.NewBuffer(size);
            _size = size;
            _newSize = true;
            _copiedAtSize = false;
            HoldsLastPicture = false;
        }

        return _buffer.Canvas;
    }

    public void Show(SKRectI pixels) => _shown.Add(pixels);

    /// <returns>Whether anything reached the screen.</returns>
    /// <inheritdoc cref="IBackBuffer.Present"/>
    public bool Present(bool whole, bool ofScene)
    {
        if (screen.CopiesParts && _shown.Count == 0 && !whole && ofScene && HoldsLastPicture)
        {
            // The renderer found nothing changed (a pulse within the same pixels): the screen already shows what the buffer
            // holds.
            return false;
        }

        if (screen.CopiesParts && !_newSize && screen.Fits(_size.Width, _size.Height))
        {
            Copy(whole);

            // The renderer would otherwise draw only what changed in its own picture over another painting.
            HoldsLastPicture = ofScene;
            _wantsPicture = !_copiedAtSize;
            _copiedAtSize = true;
        }
        else
        {
            // A picture of another size than the window, the first of a new size, or one after a refused copy is swapped on
            // whole, and the next one is drawn whole.
            screen.Swap();
            HoldsLastPicture = false;
            _wantsPicture = _newSize;
        }

        _newSize = false;
        _shown.Clear();
        return true;
    }

    /// <summary>Copies what changed from the back buffer, which goes on holding the picture, to the screen.</summary>
    private void Copy(bool whole)
    {
        var window = SKRectI.Create(_size);
        _copies.Clear();
        if (whole)
        {
            AddCopy(window);
        }
        else
        {
            // The renderer joins what it shows into a few rectangles, since each copy costs a round trip to the display.
            foreach (var pixels in _shown)
            {
                AddCopy(SKRectI.Intersect(pixels, window));
            }
        }

        screen.Copy(CollectionsMarshal.AsSpan(_copies));
    }

    private void AddCopy(SKRectI pixels)
    {
        if (!pixels.IsEmpty)
        {
            _copies.Add((pixels.Left, _size.Height - pixels.Bottom, pixels.Width, pixels.Height));
        }
    }
}
