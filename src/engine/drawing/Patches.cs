using System.Buffers;
using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace ChalkDays.Engine;

/// <summary>
/// Gathers the damaged rectangles of a frame into a few patches that cover them all. Each patch is drawn again with a
/// rectangular clip of its own, which a GPU, and above all a software one, does far more cheaply than one clip of many
/// rectangles. Patches may overlap: drawing a place twice gives the same pixels.
/// </summary>
internal static class Patches
{
    /// <summary>
    /// The pixels that joining two rectangles may draw for nothing. It does not grow with the patch: a patch that took in
    /// its neighbours by a share of its size grew over the whole of a busy screen, whose changes are strewn all over it,
    /// and drew far more pixels than the few more draws of the graphics that now touch two patches cost.
    /// </summary>
    private const long Slack = 24 * 24;

    /// <summary>The rows of the window that a patch is looked up by while gathering.</summary>
    private const int Band = 16;

    /// <summary>Fills <paramref name="patches"/> with rectangles inside the window that cover every damaged one.</summary>
    public static void Gather(List<SKRectI> damaged, SKRectI window, List<SKRectI> patches)
    {
        patches.Clear();
        foreach (var rect in damaged)
        {
            var inside = Intersect(rect, window);
            if (!inside.IsEmpty)
            {
                patches.Add(inside);
            }
        }

        // Looked at in place, and the joined ones dropped from the end at last. Each band of rows knows the patches that
        // cross it, so that a patch is set only against those near enough to join it, in the order that they lie in.
        var all = CollectionsMarshal.AsSpan(patches);
        int count = all.Length;
        int bands = Math.Max(1, (window.Height + Band - 1) / Band);
        int words = (count + 63) / 64;
        var rented = ArrayPool<ulong>.Shared.Rent(Math.Max(1, bands * words));
        var crossing = new BandIndex(rented.AsSpan(0, bands * words), window, bands, words);
        crossing.Clear();
        for (int p = 0; p < count; p++)
        {
            crossing.Mark(p, all[p], true);
        }

        Span<ulong> near = words <= 16 ? stackalloc ulong[words] : new ulong[words];
        for (bool joined = true; joined;)
        {
            joined = false;
            for (int i = 0; i < count; i++)
            {
                var patch = all[i];
                long area = Area(patch);
                crossing.Near(patch, near);
                for (int j = crossing.Next(near, i, count); j < count; j = crossing.Next(near, j, count))
                {
                    ref readonly var other = ref all[j];
                    var both = new SKRectI(
                        Math.Min(patch.Left, other.Left),
                        Math.Min(patch.Top, other.Top),
                        Math.Max(patch.Right, other.Right),
                        Math.Max(patch.Bottom, other.Bottom));

                    // The join draws this and what the two share for nothing; most pairs are past the slack without the share.
                    long spare = Area(both) - area - Area(other);
                    if (spare <= Slack && spare + Area(Intersect(patch, other)) <= Slack)
                    {
                        // The last one takes the place of the one joined, and the grown patch meets the rest again.
                        crossing.Mark(i, patch, false);
                        crossing.Mark(j, other, false);
                        if (j != count - 1)
                        {
                            crossing.Mark(count - 1, all[count - 1], false);
                            crossing.Mark(j, all[count - 1], true);
                        }

                        (all[i], patch, area) = (both, both, Area(both));
                        all[j] = all[count - 1];
                        count--;
                        crossing.Mark(i, both, true);
                        crossing.Near(patch, near);
                        j = i;
                        joined = true;
                    }
                }
            }
        }

        ArrayPool<ulong>.Shared.Return(rented);
        patches.RemoveRange(count, patches.Count - count);
    }

    /// <summary>Joins the patches that overlap, until none does, since each would draw the overlap again.</summary>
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
                    if (!Intersect(patches[i], patches[j]).IsEmpty)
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
                    long more = Area(SKRectI.Union(cover[i], cover[j])) - Area(cover[i]) - Area(cover[j]);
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

    private static SKRectI Intersect(SKRectI a, SKRectI b)
    {
        var both = new SKRectI(
            Math.Max(a.Left, b.Left), Math.Max(a.Top, b.Top), Math.Min(a.Right, b.Right), Math.Min(a.Bottom, b.Bottom));
        return both.Left < both.Right && both.Top < both.Bottom ? both : SKRectI.Empty;
    }

    private static long Area(SKRectI rect) => (long)rect.Width * rect.Height;

    /// <summary>For each band of rows across the window, the patches that cross it, as bits by their place.</summary>
    private readonly ref struct BandIndex
    {
        private readonly Span<ulong> _bits;
        private readonly int _top;
        private readonly int _last;
        private readonly int _words;

        public BandIndex(Span<ulong> bits, SKRectI window, int bands, int words)
        {
            _bits = bits;
            (_top, _last, _words) = (window.Top, (bands * Band) - 1, words);
        }

        public void Clear() => _bits.Clear();

        /// <summary>Notes or forgets that the patch at <paramref name="place"/> lies where <paramref name="rect"/> does.</summary>
        public void Mark(int place, SKRectI rect, bool lies)
        {
            ulong bit = 1UL << place;
            int word = place >> 6;
            for (int band = BandOf(rect.Top), end = BandOf(rect.Bottom - 1); band <= end; band++)
            {
                ref ulong bits = ref _bits[(band * _words) + word];
                bits = lies ? bits | bit : bits & ~bit;
            }
        }

        /// <summary>
        /// Fills <paramref name="near"/> with the patches that may join <paramref name="patch"/>. A join spares at least a
        /// patch's width for each row between the two, so nothing further above or below than the slack over its width
        /// can join it.
        /// </summary>
        public void Near(SKRectI patch, Span<ulong> near)
        {
            near.Clear();
            int reach = (int)(Slack / patch.Width) + 1;
            for (int band = BandOf(patch.Top - reach), end = BandOf(patch.Bottom - 1 + reach); band <= end; band++)
            {
                var row = _bits.Slice(band * _words, _words);
                for (int w = 0; w < row.Length; w++)
                {
                    near[w] |= row[w];
                }
            }
        }

        /// <summary>The first place after <paramref name="place"/> among <paramref name="near"/>, or the count if none.</summary>
        public int Next(ReadOnlySpan<ulong> near, int place, int count)
        {
            for (int from = place + 1, word = from >> 6; from < count; word++, from = word << 6)
            {
                ulong left = near[word] & (ulong.MaxValue << (from & 63));
                if (left != 0)
                {
                    return Math.Min(count, (word << 6) + BitOperations.TrailingZeroCount(left));
                }
            }

            return count;
        }

        private int BandOf(int row) => Math.Clamp(row - _top, 0, _last) / Band;
    }
}
