using SkiaSharp;

namespace ChalkDays.Engine;

/// <summary>
/// Counts the pixels that rectangles cover together, a band at a time between the rows where one begins or ends. A
/// sweep down the window keeps only the rectangles that cross the band, in the order of their left edges, so the cost
/// grows with the rectangles that share a band rather than with all of them, and no frame makes garbage for it.
/// </summary>
internal sealed class Coverage
{
    private readonly List<int> _rows = [];
    private readonly List<SKRectI> _inside = [];
    private readonly List<long> _byTop = [];
    private readonly List<SKRectI> _across = [];

    /// <summary>The pixels inside <paramref name="window"/> that any of <paramref name="rects"/> covers.</summary>
    public long Of(List<SKRectI> rects, SKRectI window)
    {
        _rows.Clear();
        _inside.Clear();
        _byTop.Clear();
        foreach (var rect in rects)
        {
            var inside = PixelRects.Shared(rect, window);
            if (!inside.IsEmpty)
            {
                _rows.Add(inside.Top);
                _rows.Add(inside.Bottom);

                // Sorted by their tops, and then in the order given.
                _byTop.Add(((long)inside.Top << 32) | (uint)_inside.Count);
                _inside.Add(inside);
            }
        }

        _rows.Sort();
        _byTop.Sort();
        _across.Clear();
        long area = 0;
        int next = 0;
        for (int i = 1; i < _rows.Count; i++)
        {
            int top = _rows[i - 1], bottom = _rows[i];
            if (bottom == top)
            {
                continue;
            }

            for (; next < _byTop.Count && _inside[(int)_byTop[next]].Top <= top; next++)
            {
                var rect = _inside[(int)_byTop[next]];
                int at = _across.Count;
                while (at > 0 && _across[at - 1].Left > rect.Left)
                {
                    at--;
                }

                _across.Insert(at, rect);
            }

            // What is left crosses the band whole, since the band lies between two rows of edges.
            for (int j = _across.Count - 1; j >= 0; j--)
            {
                if (_across[j].Bottom <= top)
                {
                    _across.RemoveAt(j);
                }
            }

            int covered = 0, end = int.MinValue;
            foreach (var rect in _across)
            {
                covered += Math.Max(0, rect.Right - Math.Max(rect.Left, end));
                end = Math.Max(end, rect.Right);
            }

            area += (long)covered * (bottom - top);
        }

        return area;
    }
}
