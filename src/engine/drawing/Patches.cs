using System.Runtime.InteropServices;
using SkiaSharp;

namespace ChalkDays.Engine;

/// <summary>
/// Plans where a frame is drawn anew: gathers the damaged rectangles into a few rectangular patches, and lists for each
/// the graphics that may draw in it. Each patch is drawn again with a rectangular clip of its own, which a GPU, and above
/// all a software one, does far more cheaply than one clip of many rectangles. Once planned:
/// <list type="bullet">
/// <item>every damaged pixel inside the window lies in a patch, and every patch inside the window;</item>
/// <item>no patch cuts a graphic with fragile edges (or a part of one, for particles): it holds all of it or none, since
/// a clip across a smoothed or slanted edge moves the edge by a pixel;</item>
/// <item>patches may overlap: each is drawn whole with everything that touches it, in order, so drawing a place twice
/// gives the same pixels. Gathering joins two only where that draws little for nothing; once any patch has been grown
/// over a fragile graphic, all that overlap are joined (<see cref="JoinOverlapping"/>), since a join may cut another;</item>
/// <item>once <see cref="FindTouching"/> has looked, each patch knows, in the order of drawing, every graphic that may
/// draw inside it.</item>
/// </list>
/// </summary>
internal sealed class Patches
{
    /// <summary>
    /// The pixels that joining two rectangles may draw for nothing. It does not grow with the patch: a patch that took in
    /// its neighbours by a share of its size grew over the whole of a busy screen, whose changes are strewn all over it,
    /// and drew far more pixels than the few more draws of the graphics that now touch two patches cost.
    /// </summary>
    private const long Slack = 24 * 24;

    private readonly List<SKRectI> _all = [];
    private readonly List<List<int>> _touching = [];
    private readonly RowIndex _rows = new();

    public int Count => _all.Count;

    /// <summary>The patches, to be drawn in this order.</summary>
    public List<SKRectI> All => _all;

    public SKRectI this[int place] => _all[place];

    /// <summary>The places in the order of drawing of the graphics that may draw in the patch at this place.</summary>
    public List<int> Touching(int place) => _touching[place];

    /// <summary>Plans one patch: the whole window.</summary>
    public void Whole(SKRectI window)
    {
        _all.Clear();
        _all.Add(window);
    }

    /// <summary>Plans the patches of a frame, grown over every fragile rectangle that they cut.</summary>
    public void Plan(List<SKRectI> damaged, List<SKRectI> fragile, SKRectI window)
    {
        Gather(damaged, window);

        // Patches grown over the same graphic overlap, and once joined may cut another.
        while (TakeIn(fragile, window) && JoinOverlapping(_all))
        {
        }
    }

    /// <summary>Plans rectangles inside the window that cover every damaged one.</summary>
    public void Gather(List<SKRectI> damaged, SKRectI window)
    {
        var patches = _all;
        patches.Clear();
        foreach (var rect in damaged)
        {
            var inside = PixelRects.Shared(rect, window);
            if (!inside.IsEmpty)
            {
                patches.Add(inside);
            }
        }

        // Looked at in place, and the joined ones dropped from the end at last. A patch is set only against those near
        // enough to join it, in the order that they lie in.
        var all = CollectionsMarshal.AsSpan(patches);
        int count = all.Length;
        _rows.Mark(window, patches);
        for (bool joined = true; joined;)
        {
            joined = false;
            for (int i = 0; i < count; i++)
            {
                var patch = all[i];
                long area = PixelRects.Area(patch);
                NearToJoin(patch);
                for (int j = _rows.Next(i, count); j < count; j = _rows.Next(j, count))
                {
                    ref readonly var other = ref all[j];
                    var both = SKRectI.Union(patch, other);

                    // The join draws this and what the two share for nothing; most pairs are past the slack without the share.
                    long spare = PixelRects.Area(both) - area - PixelRects.Area(other);
                    if (spare <= Slack && spare + PixelRects.Area(PixelRects.Shared(patch, other)) <= Slack)
                    {
                        // The last one takes the place of the one joined, and the grown patch meets the rest again.
                        _rows.Mark(i, patch, false);
                        _rows.Mark(j, other, false);
                        if (j != count - 1)
                        {
                            _rows.Mark(count - 1, all[count - 1], false);
                            _rows.Mark(j, all[count - 1], true);
                        }

                        (all[i], patch, area) = (both, both, PixelRects.Area(both));
                        all[j] = all[count - 1];
                        count--;
                        _rows.Mark(i, both, true);
                        NearToJoin(patch);
                        j = i;
                        joined = true;
                    }
                }
            }
        }

        patches.RemoveRange(count, patches.Count - count);
    }

    /// <summary>
    /// Lists in order the graphics that touch each patch: each is set only against the patches that share its rows.
    /// </summary>
    public void FindTouching(List<KeptGraphic> order, SKRectI window)
    {
        int count = _all.Count;
        while (_touching.Count < count)
        {
            _touching.Add([]);
        }

        for (int p = 0; p < count; p++)
        {
            _touching[p].Clear();
        }

        _rows.Mark(window, _all);
        for (int i = 0; i < order.Count; i++)
        {
            var track = order[i];
            if (track.HasPieces && track.Pieces.Count == 0)
            {
                continue;
            }

            NearRows(track.Bounds);
            for (int p = _rows.Next(-1, count); p < count; p = _rows.Next(p, count))
            {
                if (track.Touches(_all[p]))
                {
                    _touching[p].Add(i);
                }
            }
        }
    }

    /// <summary>
    /// Grows each patch over the whole of every fragile rectangle that it cuts: the software rasteriser sets a smoothed or
    /// slanted edge a pixel otherwise where a clip crosses the shape, so a patch's border through it would leave a seam.
    /// What lies square to the pixels comes out the same however it is cut. A round over them all sets each against the
    /// patches that share its rows when the round began; those that grew meanwhile are looked up again in the next.
    /// </summary>
    /// <returns>Whether any patch grew.</returns>
    private bool TakeIn(List<SKRectI> fragile, SKRectI window)
    {
        bool any = false;
        for (bool grown = true; grown; any |= grown)
        {
            grown = false;
            int count = _all.Count;
            _rows.Mark(window, _all);
            foreach (var pixels in fragile)
            {
                NearRows(pixels);
                for (int p = _rows.Next(-1, count); p < count; p = _rows.Next(p, count))
                {
                    var patch = _all[p];
                    if (patch.IntersectsWith(pixels) && !patch.Contains(pixels))
                    {
                        _all[p] = SKRectI.Union(patch, pixels);
                        grown = true;
                    }
                }
            }
        }

        return any;
    }

    /// <summary>
    /// Takes as near the patches that may join <paramref name="patch"/>. A join spares at least a patch's width for each
    /// row between the two, so nothing further above or below than the slack over its width can join it.
    /// </summary>
    private void NearToJoin(SKRectI patch)
    {
        int reach = (int)(Slack / patch.Width) + 1;
        _rows.Near(patch.Top - reach, patch.Bottom - 1 + reach);
    }

    /// <summary>
    /// Takes as near the patches that share <paramref name="rect"/>'s rows. A rectangle of no height, or turned inside
    /// out, still meets those that cross its row; a row more or less only costs a look.
    /// </summary>
    private void NearRows(SKRectI rect) =>
        _rows.Near(Math.Min(rect.Top, rect.Bottom) - 1, Math.Max(rect.Top, rect.Bottom));

    /// <summary>
    /// Joins the patches that overlap, until none does, since each would draw the overlap again. Planning does so only
    /// after growing patches over fragile graphics; patches as gathered may still overlap, which costs drawing, not
    /// pixels.
    /// </summary>
    /// <returns>Whether any were joined.</returns>
    public static bool JoinOverlapping(List<SKRectI> patches)
    {
        bool any = false;
        for (bool joined = true; joined;)
        {
            joined = false;
            for (int i = 0; i < patches.Count; i++)
            {
                for (int j = i + 1; j < patches.Count; j++)
                {
                    if (!PixelRects.Shared(patches[i], patches[j]).IsEmpty)
                    {
                        patches[i] = SKRectI.Union(patches[i], patches[j]);
                        patches[j] = patches[^1];
                        patches.RemoveAt(patches.Count - 1);
                        j = i;
                        joined = any = true;
                    }
                }
            }
        }

        return any;
    }

    /// <summary>
    /// Covers the patches with at most <paramref name="most"/> rectangles, each time joining the two whose join takes in
    /// the fewest pixels besides theirs, and fills <paramref name="cover"/> with them.
    /// </summary>
    public static void Cover(List<SKRectI> patches, int most, List<SKRectI> cover)
    {
        cover.Clear();
        cover.AddRange(patches);
        while (cover.Count > most)
        {
            (int first, int second, long least) = (0, 1, long.MaxValue);
            for (int i = 0; i < cover.Count; i++)
            {
                for (int j = i + 1; j < cover.Count; j++)
                {
                    long more = PixelRects.Area(SKRectI.Union(cover[i], cover[j]))
                        - PixelRects.Area(cover[i]) - PixelRects.Area(cover[j]);
                    if (more < least)
                    {
                        (first, second, least) = (i, j, more);
                    }
                }
            }

            cover[first] = SKRectI.Union(cover[first], cover[second]);
            cover[second] = cover[^1];
            cover.RemoveAt(cover.Count - 1);
        }
    }
}
