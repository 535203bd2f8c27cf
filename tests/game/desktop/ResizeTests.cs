/*
 * Runs a real GameWindow and FrameLoop over software back buffers, and compares what the window
 * shows with the same scene drawn afresh. StillScreen makes a scene that no longer moves,
 * ResizeAndCompare takes a window through the sizes, and ShowsDrawnWhole judges the pixels. The
 * fake screens learn of a new size late or refuse copies, so a loop that stopped drawing too early
 * would leave a wrong picture behind.
 */
using ChalkDays.Desktop;
using SkiaSharp;

namespace ChalkDays.Tests.Desktop;

/// <summary>After a resize the window ends on the whole picture at its new size, however it shows its pictures.</summary>
public sealed class ResizeTests
{
    /// <summary>
    /// Each window starts at the last size, so the steps shrink, grow, shrink and grow again, and
    /// end where they began.
    /// </summary>
    private static readonly SKSizeI[] Sizes = [new(1001, 577), new(1136, 640), new(900, 560), new(1200, 700)];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStillScreenResizedShowsWhatItShowsDrawnWhole(bool copiesParts)
    {
        using var game = StillScreen();
        using var gl = new SoftwareGl(copiesParts, Sizes[^1]);
        ResizeAndCompare(game, gl, size => gl.WindowSize = size, () => gl.Screen);
    }

    [Fact]
    public void AStillScreenResizedOnTheCpuShowsWhatItShowsDrawnWhole()
    {
        using var game = StillScreen();
        using var surface = new LateSurface(Sizes[^1]);
        using var cpu = new CpuBuffer(surface);
        ResizeAndCompare(game, cpu, size => surface.WindowSize = size, () => surface.Screen);
    }

    [Fact]
    public void AResizedPictureWhoseCopyTheDisplayRefusesIsShownAgain()
    {
        using var game = StillScreen();
        using var gl = new SoftwareGl(copiesParts: true, Sizes[^1]);

        // The first picture at a new size is swapped, and the copy of the second is refused.
        ResizeAndCompare(game, gl, size => (gl.WindowSize, gl.CopiesToRefuse) = (size, 1), () => gl.Screen);
    }

    [Fact]
    public void AChangeWhoseCopyTheDisplayRefusesIsShownAgainOnAStillScreen()
    {
        using var game = StillScreen();
        using var gl = new SoftwareGl(copiesParts: true, Sizes[^1]);
        var size = Sizes[^1];
        using var window = new GameWindow(gl, () => size);
        var loop = Loop(game, window, new WindowEvents(window));
        // Gets the first pictures over with, so that the copy refused below is that of the change
        // and not of the start.
        Frames(loop, 10);

        // One change, whose copy the display refuses; then nothing moves.
        game.Show("""<Image solid="true" color="#c03030" size="230 70"/>""");
        gl.CopiesToRefuse = 1;
        Frames(loop, 30);

        // Zero shows that a copy was really tried and refused; without this the comparison could
        // pass with the refusal never met.
        Assert.Equal(0, gl.CopiesToRefuse);
        ShowsDrawnWhole(game, size, gl.Screen);
    }

    private static Game StillScreen()
    {
        var game = new Game();
        // The two seconds of waiting let the page come to rest, since the tests rely on a scene
        // whose revision stays put.
        game.WithClearedLevels(36).EnterMap().SelectPage(6, 0);
        game.Wait(2);
        return game;
    }

    private static void ResizeAndCompare(Game game, IBackBuffer buffer, Action<SKSizeI> resize, Func<SKSurface> screen)
    {
        var size = Sizes[^1];
        // The window reads the captured local, so assigning size further down is what resizes it.
        using var window = new GameWindow(buffer, () => size);
        var events = new WindowEvents(window);
        var loop = Loop(game, window, events);
        Frames(loop, 10);
        long revision = game.Scene.Revision;

        foreach (var next in Sizes)
        {
            size = next;
            // The fake screen holds a window size of its own, which has to change together with
            // the local.
            resize(size);
            // Stands in for the window's event: the scene has not changed, so the redraw must be
            // asked for.
            events.NeedsDrawing = true;
            Frames(loop, 30);

            // An unchanged revision means that the scene stood still, so a wrong picture can only
            // come from the way it was shown.
            Assert.Equal(revision, game.Scene.Revision);
            ShowsDrawnWhole(game, size, screen());
        }
    }

    /// <summary>
    /// Game time moves by the frame's delta before each frame, as the loop does not advance the
    /// game's clock itself.
    /// </summary>
    private static FrameLoop Loop(Game game, GameWindow window, WindowEvents events) =>
        new(window, events) { BeforeFrame = () => game.Clock.Advance(Time.UnscaledDelta) };

    /// <summary>The screen shows what the scene looks like now, drawn whole at its size.</summary>
    private static void ShowsDrawnWhole(Game game, SKSizeI size, SKSurface screen)
    {
        // A renderer that keeps no picture draws everything anew, so the expected image owes
        // nothing to earlier frames.
        using var whole = new Renderer(keepsPicture: false);
        using var expected = Surfaces.Create(size.Width, size.Height);
        whole.Draw(game.Scene, expected.Canvas, size.Width, size.Height);
        using var want = expected.PeekPixels();
        using var got = screen.PeekPixels();
        // Sizes are compared first, because the pixel comparison below is given one width and
        // height for both images.
        Assert.Equal(size, screen.Canvas.DeviceClipBounds.Size);
        var difference = PixelDifference.Between(want, got, size.Width, size.Height, shades: 12);
        Assert.True(difference.Off == 0, $"at {size.Width} x {size.Height}: {difference}");
    }

    private static void Frames(FrameLoop loop, int count)
    {
        for (int i = 0; i < count; i++)
        {
            loop.Frame();
        }
    }
}
