using SkiaSharp;

namespace ChalkDays.Engine;

/// <summary>Something that is dear to draw, and so is drawn once into pixels.</summary>
internal interface IRasterSource
{
    Vector2 Size { get; }

    SKImage Rasterise(int width, int height);
}

/// <summary>Keeps the pixels of pictures and texts, and drops those that have been unused for long, or when there are too many.</summary>
internal sealed class RasterCache : IDisposable
{
    /// <summary>
    /// The bytes of pixels held at a window scale of one before the least used rasters are dropped; a window at twice the
    /// scale holds four times as many.
    /// </summary>
    private const long BytesAtScaleOne = 24 << 20;

    /// <summary>The rasters held, however small, before the least used are dropped.</summary>
    private const int MostEntries = 1500;

    /// <summary>
    /// The longest side of a raster or of the atlas's texture, in pixels: a picture shown larger is drawn from one of this
    /// side, stretched: a square raster of this side holds 64 MB already, and it is as wide as a window on a 4K display.
    /// GL 3.3 only promises textures of 1024 a side, so the atlas also keeps to what the GPU says it takes.
    /// </summary>
    internal const int LongestSide = 4096;

    /// <summary>How often, in frames, the atlas drops what has gone unused and lists what to copy into it: twice a second.</summary>
    private const int FramesBetweenPackings = 30;

    /// <summary>The frames, five seconds, that pass at least between two fillings of a spare for a full atlas.</summary>
    private const int FramesBetweenClearings = 300;

    /// <summary>Rasters are made in steps of zoom, this many to a doubling.</summary>
    private const int StepsPerOctave = 2;

    /// <summary>
    /// How far past a step, in steps, a zoom is still drawn from that step's raster, a little stretched: up to 2^0.175,
    /// about 1.13 times, so that a button that pulses to 1.1 times its size keeps one raster as it beats.
    /// </summary>
    private const float StepSlack = 0.35f;

    /// <summary>
    /// The smallest raster, an eighth of a picture's size at the window's scale: one shown smaller is drawn from it, at
    /// little cost in pixels.
    /// </summary>
    private const int SmallestStep = -3 * StepsPerOctave;

    /// <summary>
    /// The largest raster, four times a picture's size at the window's scale: one shown larger is drawn from it stretched,
    /// rather than held at a size that only a passing zoom shows.
    /// </summary>
    private const int LargestStep = 2 * StepsPerOctave;

    /// <summary>Far below the smallest step; it keeps the logarithm of a zoom of none, or less, finite.</summary>
    private const float LeastZoom = 0.01f;

    /// <summary>
    /// What one frame copies into the atlas at most, in pixels at a window scale of one. A screen's worth of new rasters
    /// goes in over some frames, each well under a millisecond on a software GPU, instead of all in one.
    /// </summary>
    private const int PackedPixelsPerFrame = 160 * 160;

    /// <summary>Longer than a passing text, such as a gain that flies to its counter, shows.</summary>
    private const int BriefFrames = 90;

    private readonly Dictionary<(IRasterSource Source, int Step), Raster> _entries = [];
    private readonly Queue<(IRasterSource Source, int Step)> _unpacked = [];
    private GRContext? _gpu;
    private GRRecordingContext? _recorder;

    /// <summary>
    /// A second atlas, made when the first has filled up, that is filled afresh a few rasters a frame while the full one goes
    /// on drawing, and then takes its place; the full one is kept as the next spare, since making a texture this large
    /// stalls a frame on a software GPU. A full atlas cleared at once would have a screenful of rasters drawn one by one,
    /// each sent to the GPU anew, in one frame. Until the first has filled, its room is not taken: a few screens never
    /// fill it, and a new screen's first pictures, which hold the most, come before.
    /// </summary>
    private Atlas? _spare;

    /// <summary>The spare while it is being filled.</summary>
    private Atlas? _next;
    private float _windowScale;
    private long _frame;
    private long _lastClearing;
    private long _bytes;

    /// <summary>Null while drawing on the CPU.</summary>
    public Atlas? Atlas { get; private set; }

    /// <summary>The rasters held, and the bytes of their pixels.</summary>
    internal (int Count, long Bytes) Held => (_entries.Count, _bytes);

    /// <summary>The atlases held: the one drawn from, and the spare, if one has been made.</summary>
    internal int Atlases => (Atlas is null ? 0 : 1) + (_spare is null ? 0 : 1) + (_next is null ? 0 : 1);

    /// <summary>While set, collects every raster that is asked for.</summary>
    public List<Raster>? Recording { get; set; }

    /// <summary>Packs an atlas in memory even on the CPU, which draws single rasters as fast; for trying the packing.</summary>
    internal bool PacksInMemory { get; init; }

    public void BeginFrame(float windowScale, GRRecordingContext? gpu)
    {
        _frame++;
        _gpu = gpu as GRContext;
        _recorder = gpu;
        if (windowScale != _windowScale)
        {
            _windowScale = windowScale;
            Dispose();
            Atlas = gpu is null && !PacksInMemory ? null : Atlas.Create(gpu, windowScale);
        }
        else if (_entries.Count > MostEntries || _bytes > BytesAtScaleOne * Math.Max(1, windowScale * windowScale))
        {
            Trim();
        }

        if (Atlas is not null)
        {
            if (_frame % FramesBetweenPackings == 0)
            {
                DropSpent();
                ListUnpacked(Atlas);
            }

            PackSome(_next ?? Atlas);
            if (_next is not null && _unpacked.Count == 0)
            {
                TakeNextAtlas();
            }
        }
    }

    /// <summary>
    /// The pixels for showing <paramref name="source"/> at <paramref name="zoom"/> times its size. Zooms go in half
    /// octaves, with enough slack that a pulsing button keeps one raster.
    /// </summary>
    public Raster Get(IRasterSource source, float zoom)
    {
        float steps = StepsPerOctave * MathF.Log2(Math.Max(zoom, LeastZoom));
        int step = Math.Clamp((int)MathF.Ceiling(steps - StepSlack), SmallestStep, LargestStep);
        if (!_entries.TryGetValue((source, step), out var entry))
        {
            var pixels = source.Size * _windowScale * MathF.Pow(2, step / (float)StepsPerOctave);
            pixels *= Math.Min(1, LongestSide / Math.Max(pixels.X, pixels.Y));
            int width = Math.Max(1, (int)MathF.Round(pixels.X));
            int height = Math.Max(1, (int)MathF.Round(pixels.Y));
            var image = source.Rasterise(width, height);
            entry = new Raster(_gpu is not null && Atlas?.Suits(image) is false ? MoveToGpu(image) : image, _frame);
            _entries[(source, step)] = entry;
            _bytes += entry.Image.Info.BytesSize;
        }

        entry.LastUsed = _frame;
        Recording?.Add(entry);
        return entry;
    }

    /// <summary>Counts rasters as used in this frame, though what shows them was not drawn again.</summary>
    public void Keep(List<Raster> rasters)
    {
        foreach (var raster in rasters)
        {
            raster.LastUsed = _frame;
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Dispose();
        }

        _entries.Clear();
        _unpacked.Clear();
        _bytes = 0;
        Atlas?.Dispose();
        Atlas = null;
        _next?.Dispose();
        _next = null;
        _spare?.Dispose();
        _spare = null;
    }

    /// <summary>Drawn from memory, the pixels would be held twice.</summary>
    private SKImage MoveToGpu(SKImage image)
    {
        // A backdrop that is known to be opaque is drawn without blending.
        using var pixels = image.PeekPixels();
        using var labelled = pixels.WithAlphaType(pixels.ComputeIsOpaque() ? SKAlphaType.Opaque : pixels.AlphaType);
        using var copy = SKImage.FromPixelCopy(labelled);
        if (copy.ToTextureImage(_gpu) is not { } texture)
        {
            return image;
        }

        image.Dispose();
        return texture;
    }

    /// <summary>A text that has gone seldom comes back, and a large picture that has gone was a closed screen's.</summary>
    private void DropSpent()
    {
        foreach (var (key, entry) in _entries)
        {
            if (entry.LastUsed < _frame - BriefFrames && (key.Source is TextBlock || entry.Image.IsTextureBacked))
            {
                Drop(key, entry);
            }
        }
    }

    private void Drop((IRasterSource, int) key, Raster entry)
    {
        _bytes -= entry.Image.Info.BytesSize;
        entry.Dispose();
        _entries.Remove(key);
    }

    /// <summary>
    /// Lists what has shown lately for the atlas, which starts afresh when it has filled up: in the spare beside it, where
    /// the GPU had room for one.
    /// </summary>
    private void ListUnpacked(Atlas atlas)
    {
        long lately = _frame - FramesBetweenPackings;
        if (_next is null && atlas.IsFull && _frame >= _lastClearing + FramesBetweenClearings)
        {
            _lastClearing = _frame;
            (_next, _spare) = (_spare ?? Atlas.Create(_recorder, _windowScale), null);
            if (_next is null)
            {
                atlas.Clear();
                foreach (var raster in _entries.Values)
                {
                    raster.InAtlas = null;
                }
            }
        }

        var filled = _next ?? atlas;

        // Rows of like heights waste the least room.
        var shown = _entries
            .Where(pair => PlaceIn(pair.Value) is null && pair.Value.LastUsed >= lately && filled.Suits(pair.Value.Image))
            .Where(pair => pair.Key.Source is not TextBlock || pair.Value.LastUsed - pair.Value.Made > BriefFrames)
            .OrderBy(pair => pair.Value.Size.Y)
            .Select(pair => pair.Key);
        _unpacked.Clear();
        foreach (var key in shown)
        {
            _unpacked.Enqueue(key);
        }
    }

    /// <summary>Copies the next few of the list into the atlas. A raster dropped meanwhile is passed over.</summary>
    private void PackSome(Atlas atlas)
    {
        long room = (long)(PackedPixelsPerFrame * Math.Max(1, _windowScale * _windowScale));
        while (room > 0 && _unpacked.TryDequeue(out var key))
        {
            if (_entries.TryGetValue(key, out var raster) && PlaceIn(raster) is null)
            {
                var place = atlas.Add(raster.Image, raster.Painted);
                if (_next is null)
                {
                    raster.InAtlas = place;
                }
                else
                {
                    raster.InNextAtlas = place;
                }

                room -= (long)(raster.Size.X * raster.Size.Y);
            }
        }
    }

    /// <summary>Where the atlas that is being filled holds the raster.</summary>
    private SKRect? PlaceIn(Raster raster) => _next is null ? raster.InAtlas : raster.InNextAtlas;

    /// <summary>Draws from the new atlas, once it holds all that was listed for it, and keeps the full one as the spare.</summary>
    private void TakeNextAtlas()
    {
        foreach (var raster in _entries.Values)
        {
            (raster.InAtlas, raster.InNextAtlas) = (raster.InNextAtlas, null);
        }

        Atlas!.Clear();
        (Atlas, _spare, _next) = (_next, Atlas, null);
    }

    private void Trim()
    {
        var idle = _entries.Where(pair => pair.Value.LastUsed < _frame - 1).OrderBy(pair => pair.Value.LastUsed).ToList();
        foreach (var (key, entry) in idle.Take((idle.Count + 1) / 2))
        {
            Drop(key, entry);
        }
    }
}
