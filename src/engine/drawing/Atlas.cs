using SkiaSharp;

namespace ChalkDays.Engine;

/// <summary>One texture that holds many small rasters, in rows, so that the GPU draws a crowd of them in one call.</summary>
internal sealed class Atlas : IDisposable
{
    /// <summary>Room for every pose of a crowded screen. One that is too small is packed anew again and again.</summary>
    private const int SideAtScaleOne = 1280;

    /// <summary>
    /// The widest raster taken in, as a share of the side, so that a row with no room left for the next raster has about
    /// a quarter of its width unused at most.
    /// </summary>
    private const int WidthShare = 4;

    /// <summary>
    /// The tallest, as a share of the side, which is tighter than the width: each row is as tall as its tallest raster,
    /// so one tall raster leaves room unused above every shorter one beside it, while a wide one only ends its row
    /// sooner. The commonest rasters, lines of text, are wide and low.
    /// </summary>
    private const int HeightShare = 6;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKSurface _surface;
    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };
    private readonly int _side;
    private SKImage? _image;
    private SKShader? _shader;
    private SKPointI _next;
    private int _rowHeight;

    private Atlas(SKSurface surface, int side) => (_surface, _side) = (surface, side);

    public SKImage Image => _image ??= _surface.Snapshot();

    /// <summary>Paints with the <see cref="Image"/>, smoothed, in its own pixels.</summary>
    public SKShader Shader => _shader ??= Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth);

    /// <summary>A raster has found no room since the last <see cref="Clear"/>.</summary>
    public bool IsFull { get; private set; }

    /// <summary>On the GPU, or else in memory; null when the GPU has no room for one.</summary>
    public static Atlas? Create(GRRecordingContext? gpu, float windowScale)
    {
        int most = Math.Min(RasterCache.LongestSide, gpu?.MaxRenderTargetSize ?? RasterCache.LongestSide);
        int side = Math.Clamp((int)(SideAtScaleOne * windowScale), 1, most);
        var format = new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
        var surface = gpu is null ? SKSurface.Create(format) : SKSurface.Create(gpu, true, format, 0, GRSurfaceOrigin.TopLeft);
        return surface is null ? null : new(surface, side);
    }

    public bool Suits(SKImage raster) => raster.Width <= _side / WidthShare && raster.Height <= _side / HeightShare;

    /// <summary>Copies a part of a raster in and says where it lies; null when there is no room.</summary>
    public SKRect? Add(SKImage raster, SKRectI part)
    {
        var (width, height) = (part.Width + 2, part.Height + 2);
        if (_next.X + width > _side)
        {
            (_next, _rowHeight) = (new(0, _next.Y + _rowHeight), 0);
        }

        if (_next.Y + height > _side)
        {
            IsFull = true;
            return null;
        }

        // While a snapshot lives, drawing would copy the whole texture first.
        DropImage();

        // The edge pixels are repeated once all round, so that smoothing never reaches a neighbour.
        var place = SKRect.Create(_next.X + 1, _next.Y + 1, part.Width, part.Height);
        var shift = SKMatrix.CreateTranslation(place.Left - part.Left, place.Top - part.Top);
        using var pixels = raster.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, shift);
        _copy.Shader = pixels;
        _surface.Canvas.DrawRect(SKRect.Inflate(place, 1, 1), _copy);
        _copy.Shader = null;
        _next.X += width;
        _rowHeight = Math.Max(_rowHeight, height);
        return place;
    }

    public void Clear() => (_next, _rowHeight, IsFull) = (default, 0, false);

    public void Dispose()
    {
        DropImage();
        _copy.Dispose();
        _surface.Dispose();
    }

    private void DropImage()
    {
        _shader?.Dispose();
        _image?.Dispose();
        (_shader, _image) = (null, null);
    }
}
