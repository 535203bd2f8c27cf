using SkiaSharp;

namespace ChalkDays.Engine;

/// <summary>Rectangles of whole pixels, counted by the pixels inside them.</summary>
internal static class PixelRects
{
    /// <summary>
    /// The pixels that both cover; <see cref="SKRectI.Empty"/> where they share none. Two that only touch along an edge
    /// share no pixel: <see cref="SKRectI.Intersect(SKRectI, SKRectI)"/> gives them a rectangle of no width or height,
    /// which is not <see cref="SKRectI.IsEmpty"/>, and would count as overlapping, or as a patch that draws nothing.
    /// </summary>
    public static SKRectI Shared(SKRectI a, SKRectI b)
    {
        var both = new SKRectI(
            Math.Max(a.Left, b.Left), Math.Max(a.Top, b.Top), Math.Min(a.Right, b.Right), Math.Min(a.Bottom, b.Bottom));
        return both.Left < both.Right && both.Top < both.Bottom ? both : SKRectI.Empty;
    }

    /// <summary>How many pixels it covers, in a long: one that sticks far out of the window may cover more than an int counts.</summary>
    public static long Area(SKRectI rect) => (long)rect.Width * rect.Height;
}
