using System.Numerics;
using SkiaSharp;

namespace ChalkDays.Engine;

/// <summary>
/// Everything about a graphic that shows in its pixels. Its rectangle is there apart from its node's version, since
/// a child that follows its parent's size changes with the parent's.
/// </summary>
internal readonly record struct Look(
    Graphic Graphic, int Version, Rect Rect, Matrix3x2 Matrix, Rect Clip, float Alpha, bool Grey);

/// <summary>
/// What the picture holds of one graphic; kept from frame to frame, and reused when it has gone. What drawing it
/// showed goes with the look that it was drawn as: a new look drops it, and until the graphic has been drawn as it looks
/// now, it counts as having fragile edges and as covering nothing.
/// </summary>
internal sealed class KeptGraphic
{
    /// <summary>
    /// Pixels around a graphic's area, in the window's pixels, that drawing it may touch. The area is rounded out to whole
    /// pixels already; beyond that, a raster drawn with linear filtering at a position between pixels blends into one
    /// pixel past its edge, and a smoothed slanted or turned edge spreads up to a pixel outward. The riddle's help hand,
    /// turned and pulsing over its dialog, does: without a fringe, a pixel that it left stays stale behind it
    /// (KeptPictureTests.ANewPlayerFollowingTheHandSeesWhatAWholeDrawShows). One pixel is enough there; the second is
    /// for both at once, and costs little to draw again.
    /// </summary>
    private const float Fringe = 2;

    private Look _look;
    private Painted? _painted;

    /// <summary>How it looks now.</summary>
    public Look Look => _look;

    /// <summary>All that it may touch.</summary>
    public SKRectI Pixels { get; private set; }

    /// <summary>What any part of it that may draw lies within.</summary>
    public SKRectI Bounds { get; private set; }

    /// <summary>For a graphic of many small parts, each of them.</summary>
    public List<SKRectI> Pieces { get; } = [];

    public bool HasPieces { get; private set; }

    /// <summary>Whether it draws edges that a clip may shift, as it looks now; as it may, until it is drawn so.</summary>
    public bool Fragile => _painted?.Fragile ?? true;

    /// <summary>
    /// The pixels that it covers with opaque ones as it looks now, whatever lies beneath; none until it is drawn so.
    /// </summary>
    public SKRectI Opaque => _painted?.Opaque ?? SKRectI.Empty;

    /// <summary>Its node, and where the list placed it in the last frame that showed it.</summary>
    public PlacedNode Placed { get; set; }

    /// <summary>Its place in the list.</summary>
    public int Order { get; set; }

    /// <summary>The frame that last showed it.</summary>
    public long Seen { get; set; }

    /// <summary>The frame in which it was last drawn again.</summary>
    public long Drawn { get; set; }

    /// <summary>The rasters that it was last drawn with, which the picture shows.</summary>
    public List<Raster> Rasters { get; } = [];

    /// <summary>
    /// Takes the graphic's new look, and where it draws as it looks so, in pixels: where it says, else anywhere inside its
    /// clip. What it drew as it looked before says nothing of how it draws now: a graphic that starts to turn has slanted
    /// edges from this frame on, which a patch of another change must not cut.
    /// </summary>
    public void Measure(in PlacedNode placed, in Look look, in Matrix3x2 view)
    {
        (_look, _painted) = (look, null);
        var clip = placed.Clip.Transform(view);
        var toPixels = placed.Matrix * view;
        var graphic = placed.Node.Graphic!;
        Pieces.Clear();
        var pieces = graphic.Pieces;
        HasPieces = pieces is not null;
        if (pieces is not null)
        {
            for (int i = 0; i < pieces.Count; i++)
            {
                Pieces.Add(ToPixels(pieces[i].Transform(toPixels).Grow(Fringe).Intersect(clip)));
            }
        }

        var area = graphic.Extent is { } extent ? extent.Transform(toPixels).Grow(Fringe).Intersect(clip) : clip;
        Pixels = ToPixels(area);
        Bounds = pieces is null ? Pixels : Around(Pieces);
    }

    /// <summary>Notes what drawing it as it looks now showed, and the rasters that the picture now shows of it.</summary>
    public void Take(Painted painted, ReadOnlySpan<Raster> rasters)
    {
        _painted = painted;
        Rasters.Clear();
        Rasters.AddRange(rasters);
    }

    /// <summary>Lets go of all that it held, once the graphic has gone.</summary>
    public void Forget()
    {
        (_painted, Placed) = (null, default);
        Rasters.Clear();
        Pieces.Clear();
    }

    /// <summary>Whether it may draw anywhere in <paramref name="patch"/>.</summary>
    public bool Touches(SKRectI patch)
    {
        if (!HasPieces)
        {
            return Pixels.IntersectsWith(patch);
        }

        foreach (var piece in Pieces)
        {
            if (piece.IntersectsWith(patch))
            {
                return true;
            }
        }

        return false;
    }

    private static SKRectI ToPixels(Rect area) => new(
        (int)MathF.Floor(area.X), (int)MathF.Floor(area.Y), (int)MathF.Ceiling(area.Right), (int)MathF.Ceiling(area.Top));

    /// <summary>
    /// The edges furthest out of all the rectangles, even of those that are empty or turned inside out: whatever one
    /// of them meets, this meets too.
    /// </summary>
    private static SKRectI Around(List<SKRectI> rects)
    {
        var around = rects.Count > 0 ? rects[0] : SKRectI.Empty;
        foreach (var rect in rects)
        {
            around = new(
                Math.Min(around.Left, rect.Left),
                Math.Min(around.Top, rect.Top),
                Math.Max(around.Right, rect.Right),
                Math.Max(around.Bottom, rect.Bottom));
        }

        return around;
    }
}
