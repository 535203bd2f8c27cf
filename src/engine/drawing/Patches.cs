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

        // Looked at in place, and the joined ones dropped from the end at last.
        var all = CollectionsMarshal.AsSpan(patches);
        int count = all.Length;
        for (bool joined = true; joined;)
        {
            joined = false;
            for (int i = 0; i < count; i++)
            {
                var patch = all[i];
                long area = Area(patch);
                for (int j = i + 1; j < count; j++)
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
                        (all[i], patch, area) = (both, both, Area(both));
                        all[j] = all[count - 1];
                        count--;
                        j = i;
                        joined = true;
                    }
                }
            }
        }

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
}
