using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace ChalkDays.Engine;

/// <summary>Draws a scene on any canvas, as large as fits, with bars at the sides that are left over.</summary>
public sealed class Renderer : IDisposable
{
    private static readonly SKColor Bars = new(0x2b, 0x1e, 0x17);

    private readonly DrawList _list = new();
    private readonly List<PlacedNode> _shown = [];
    private readonly RasterCache _rasters;
    private readonly Painter _painter;
    private readonly KeptPicture.Painting _paint;
    private readonly KeptPicture? _kept;
    private Matrix3x2 _view;
    private int _draws;
    private float _coverage;

    /// <param name="keepsPicture">Keep the last picture, and draw anew only where it has changed.</param>
    public Renderer(bool keepsPicture = true)
        : this(keepsPicture, new RasterCache())
    {
    }

    internal Renderer(
        bool keepsPicture,
        RasterCache rasters,
        float mostDamage = KeptPicture.MostDamage,
        float mostDamageInPlace = KeptPicture.MostDamageInPlace)
    {
        _rasters = rasters;
        _painter = new Painter(_rasters);
        _paint = Paint;
        _kept = keepsPicture ? new KeptPicture(_rasters, mostDamage, mostDamageInPlace) : null;
    }

    /// <summary>What the last call of <see cref="Draw"/> did.</summary>
    public DrawStats LastFrame { get; private set; }

    /// <summary>The rasters that it holds, and the bytes of their pixels.</summary>
    internal (int Count, long Bytes) Rasters => _rasters.Held;

    /// <summary>Draws each part of the atlas by itself, as a mesh of many should look; for trying the meshes.</summary>
    internal bool DrawsAtlasPartsAlone
    {
        init => _painter.DrawsAtlasPartsAlone = value;
    }

    /// <summary>Takes canvas units to the pixels of a window of that size (y down).</summary>
    public static Matrix3x2 CanvasToPixels(int width, int height)
    {
        float scale = Math.Min((float)width / Screen.Width, (float)height / Screen.Height);
        return new(scale, 0, 0, -scale, width / 2, height / 2);
    }

    /// <param name="buffer">
    /// What the canvas is, where it keeps its pixels between pictures; the renderer tells it which to show.
    /// </param>
    public void Draw(Scene scene, SKCanvas canvas, int width, int height, IKeptBuffer? buffer = null)
    {
        _view = CanvasToPixels(width, height);
        _rasters.BeginFrame(_view.M11, canvas.Context);
        _shown.Clear();
        foreach (ref readonly var placed in _list.Build(scene, _view))
        {
            if (placed.Node.Graphic is { IsLive: true, ShowsNothing: false } && placed.Alpha > 0)
            {
                _shown.Add(placed);
            }
        }

        (_draws, _coverage) = (0, 0);
        var nodes = CollectionsMarshal.AsSpan(_shown);
        if (_kept is null)
        {
            canvas.Clear(Bars);
            Paint(canvas, nodes, null);
            buffer?.Show(SKRectI.Create(width, height));
            LastFrame = new(_draws, _coverage, 0);
        }
        else
        {
            float repainted = _kept.Draw(canvas, nodes, new(width, height), _view, Bars, _paint, buffer);

            // Unless the buffer keeps it, the kept picture is put on the window whole.
            int laid = buffer is null ? 1 : 0;
            LastFrame = new(_draws + laid, _coverage + laid, repainted);
        }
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
        _kept?.Dispose();
        _painter.Dispose();
        _rasters.Dispose();
    }

    private void Paint(SKCanvas canvas, ReadOnlySpan<PlacedNode> nodes, PaintReport? report)
    {
        _rasters.Recording = report?.Rasters;
        Rect? clip = null;
        int saved = canvas.Save();
        foreach (ref readonly var placed in nodes)
        {
            if (clip != placed.Clip)
            {
                clip = placed.Clip;
                var pixels = placed.Clip.Transform(_view);
                _painter.Flush();
                canvas.RestoreToCount(saved);
                canvas.Save();
                canvas.ClipRect(SKRect.Create(pixels.X, pixels.Y, pixels.Width, pixels.Height));
            }

            var graphic = placed.Node.Graphic!;
            _painter.Begin(canvas, placed, _view);
            try
            {
                if (graphic.Enabled)
                {
                    graphic.Draw(_painter);
                }
            }
            catch (Exception error)
            {
                graphic.Enabled = false;
                Logger.Error($"{graphic} cannot be drawn: {error}");
            }

            report?.Add(_painter.Painted);
            _draws++;
            _coverage += placed.Node.Rect.Transform(placed.Matrix).Intersect(placed.Clip).Area / Screen.Canvas.Area;
        }

        _painter.Flush();
        canvas.RestoreToCount(saved);
        _rasters.Recording = null;
    }
}
