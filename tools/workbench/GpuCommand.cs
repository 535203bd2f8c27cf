using ChalkDays.Desktop;
using SkiaSharp;

namespace ChalkDays.Workbench;

/// <summary>
/// Draws the tutorial's first moves, where its hand slides and turns over the map, in a real window as the game does, and
/// on the CPU drawn whole, and sets the two pictures side by side in every frame.
/// </summary>
internal static class GpuCommand
{
    private const int Width = 1136;
    private const int Height = 640;

    /// <summary>The most frames drawn; the tutorial's hand slides to the map's first level and turns there in fewer.</summary>
    private const int Frames = 400;

    /// <summary>The tutorial's moves on the map take some 280 frames; far fewer, and it stopped before its hand turned.</summary>
    private const int LeastFrames = 200;

    /// <summary>
    /// The GPU and the CPU cover a smoothed edge by a few shades apart; a pixel that one of them sets and the other leaves
    /// is off by far more.
    /// </summary>
    private const int MostShades = 24;

    /// <summary>How many differing frames are told of; the count of them all comes after.</summary>
    private const int MostTold = 10;

    public static int Run()
    {
        using var window = new GameWindow(new SKSizeI(Width, Height));
        Console.WriteLine($"drawing with {window.DrawsWith}");
        if (!window.DrawsOnTheGpu)
        {
            return Commands.Fail("gpu: the window opened without OpenGL, so there is nothing to compare the CPU with");
        }

        using var game = new Game(new() { Tutorial = true });
        using var whole = new Renderer(keepsPicture: false);
        using var expected = Surfaces.Create(Width, Height);
        using var drawn = Surfaces.Create(Width, Height);
        using var want = expected.PeekPixels();
        using var got = drawn.PeekPixels();
        var faults = new List<string>();
        int frame = 0;
        (int Frame, PixelDifference Difference) worst = default;
        game.Stepped += () =>
        {
            frame++;
            window.Draw(game.Scene, whole: frame == 1, got);
            whole.Draw(game.Scene, expected.Canvas, Width, Height);
            var difference = PixelDifference.Between(want, got, Width, Height, MostShades);
            if (difference.By > worst.Difference.By)
            {
                worst = (frame, difference);
            }

            if (difference.Off > 0)
            {
                faults.Add($"frame {frame}: {difference}");
            }
        };

        game.Start();
        game.FollowHand(() => frame > Frames);
        Console.WriteLine(string.Join('\n', faults.Take(MostTold).Append(
            $"{frame} frames drawn with the GPU and on the CPU, {faults.Count} differ by more than {MostShades} shades; "
            + $"the most at frame {worst.Frame}: {worst.Difference}")));
        if (frame < LeastFrames)
        {
            return Commands.Fail($"the tutorial stopped after {frame} frames, before its hand had turned");
        }

        return faults.Count == 0 ? 0 : 1;
    }
}
