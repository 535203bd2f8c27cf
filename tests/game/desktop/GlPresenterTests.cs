using ChalkDays.Desktop;
using SkiaSharp;

namespace ChalkDays.Tests.Desktop;

/// <summary>How many pictures a GL back buffer asks for after a new size, and when it says it holds the last one.</summary>
public sealed class GlPresenterTests
{
    private static readonly SKSizeI Size = new(1136, 640);

    [Theory]
    [InlineData(true, "swap wants; copy wants holds; copy holds; copy holds")]
    [InlineData(false, "swap wants; swap; swap; swap")]
    public void ANewSizeAsksForPicturesUntilTheScreenShowsTheLastAsDrawn(bool copiesParts, string expected)
    {
        using var screen = new Screen(copiesParts);
        var presenter = new GlPresenter(screen);

        Assert.Equal(expected, Pictures(presenter, screen, 4, Size));

        // Another size starts again; the same size again does not.
        presenter.Begin(900, 560);
        Assert.False(presenter.HoldsLastPicture);
        Assert.Equal(expected, Pictures(presenter, screen, 4, new(900, 560)));
        Assert.Equal(2, screen.Buffers);
    }

    [Fact]
    public void APaintingOfAnotherHandIsNotTheLastPicture()
    {
        using var screen = new Screen(copiesParts: true);
        var presenter = new GlPresenter(screen);
        Pictures(presenter, screen, 3, Size);

        presenter.Begin(Size.Width, Size.Height);
        presenter.Present(whole: true, ofScene: false);
        Assert.Equal("copy", screen.Last);
        Assert.False(presenter.HoldsLastPicture);
        Assert.False(presenter.WantsPicture);
    }

    [Fact]
    public void ARefusedCopyAsksForAPictureThatIsSwappedOnWhole()
    {
        using var screen = new Screen(copiesParts: true);
        var presenter = new GlPresenter(screen);
        Pictures(presenter, screen, 3, Size);

        presenter.Show(new SKRectI(10, 10, 50, 30));
        screen.RefusesNext = true;
        Assert.True(presenter.Present(whole: false, ofScene: true));
        Assert.False(presenter.WantsPicture);

        // The refusal comes in with the window's events, before the next frame.
        screen.Answer();
        Assert.True(presenter.WantsPicture);
        Assert.True(screen.Refused);
        Assert.Equal("swap; copy holds; copy holds", Pictures(presenter, screen, 3, Size));
    }

    /// <summary>Presents that many whole pictures of the scene, and says how each reached the screen and what followed.</summary>
    private static string Pictures(GlPresenter presenter, Screen screen, int count, SKSizeI size)
    {
        var said = new List<string>();
        for (int i = 0; i < count; i++)
        {
            presenter.Begin(size.Width, size.Height).Clear(SKColors.White);
            Assert.True(presenter.Present(whole: true, ofScene: true));
            said.Add(string.Join(
                ' ',
                new[] { screen.Last, presenter.WantsPicture ? "wants" : "", presenter.HoldsLastPicture ? "holds" : "" }
                    .Where(word => word.Length > 0)));
        }

        return string.Join("; ", said);
    }

    /// <summary>A screen as large as the pictures, whose display answers a refused copy only when told to.</summary>
    private sealed class Screen(bool copiesParts) : IGlScreen, IDisposable
    {
        private SKSurface? _buffer;
        private bool _refusing;

        public bool CopiesParts => copiesParts;

        public bool Refused { get; private set; }

        public bool RefusesNext { get; set; }

        public int Buffers { get; private set; }

        public string Last { get; private set; } = "";

        public SKSurface NewBuffer(SKSizeI size)
        {
            _buffer?.Dispose();
            Buffers++;
            return _buffer = Surfaces.Create(size.Width, size.Height);
        }

        public void Swap() => Last = "swap";

        public bool Fits(int width, int height)
        {
            Answer();
            bool fits = !Refused && new SKSizeI(width, height) == _buffer!.Canvas.DeviceClipBounds.Size;
            Refused = false;
            return fits;
        }

        public void Copy(ReadOnlySpan<(int X, int Y, int Width, int Height)> rectangles)
        {
            Assert.False(rectangles.IsEmpty);
            (Last, _refusing, RefusesNext) = ("copy", RefusesNext, false);
        }

        /// <summary>The display's answers to the copies so far have come in.</summary>
        public void Answer() => (Refused, _refusing) = (Refused || _refusing, false);

        public void Dispose() => _buffer?.Dispose();
    }
}
