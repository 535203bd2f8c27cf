using SkiaSharp;

namespace ChalkDays.Harness;

/// <summary>
/// Draws every frame of a stage as the window does, keeping the picture, once on a kept surface and once in a back
/// buffer that keeps its pixels; every few frames it sets both against the scene drawn whole.
/// </summary>
public sealed class KeptWindow : IDisposable
{
    public const int Width = 568;
    public const int Height = 320;

    /// <summary>
    /// Where a repainted patch begins, sampling may differ by a shade or a few under a translucent overlay; more than this
    /// is a picture gone stale.
    /// </summary>
    private const int MostStray = 12;

    /// <summary>How many pixels may be further off than <see cref="MostStray"/>.</summary>
    private const int MostOff = 0;

    private readonly Stage _stage;
    private readonly int _every;
    private readonly Renderer _kept = new();
    private readonly Renderer _inPlace = new();
    private readonly Renderer _whole = new(keepsPicture: false);
    private readonly SKSurface _window = Surfaces.Create(Width, Height);
    private readonly SKSurface _expected = Surfaces.Create(Width, Height);
    private readonly KeepingBuffer _buffer = new(Width, Height);
    private readonly List<string> _faults = [];
    private readonly int _drawEvery;
    private int _frames;

    /// <param name="drawEvery">Draws every that many frames, as a window that falls behind does.</param>
    /// <param name="every">Compares the pictures every that many drawn frames.</param>
    public KeptWindow(Stage stage, int drawEvery = 2, int every = 4)
    {
        (_stage, _drawEvery, _every) = (stage, drawEvery, every);
        stage.Stepped += Draw;
    }

    public int Compared { get; private set; }

    /// <summary>What the screen showed and how the kept pictures differed, at each comparison that failed.</summary>
    public IReadOnlyList<string> Faults => _faults;

    /// <summary>The graphics that cover a pixel, from the top.</summary>
    public static string WhatIsAt(Scene scene, int x, int y)
    {
        var matrix = Renderer.CanvasToPixels(Width, Height);
        System.Numerics.Matrix3x2.Invert(matrix, out var toCanvas);
        var point = System.Numerics.Vector2.Transform(new(x + 0.5f, y + 0.5f), toCanvas);
        return string.Join(
            ", ",
            Enumerable.Reverse(scene.Drawn()).Where(drawn => drawn.Clip.Contains(point) && drawn.Graphic.Node.CanvasRect.Contains(point))
                .Take(3).Select(drawn => $"{drawn.Graphic.GetType().Name} on {drawn.Graphic.Node}"));
    }

    public void Dispose()
    {
        _stage.Stepped -= Draw;
        _kept.Dispose();
        _inPlace.Dispose();
        _whole.Dispose();
        _window.Dispose();
        _expected.Dispose();
        _buffer.Dispose();
    }

    private void Draw()
    {
        if (++_frames % _drawEvery != 0)
        {
            return;
        }

        var scene = _stage.Scene;
        _kept.Draw(scene, _window.Canvas, Width, Height);
        _inPlace.Draw(scene, _buffer.Back.Canvas, Width, Height, _buffer);
        _buffer.Present();
        if (_frames / _drawEvery % _every != 0)
        {
            return;
        }

        Compared++;
        _whole.Draw(scene, _expected.Canvas, Width, Height);
        using var expected = _expected.PeekPixels();
        foreach (var (name, surface) in (ReadOnlySpan<(string, SKSurface)>)[("kept", _window), ("in place", _buffer.Front)])
        {
            using var actual = surface.PeekPixels();
            if (Differences(expected, actual) is { } fault)
            {
                _faults.Add($"frame {_frames}, {name}: {fault}");
            }
        }
    }

    /// <summary>Null when the pictures match but for a few pixels that stray a little.</summary>
    private string? Differences(SKPixmap expected, SKPixmap actual)
    {
        var difference = PixelDifference.Between(expected, actual, Width, Height, MostStray);
        return difference.Off <= MostOff && difference.Strays <= Width * Height / 500
            ? null
            : $"{difference}, under {WhatIsAt(_stage.Scene, difference.X, difference.Y)}";
    }
}
