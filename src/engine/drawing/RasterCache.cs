using SkiaSharp;

namespace ChalkDays.Engine;

/// <summary>Something that is dear to draw, and so is drawn once into pixels.</summary>
internal interface IRasterSource
{
    Vector2 Size { get; }

    SKImage Rasterise(int width, int height);
}

/// <summary>Keeps the pixels of pictures and texts, and drops those unused the longest when there are too many.</summary>
internal sealed class RasterCache : IDisposable
{
    private const long BytesAtScaleOne = 24 << 20;
    private const int MostEntries = 1500;
    private const int LongestSide = 4096;

    private readonly Dictionary<(IRasterSource Source, int Step), Entry> _entries = [];
    private float _windowScale;
    private long _frame;
    private long _bytes;

    public void BeginFrame(float windowScale)
    {
        _frame++;
        if (windowScale != _windowScale)
        {
            _windowScale = windowScale;
            Dispose();
        }
        else if (_entries.Count > MostEntries || _bytes > BytesAtScaleOne * Math.Max(1, windowScale * windowScale))
        {
            Trim();
        }
    }

    /// <summary>
    /// The pixels for showing <paramref name="source"/> at <paramref name="zoom"/> times its size. Zooms go in half
    /// octaves, with enough slack that a pulsing button keeps one raster.
    /// </summary>
    public SKImage Get(IRasterSource source, float zoom)
    {
        int step = Math.Clamp((int)MathF.Ceiling((2 * MathF.Log2(Math.Max(zoom, 0.01f))) - 0.35f), -6, 4);
        if (!_entries.TryGetValue((source, step), out var entry))
        {
            var pixels = source.Size * _windowScale * MathF.Pow(2, step / 2f);
            pixels *= Math.Min(1, LongestSide / Math.Max(pixels.X, pixels.Y));
            entry = new Entry(source.Rasterise(Math.Max(1, (int)MathF.Round(pixels.X)), Math.Max(1, (int)MathF.Round(pixels.Y))));
            _entries[(source, step)] = entry;
            _bytes += entry.Image.Info.BytesSize;
        }

        entry.LastUsed = _frame;
        return entry.Image;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Image.Dispose();
        }

        _entries.Clear();
        _bytes = 0;
    }

    private void Trim()
    {
        var idle = _entries.Where(pair => pair.Value.LastUsed < _frame - 1).OrderBy(pair => pair.Value.LastUsed).ToList();
        foreach (var (key, entry) in idle.Take((idle.Count + 1) / 2))
        {
            _bytes -= entry.Image.Info.BytesSize;
            entry.Image.Dispose();
            _entries.Remove(key);
        }
    }

    private sealed record Entry(SKImage Image)
    {
        public long LastUsed { get; set; }
    }
}
