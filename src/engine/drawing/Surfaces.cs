using SkiaSharp;

namespace ChalkDays.Engine;

/// <summary>Pixel buffers in the one format that the CPU draws fastest.</summary>
public static class Surfaces
{
    public static SKSurface Create(int width, int height) =>
        SKSurface.Create(new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKColorType.Bgra8888, SKAlphaType.Premul));
}
