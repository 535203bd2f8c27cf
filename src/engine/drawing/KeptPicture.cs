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
/// gone: in each patch around those places everything that touches it is drawn again in order, clipped to the patch,
/// and the picture is put on the window in one draw. What does not change is thus drawn once, and the picture is the
/// same as when everything is drawn. A window whose back buffer keeps its pixels (<see cref="IKeptBuffer"/>) holds the
/// picture itself: the patches are drawn straight into it, and only they are shown. What the picture holds of each
/// graphic is a <see cref="KeptGraphic"/>; where a frame draws is planned by <see cref="Patches"/>.
/// </summary>
/// <param name="mostDamage">
/// Beyond this share of the window, drawing it all straight on the window is cheaper than drawing the patches and then
/// putting the kept picture on it, above all on a software GL. The picture is then kept again from the next quieter
/// frame on.
/// </param>
/// <param name="mostDamageInPlace">
/// Beyond this share of a window that keeps the picture itself, drawing all of it is cheaper than drawing the patches.
/// </param>
internal sealed class KeptPicture(
    RasterCache rasters, float mostDamage = KeptPicture.MostDamage, float mostDamageInPlace = KeptPicture.MostDamageInPlace)
    : IDisposable
{
    /// <summary>The share of the window past which it is drawn straight, as <c>mostDamage</c> says.</summary>
    public const float MostDamage = 0.6f;

    /// <summary>
    /// Measured on a software GL: drawn as patches, one changed area takes less time than the whole window up to about
    /// 60 % of it, and changes strewn over a classroom about as long at 40 to 50 %, for less processor time.
    /// </summary>
    public const float MostDamageInPlace = 0.5f;

    private readonly List<PlacedNode> _repainted = [];
    private readonly PaintReport _report = new();
    private readonly List<SKRectI> _damaged = [];
    private readonly Patches _patches = new();
    private readonly List<SKRectI> _fragile = [];
    private readonly List<SKRectI> _shown = [];
    /// <summary>What the picture holds of each graphic of the frame, in the order of drawing, with where it was placed.</summary>
    private readonly List<KeptGraphic> _order = [];
    private readonly Coverage _area = new();
    private readonly Dictionary<Node, KeptGraphic> _kept = [];
    private readonly Stack<KeptGraphic> _spare = [];
    private readonly List<Node> _gone = [];
    private long _frame;
    private SKSurface? _surface;
    private bool _stale;
    private SKSizeI _size;
    private GRRecordingContext? _gpu;

    /// <summary>Draws a stretch of graphics in order, and reports what each drew, if asked.</summary>
    internal delegate void Painting(SKCanvas canvas, ReadOnlySpan<PlacedNode> nodes, PaintReport? report);

    public void Dispose() => Drop();

    /// <summary>
    /// Brings the kept picture up to date and puts it on <paramref name="canvas"/>; or, where the canvas is a
    /// <paramref name="buffer"/> that keeps it, brings that up to date in place and has it show what changed.
    /// </summary>
    /// <returns>The share of the window drawn anew; 0 when nothing had changed.</returns>
    public float Draw(
        SKCanvas canvas,
        ReadOnlySpan<PlacedNode> nodes,
        SKSizeI size,
        in Matrix3x2 view,
        SKColor background,
        Painting paint,
        IKeptBuffer? buffer = null)
    {
        bool fresh = size != _size || canvas.Context != _gpu || (buffer is null ? _surface is null : !buffer.HoldsLastPicture);
        bool whole = fresh || _stale;
        if (size != _size || canvas.Context != _gpu)
        {
            Drop();
            (_size, _gpu) = (size, canvas.Context);
        }

        _damaged.Clear();
        Watch(nodes, view);
        var window = SKRectI.Create(size);
        float share = _area.Of(_damaged, window) / ((float)window.Width * window.Height);
        if (buffer is not null)
        {
            return DrawInPlace(canvas, buffer, fresh || share > mostDamageInPlace, share, background, paint);
        }

        if ((share > mostDamage && !fresh) || !MakeSurface())
        {
            _stale = true;
            canvas.Clear(background);
            paint(canvas, nodes, null);
            return 1;
        }

        _stale = false;
        FindPatches(window, whole);
        Repaint(_surface!.Canvas, background, paint, everything: whole);
        canvas.DrawSurface(_surface, 0, 0);
        KeepRasters();
        return whole ? 1 : share;
    }

    /// <summary>Draws on a buffer that holds the last picture, where it changed, and has it show just that.</summary>
    private float DrawInPlace(
        SKCanvas canvas,
        IKeptBuffer buffer,
        bool whole,
        float share,
        SKColor background,
        Painting paint)
    {
        // The picture lives in the buffer now, so a copy of it would only go stale.
        _surface?.Dispose();
        _surface = null;
        _stale = false;
        FindPatches(SKRectI.Create(_size), whole);
        Repaint(canvas, background, paint, everything: whole);
        Patches.Cover(_patches.All, IKeptBuffer.MostShown, _shown);
        foreach (var part in _shown)
        {
            buffer.Show(part);
        }

        KeepRasters();
        return whole ? 1 : share;
    }

    private void FindPatches(SKRectI window, bool whole)
    {
        if (whole)
        {
            _patches.Whole(window);
        }
        else
        {
            ListFragile(window);
            _patches.Plan(_damaged, _fragile, window);
        }
    }

    /// <summary>Lists, inside the window, every graphic with fragile edges, or each of its parts.</summary>
    private void ListFragile(SKRectI window)
    {
        _fragile.Clear();
        foreach (var kept in _order)
        {
            if (!kept.Fragile)
            {
                continue;
            }

            if (!kept.HasPieces)
            {
                _fragile.Add(SKRectI.Intersect(kept.Pixels, window));
                continue;
            }

            foreach (var piece in kept.Pieces)
            {
                _fragile.Add(SKRectI.Intersect(piece, window));
            }
        }
    }

    /// <summary>Only the rasters of what the picture shows now are kept from the cache's clearing.</summary>
    private void KeepRasters()
    {
        foreach (var kept in _kept.Values)
        {
            rasters.Keep(kept.Rasters);
        }
    }

    /// <summary>
    /// Marks as damaged wherever a graphic looks other than before: where it was and where it is. A graphic that now
    /// lies in another order against the others is damaged where it lies.
    /// </summary>
    private void Watch(ReadOnlySpan<PlacedNode> nodes, in Matrix3x2 view)
    {
        _frame++;
        _order.Clear();
        int highest = -1;
        for (int i = 0; i < nodes.Length; i++)
        {
            ref readonly var placed = ref nodes[i];
            var node = placed.Node;
            var look = new Look(node.Graphic!, node.Version, node.Rect, placed.Matrix, placed.Clip, placed.Alpha, placed.Grey);
            bool known = _kept.TryGetValue(node, out var kept) && kept.Seen != _frame;
            int lastOrder = known ? kept!.Order : highest;
            if (!known || kept!.Look != look || kept.Order < highest)
            {
                if (known)
                {
                    Damage(kept!);
                }
                else
                {
                    kept = _spare.TryPop(out var spare) ? spare : new();
                    _kept[node] = kept;
                }

                kept!.Measure(placed, look, view);
                Damage(kept!);
            }

            (kept!.Order, kept.Seen, kept.Placed) = (i, _frame, placed);
            _order.Add(kept);
            highest = Math.Max(highest, lastOrder);
        }

        // What is left has gone.
        foreach (var (node, kept) in _kept)
        {
            if (kept.Seen != _frame)
            {
                Damage(kept);
                _gone.Add(node);
            }
        }

        foreach (var node in _gone)
        {
            _kept.Remove(node, out var kept);
            Forget(kept!);
        }

        _gone.Clear();
    }

    private void Forget(KeptGraphic kept)
    {
        kept.Forget();
        _spare.Push(kept);
    }

    private void Damage(KeptGraphic kept)
    {
        if (kept.HasPieces)
        {
            foreach (var piece in kept.Pieces)
            {
                Damage(piece);
            }
        }
        else
        {
            Damage(kept.Pixels);
        }
    }

    private void Damage(SKRectI pixels)
    {
        if (!pixels.IsEmpty)
        {
            _damaged.Add(pixels);
        }
    }

    /// <summary>
    /// Draws each patch again: clears it, and draws in order every graphic that touches it, or every graphic at all.
    /// </summary>
    private void Repaint(SKCanvas canvas, SKColor background, Painting paint, bool everything)
    {
        if (!everything)
        {
            _patches.FindTouching(_order, SKRectI.Create(_size));
        }

        for (int p = 0; p < _patches.Count; p++)
        {
            var patch = _patches[p];
            var touching = everything ? null : _patches.Touching(p);
            int count = touching?.Count ?? _order.Count;
            _repainted.Clear();
            for (int i = 0; i < count; i++)
            {
                _repainted.Add(Handed(i).Placed);
            }

            int saved = canvas.Save();
            canvas.ClipRect(SKRect.Create(patch.Left, patch.Top, patch.Width, patch.Height));

            // What the first graphic covered with opaque pixels when it was last drawn as it looks now, as the room does,
            // needs no clearing beneath it; should it cover less this time (it failed to draw, say), the patch is drawn
            // again over a clear one.
            var repainted = CollectionsMarshal.AsSpan(_repainted);
            bool covered = count > 0 && Handed(0).Opaque.Contains(patch);
            PaintPatch(canvas, repainted, background, paint, clear: !covered);
            if (covered && !_report[0].Opaque.Contains(patch))
            {
                PaintPatch(canvas, repainted, background, paint, clear: true);
            }

            canvas.RestoreToCount(saved);

            // A graphic drawn again now shows what it used this time, in whichever patch it was drawn first.
            for (int i = 0; i < count; i++)
            {
                var kept = Handed(i);
                if (kept.Drawn != _frame)
                {
                    kept.Drawn = _frame;
                    kept.Take(_report[i], _report.RastersOf(i));
                }
            }

            // The painter is handed the graphics that touch the patch, or all of them, in order, and reports on each in
            // the same order: this is the graphic that it reports on i-th.
            KeptGraphic Handed(int i) => _order[touching is null ? i : touching[i]];
        }
    }

    private void PaintPatch(SKCanvas canvas, ReadOnlySpan<PlacedNode> repainted, SKColor background, Painting paint, bool clear)
    {
        if (clear)
        {
            canvas.Clear(background);
        }

        _report.Clear();
        paint(canvas, repainted, _report);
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
        foreach (var kept in _kept.Values)
        {
            Forget(kept);
        }

        _kept.Clear();
    }
}
