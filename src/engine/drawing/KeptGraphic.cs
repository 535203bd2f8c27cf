using System.Numerics;
using SkiaSharp;

namespace ChalkDays.Engine;

/// <summary>
/// Everything about a graphic that shows in its pixels. Its rectangle is there apart from its node's version, since
/// a child that follows its parent's size changes with the parent's.
/// </summary>
internal readonly record struct Look(
    Graphic Graphic, int Version, Rect Rect, Matrix3x2 Matrix, Rect Clip, float Alpha, bool Grey);

/// <summary>What the picture holds of one graphic; kept from frame to frame, and reused when it has gone.</summary>
internal sealed class KeptGraphic
{
    public Look Look { get; set; }

    /// <summary>All that it may touch.</summary>
    public SKRectI Pixels { get; set; }

    /// <summary>What any part of it that may draw lies within.</summary>
    public SKRectI Bounds { get; set; }

    /// <summary>For a graphic of many small parts, each of them.</summary>
    public List<SKRectI> Pieces { get; } = [];

    public bool HasPieces { get; set; }

    /// <summary>
    /// Whether it draws fragile edges as it looks now: as its last draw showed, or, until it has been drawn as it
    /// looks now, as it may.
    /// </summary>
    public bool Fragile { get; set; } = true;

    /// <summary>
    /// The pixels that it covered with opaque ones when it was last drawn, whatever lay beneath; none until it is
    /// drawn as it looks now.
    /// </summary>
    public SKRectI Opaque { get; set; }

    /// <summary>Its place in the list.</summary>
    public int Order { get; set; }

    /// <summary>The frame that last showed it.</summary>
    public long Seen { get; set; }

    /// <summary>The frame in which it was last drawn again.</summary>
    public long Drawn { get; set; }

    /// <summary>The rasters that it was last drawn with, which the picture shows.</summary>
    public List<Raster> Rasters { get; } = [];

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
}
