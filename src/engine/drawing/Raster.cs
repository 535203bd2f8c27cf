using SkiaSharp;

namespace ChalkDays.Engine;

/// <summary>The pixels of a picture or a text at one size.</summary>
internal sealed class Raster(SKImage image, long made) : IDisposable
{
    private SKRectI? _painted;
    private bool? _opaque;
    private SKShader? _shader;

    public SKImage Image => image;

    /// <summary>Paints with the image, smoothed, in its own pixels, as the atlas's shader paints with a copy.</summary>
    public SKShader Shader =>
        _shader ??= image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));

    /// <summary>In pixels. Asking the image is a native call.</summary>
    public Vector2 Size { get; } = new(image.Width, image.Height);

    /// <summary>
    /// The part that is not clear, with a pixel to spare for smoothing: one layer of a figure fills little of its frame.
    /// Only for an image in memory.
    /// </summary>
    public SKRectI Painted => _painted ??= FindPainted();

    /// <summary>Whether every pixel is opaque, as a backdrop's are. Known of an image in memory, or one labelled so.</summary>
    public bool IsOpaque => _opaque ??= image.AlphaType == SKAlphaType.Opaque || FindOpaque();

    /// <summary>Where the atlas has a copy of the painted part, if it has one.</summary>
    public SKRect? InAtlas { get; set; }

    /// <summary>Where the atlas that is being filled to take over from the full one has a copy, if it has one yet.</summary>
    public SKRect? InNextAtlas { get; set; }

    /// <summary>The frame in which it was drawn.</summary>
    public long Made => made;

    public long LastUsed { get; set; }

    public void Dispose()
    {
        _shader?.Dispose();
        image.Dispose();
    }

    private bool FindOpaque()
    {
        using var pixmap = image.PeekPixels();
        return pixmap is not null && pixmap.ComputeIsOpaque();
    }

    private SKRectI FindPainted()
    {
        using var pixmap = image.PeekPixels();
        var pixels = pixmap.GetPixelSpan<uint>();
        var whole = pixmap.Rect;
        var painted = new SKRectI(whole.Right, whole.Bottom, 0, 0);
        for (int y = 0, stride = pixmap.RowBytes / sizeof(uint); y < whole.Height; y++)
        {
            var row = pixels.Slice(y * stride, whole.Width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
            {
                int end = row.LastIndexOfAnyExcept(0u) + 1;
                painted = new(Math.Min(painted.Left, first), Math.Min(painted.Top, y), Math.Max(painted.Right, end), y + 1);
            }
        }

        return painted.Bottom == 0 ? SKRectI.Create(1, 1) : SKRectI.Intersect(SKRectI.Inflate(painted, 1, 1), whole);
    }
}
