/*
 * Checks how RasterCache moves sprite rasters into a shared atlas image. Each test runs the cache
 * frame by frame, calling BeginFrame and then Get for every sprite in view, and looks at InAtlas
 * to see which rasters have a place. At the end the pixels in the atlas are compared with those of
 * the raster's own image, through the Pixels helper.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace ChalkDays.Engine.Tests;

public sealed class AtlasTests
{
    [Fact]
    public void AScreenfulOfNewRastersGoesIntoTheAtlasOverSeveralFramesWithItsPixels()
    {
        using var cache = new RasterCache { PacksInMemory = true };
        Sprite[] sprites = [.. Enumerable.Range(0, 120).Select(i => Sprite.Plain(40, 30, new Color(i / 120f, 0.5f, 0.2f)))];
        List<int> packed = [];
        List<Raster> rasters = [];
        for (int frame = 0; frame < 60; frame++)
        {
            cache.BeginFrame(1, null);
            rasters = [.. sprites.Select(sprite => cache.Get(sprite, 1))];
            packed.Add(rasters.Count(raster => raster.InAtlas is not null));
        }

        // Counts the frames in which more rasters had a place than in the frame before. Packing
        // all 120 at once would give one gain at most, and so fail.
        int[] gains = [.. packed.Zip(packed.Skip(1), (before, after) => after - before).Where(gain => gain > 0)];
        Assert.True(gains.Length >= 4, $"packed in {gains.Length} frames");
        Assert.All(rasters, raster => Assert.NotNull(raster.InAtlas));

        // The spare takes its room only once the atlas has filled up.
        Assert.Equal(1, cache.Atlases);

        var atlas = cache.Atlas!.Image;
        // A sample is enough here: every 17th of 120 gives eight rasters, 0 to 119.
        foreach (var raster in rasters.Where((_, i) => i % 17 == 0))
        {
            var place = raster.InAtlas!.Value;
            var painted = raster.Painted;
            var copy = SKRectI.Create((int)place.Left, (int)place.Top, painted.Width, painted.Height);
            Assert.Equal(Pixels(raster.Image, painted), Pixels(atlas, copy));
        }
    }

    [Fact]
    public void AFullAtlasIsFilledAnewBesideItWhileWhatShowsGoesOnDrawingFromIt()
    {
        using var cache = new RasterCache { PacksInMemory = true };
        Sprite[] kept = [.. Enumerable.Range(0, 12).Select(i => Sprite.Plain(300, 200, new Color(i / 12f, 0.5f, 0.2f)))];
        Sprite[] passing = [.. Enumerable.Range(0, 20).Select(i => Sprite.Plain(300, 200, new Color(0.2f, i / 20f, 0.5f)))];
        Atlas? first = null;
        List<Raster> rasters = [];
        int unplaced = 0;
        for (int frame = 1; frame <= 360; frame++)
        {
            cache.BeginFrame(1, null);
            first ??= cache.Atlas;
            rasters = [.. kept.Select(sprite => cache.Get(sprite, 1))];
            // ToList matters, because Select is lazy and without it no Get would run. After frame
            // 59 only the kept sprites are asked for, and from then on each of them must have a
            // place in every frame, also while the atlas is being replaced.
            if (frame < 60)
            {
                // They fill the atlas up, and are gone by the time that it starts afresh.
                _ = passing.Select(sprite => cache.Get(sprite, 1)).ToList();
            }
            else if (rasters.Any(raster => raster.InAtlas is null))
            {
                unplaced++;
            }
        }

        Assert.Equal(0, unplaced);
        Assert.NotSame(first, cache.Atlas);
        Assert.Equal(2, cache.Atlases);
        var atlas = cache.Atlas!.Image;
        foreach (var raster in rasters)
        {
            var place = raster.InAtlas!.Value;
            var painted = raster.Painted;
            var copy = SKRectI.Create((int)place.Left, (int)place.Top, painted.Width, painted.Height);
            Assert.Equal(Pixels(raster.Image, painted), Pixels(atlas, copy));
        }
    }

    /// <summary>
    /// Reads part of an image as one uint per pixel. Both sides are converted to the same colour
    /// and alpha type, so equal arrays mean equal pixels. ReadPixels reports failure by returning
    /// false, hence the assertion.
    /// </summary>
    private static uint[] Pixels(SKImage image, SKRectI part)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(part.Width, part.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Assert.True(image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, part.Left, part.Top));
        return MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ToArray();
    }
}
