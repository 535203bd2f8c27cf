using SkiaSharp;

namespace ChalkDays.Engine;

/// <summary>Something that is dear to draw, and so is drawn once into pixels.</summary>
internal interface IRasterSource
{
    Vector2 Size { get; }

    SKImage Rasterise(int width, int height);
}

/// <summary>The pixels of a picture or a text at one size.</summary>
internal sealed class Raster(SKImage image)
{
    public SKImage Image => image;

    /// <summary>Where the atlas has a copy, if it has one.</summary>
    public SKRect? InAtlas { get; set; }

    public long LastUsed { get; set; }
}

/// <summary>Keeps the pixels of pictures and texts, and drops those unused the longest when there are too many.</summary>
internal sealed class RasterCache : IDisposable
{
    private const long BytesAtScaleOne = 24 << 20;
    private const int MostEntries = 1500;
    private const int LongestSide = 4096;
    private const int FramesBetweenPackings = 30;

    private readonly Dictionary<(IRasterSource Source, int Step), Raster> _entries = [];
    private float _windowScale;
    private long _frame;
    private long _bytes;

    /// <summary>Null while drawing on the CPU.</summary>
    public Atlas? Atlas { get; private set; }

    public void BeginFrame(float windowScale, GRRecordingContext? gpu)
    {
        _frame++;
        if (windowScale != _windowScale)
        {
            _windowScale = windowScale;
            Dispose();
            Atlas = gpu is null ? null : Atlas.Create(gpu, windowScale);
        }
        else if (_entries.Count > MostEntries || _bytes > BytesAtScaleOne * Math.Max(1, windowScale * windowScale))
        {
            Trim();
        }

        if (Atlas is not null && _frame % FramesBetweenPackings == 0)
        {
            Pack(Atlas);
        }
    }

    /// <summary>
    /// The pixels for showing <paramref name="source"/> at <paramref name="zoom"/> times its size. Zooms go in half
    /// octaves, with enough slack that a pulsing button keeps one raster.
    /// </summary>
    public Raster Get(IRasterSource source, float zoom)
    {
        int step = Math.Clamp((int)MathF.Ceiling((2 * MathF.Log2(Math.Max(zoom, 0.01f))) - 0.35f), -6, 4);
        if (!_entries.TryGetValue((source, step), out var entry))
        {
            var pixels = source.Size * _windowScale * MathF.Pow(2, step / 2f);
            pixels *= Math.Min(1, LongestSide / Math.Max(pixels.X, pixels.Y));
            int width = Math.Max(1, (int)MathF.Round(pixels.X));
            int height = Math.Max(1, (int)MathF.Round(pixels.Y));
            entry = new Raster(source.Rasterise(width, height));
            _entries[(source, step)] = entry;
            _bytes += entry.Image.Info.BytesSize;
        }

        entry.LastUsed = _frame;
        return entry;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Image.Dispose();
        }

        _entries.Clear();
        _bytes = 0;
        Atlas?.Dispose();
        Atlas = null;
    }

    /// <summary>Copies what the last frame showed into the atlas, which starts afresh when it has filled up.</summary>
    private void Pack(Atlas atlas)
    {
        long lately = _frame - FramesBetweenPackings;
        if (atlas.IsFull && _entries.Values.Any(raster => raster.InAtlas is not null && raster.LastUsed < lately))
        {
            atlas.Clear();
            foreach (var raster in _entries.Values)
            {
                raster.InAtlas = null;
            }
        }

        var shown = _entries.Values
            .Where(raster => raster.InAtlas is null && raster.LastUsed == _frame - 1 && atlas.Suits(raster.Image));
        foreach (var raster in shown.OrderBy(raster => raster.Image.Height))
        {
            raster.InAtlas = atlas.Add(raster.Image);
        }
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
}
