using System.Numerics;
using SkiaSharp;

namespace ChalkDays.Engine;

/// <summary>Draws a scene on any canvas, as large as fits, with bars at the sides that are left over.</summary>
public sealed class Renderer : IDisposable
{
    private static readonly SKColor Bars = new(0x2b, 0x1e, 0x17);

    private readonly DrawList _list = new();
    private readonly RasterCache _rasters = new();
    private readonly Painter _painter;

    public Renderer() => _painter = new Painter(_rasters);

    /// <summary>Takes canvas units to the pixels of a window of that size (y down).</summary>
    public static Matrix3x2 CanvasToPixels(int width, int height)
    {
        float scale = Math.Min((float)width / Screen.Width, (float)height / Screen.Height);
        return new(scale, 0, 0, -scale, width / 2, height / 2);
    }

    public void Draw(Scene scene, SKCanvas canvas, int width, int height)
    {
        var view = CanvasToPixels(width, height);
        _rasters.BeginFrame(view.M11, canvas.Context);
        canvas.Clear(Bars);
        Rect? clip = null;
        int saved = canvas.Save();
        foreach (ref readonly var placed in _list.Build(scene))
        {
            if (placed.Node.Graphic is not { IsLive: true } graphic || placed.Alpha <= 0)
            {
                continue;
            }

            if (clip != placed.Clip)
            {
                clip = placed.Clip;
                var pixels = placed.Clip.Transform(view);
                canvas.RestoreToCount(saved);
                canvas.Save();
                canvas.ClipRect(SKRect.Create(pixels.X, pixels.Y, pixels.Width, pixels.Height));
            }

            try
            {
                _painter.Begin(canvas, placed, view);
                graphic.Draw(_painter);
            }
            catch (Exception error)
            {
                graphic.Enabled = false;
                Logger.Error($"{graphic} cannot be drawn: {error}");
            }
        }

        canvas.RestoreToCount(saved);
    }

    /// <summary>The scene as a picture, drawn on the CPU.</summary>
    public SKImage Snapshot(Scene scene, int width = Screen.Width, int height = Screen.Height)
    {
        using var surface = Surfaces.Create(width, height);
        Draw(scene, surface.Canvas, width, height);
        return surface.Snapshot();
    }

    public void Dispose()
    {
        _painter.Dispose();
        _rasters.Dispose();
    }
}
