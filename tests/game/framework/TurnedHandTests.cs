using SkiaSharp;

namespace ChalkDays.Tests.Framework;

/// <summary>The tutorial's hand, turned as it slides to what it points at, looks the same however the picture is drawn.</summary>
public sealed class TurnedHandTests
{
    private const int Width = 1136;
    private const int Height = 640;

    /// <summary>A smoothed edge may differ by a few shades; a pixel that one drawing sets and another leaves, by far more.</summary>
    private const int MostShades = 24;

    [Fact]
    public void TheTutorialsHandLooksAlikeKeptAndDrawnWhole()
    {
        using var game = new Game(new() { Tutorial = true });
        using var kept = new Renderer();
        using var whole = new Renderer(keepsPicture: false);
        using var window = Surfaces.Create(Width, Height);
        using var expected = Surfaces.Create(Width, Height);
        var faults = new List<string>();
        int frame = 0;
        game.Stepped += () =>
        {
            frame++;
            kept.Draw(game.Scene, window.Canvas, Width, Height);
            whole.Draw(game.Scene, expected.Canvas, Width, Height);
            using var want = expected.PeekPixels();
            using var got = window.PeekPixels();
            var difference = PixelDifference.Between(want, got, Width, Height, MostShades);
            if (difference.Off > 0)
            {
                faults.Add($"frame {frame}: {difference}");
            }
        };

        game.Start();
        game.FollowHand(() => frame > 400);

        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(10)));
    }
}
