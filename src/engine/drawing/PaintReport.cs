using System.Runtime.InteropServices;
using SkiaSharp;

namespace ChalkDays.Engine;

/// <summary>What drawing one graphic showed that the kept picture must know, as the painter hands it back.</summary>
/// <param name="Fragile">Whether it drew edges that a clip may shift: smoothed, slanted or turned ones.</param>
/// <param name="Opaque">The pixels that it surely covered with opaque ones, whatever lay beneath; empty if none.</param>
internal readonly record struct Painted(bool Fragile, SKRectI Opaque);

/// <summary>What a stretch of graphics drew: one record for each, in order, with the rasters that each drew with.</summary>
internal sealed class PaintReport
{
    private readonly List<Raster> _rasters = [];
    private readonly List<(Painted Painted, int RastersEnd)> _graphics = [];

    /// <summary>Where the raster cache notes every raster asked for while the stretch is drawn.</summary>
    public List<Raster> Rasters => _rasters;

    public int Count => _graphics.Count;

    public Painted this[int place] => _graphics[place].Painted;

    /// <summary>The rasters that the graphic at this place drew with.</summary>
    public ReadOnlySpan<Raster> RastersOf(int place) =>
        CollectionsMarshal.AsSpan(_rasters)[(place == 0 ? 0 : _graphics[place - 1].RastersEnd).._graphics[place].RastersEnd];

    public void Clear()
    {
        _rasters.Clear();
        _graphics.Clear();
    }

    /// <summary>Ends a graphic: what it drew, and the rasters noted since the one before.</summary>
    public void Add(Painted painted) => _graphics.Add((painted, _rasters.Count));
}
