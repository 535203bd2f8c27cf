using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace ChalkDays.Engine;

/// <summary>What the last frame cost the rasteriser.</summary>
/// <param name="Draws">Graphics drawn, and the kept picture put on the window.</param>
/// <param name="Coverage">The area that those covered, in windows.</param>
/// <param name="Repainted">The share of the window that was drawn anew.</param>
public readonly record struct DrawStats(int Draws, float Coverage, float Repainted);

/// <summary>
/// Keeps the last picture at the window's resolution, and draws anew only where a graphic has moved, changed, come or
/// gone: there everything is drawn again in order, clipped to those places, and the picture is put on the window in one
/// draw. What does not change is thus drawn once, and the picture is the same as when everything is drawn.
/// </summary>
internal sealed class KeptPicture(RasterCache rasters) : IDisposable
{
    /// <summary>Beyond this share of the window, drawing it all is cheaper than clipping.</summary>
    private const float MostDamage = 0.6f;

    /// <summary>Pixels around a graphic's area that smoothing may touch.</summary>
    private const float Fringe = 2;

    /// <summary>Rasters that the picture shows are held; past this many, it is drawn whole to find those still shown.</summary>
    private const int MostHeld = 1200;

    private readonly List<PlacedNode> _repainted = [];
    private readonly HashSet<Raster> _held = [];
    private readonly List<Raster> _used = [];
    private Dictionary<Node, Track> _tracks = [];
    private Dictionary<Node, Track> _nextTracks = [];
    private SKRegion _damage = new();
    private SKSurface? _surface;
    private SKSizeI _size;
    private GRRecordingContext? _gpu;

    /// <summary>Draws a stretch of graphics in order, noting the rasters that it used.</summary>
    internal delegate void Painting(SKCanvas canvas, ReadOnlySpan<PlacedNode> nodes, List<Raster>? used);

    public void Dispose()
    {
        Drop();
        _damage.Dispose();
    }

    /// <summary>Brings the kept picture up to date and puts it on <paramref name="canvas"/>.</summary>
    /// <returns>The share of the window drawn anew; 0 when nothing had changed.</returns>
    public float Draw(
        SKCanvas canvas, ReadOnlySpan<PlacedNode> nodes, SKSizeI size, in Matrix3x2 view, SKColor background, Painting paint)
    {
        bool whole = size != _size || canvas.Context != _gpu || _surface is null || _held.Count > MostHeld;
        if (size != _size || canvas.Context != _gpu)
        {
            Drop();
            (_size, _gpu) = (size, canvas.Context);
        }

        _damage.SetEmpty();
        Watch(nodes, view);
        var window = SKRectI.Create(size);
        _damage.Op(window, SKRegionOperation.Intersect);
        float share = whole ? 1 : AreaOf(_damage) / ((float)window.Width * window.Height);
        whole |= share > MostDamage;
        if (!MakeSurface())
        {
            canvas.Clear(background);
            paint(canvas, nodes, null);
            return 1;
        }

        if (whole)
        {
            _held.Clear();
            Repaint(nodes, background, paint, clip: null);
        }
        else if (!_damage.IsEmpty)
        {
            Repaint(nodes, background, paint, _damage);
        }

        canvas.DrawSurface(_surface, 0, 0);
        rasters.Keep(_held);
        return whole ? 1 : share;
    }

    private static float AreaOf(SKRegion region)
    {
        float area = 0;
        using var rects = region.CreateRectIterator();
        while (rects.Next(out var rect))
        {
            area += (float)rect.Width * rect.Height;
        }

        return area;
    }

    private static SKRectI ToPixels(Rect area) => new(
        (int)MathF.Floor(area.X), (int)MathF.Floor(area.Y), (int)MathF.Ceiling(area.Right), (int)MathF.Ceiling(area.Top));

    /// <summary>
    /// Marks as damaged wherever a graphic looks other than before: where it was and where it is. A graphic that now
    /// lies in another order against the others is damaged where it lies.
    /// </summary>
    private void Watch(ReadOnlySpan<PlacedNode> nodes, in Matrix3x2 view)
    {
        int highest = -1;
        for (int i = 0; i < nodes.Length; i++)
        {
            ref readonly var placed = ref nodes[i];
            var graphic = placed.Node.Graphic!;
            var look = new Look(graphic, placed.Node.Version, placed.Matrix, placed.Clip, placed.Alpha, placed.Grey);
            bool known = _tracks.Remove(placed.Node, out var last);
            bool changed = !known || last.Look != look || last.Order < highest;
            var track = known && !changed ? last with { Order = i } : Measure(placed, look, i, view);
            if (changed)
            {
                Damage(last);
                Damage(track);
            }

            highest = Math.Max(highest, known ? last.Order : highest);
            _nextTracks[placed.Node] = track;
        }

        // What is left has gone.
        foreach (var gone in _tracks.Values)
        {
            Damage(gone);
        }

        _tracks.Clear();
        (_tracks, _nextTracks) = (_nextTracks, _tracks);
    }

    /// <summary>Where a graphic draws, in pixels: where it says, else anywhere inside its clip.</summary>
    private static Track Measure(in PlacedNode placed, Look look, int order, in Matrix3x2 view)
    {
        var clip = placed.Clip.Transform(view);
        var toPixels = placed.Matrix * view;
        var graphic = placed.Node.Graphic!;
        SKRectI[]? pieces = null;
        if (graphic.Pieces is { } parts)
        {
            pieces = new SKRectI[parts.Count];
            for (int i = 0; i < parts.Count; i++)
            {
                pieces[i] = ToPixels(parts[i].Transform(toPixels).Grow(Fringe).Intersect(clip));
            }
        }

        var area = graphic.Extent is { } extent ? extent.Transform(toPixels).Grow(Fringe).Intersect(clip) : clip;
        return new(look, ToPixels(area), pieces, order);
    }

    private void Damage(in Track track)
    {
        if (track.Pieces is { } pieces)
        {
            foreach (var piece in pieces)
            {
                Damage(piece);
            }
        }
        else
        {
            Damage(track.Pixels);
        }
    }

    private void Damage(SKRectI pixels)
    {
        if (!pixels.IsEmpty)
        {
            _damage.Op(pixels, SKRegionOperation.Union);
        }
    }

    /// <summary>Draws again, in order, every graphic that touches the clip.</summary>
    private void Repaint(ReadOnlySpan<PlacedNode> nodes, SKColor background, Painting paint, SKRegion? clip)
    {
        var canvas = _surface!.Canvas;
        _repainted.Clear();
        if (clip is null)
        {
            _repainted.AddRange(nodes);
        }
        else
        {
            foreach (ref readonly var placed in nodes)
            {
                if (clip.Intersects(_tracks[placed.Node].Pixels))
                {
                    _repainted.Add(placed);
                }
            }
        }

        int saved = canvas.Save();
        if (clip is not null)
        {
            canvas.ClipRegion(clip);
        }

        canvas.Clear(background);
        _used.Clear();
        paint(canvas, CollectionsMarshal.AsSpan(_repainted), _used);
        _held.UnionWith(_used);
        canvas.RestoreToCount(saved);
    }

    private bool MakeSurface()
    {
        if (_surface is null)
        {
            var info = new SKImageInfo(_size.Width, _size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            _surface = _gpu is null ? Surfaces.Create(_size.Width, _size.Height) : SKSurface.Create(_gpu, false, info);
        }

        return _surface is not null;
    }

    private void Drop()
    {
        _surface?.Dispose();
        _surface = null;
        _held.Clear();
        _tracks.Clear();
    }

    /// <summary>Everything about a graphic that shows in its pixels.</summary>
    private readonly record struct Look(Graphic Graphic, int Version, Matrix3x2 Matrix, Rect Clip, float Alpha, bool Grey);

    /// <param name="Pixels">All that it may touch.</param>
    /// <param name="Pieces">For a graphic of many small parts, each of them.</param>
    /// <param name="Order">Its place in the list.</param>
    private readonly record struct Track(Look Look, SKRectI Pixels, SKRectI[]? Pieces, int Order);
}
