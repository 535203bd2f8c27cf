using CsCheck;
using SkiaSharp;

namespace ChalkDays.Engine.Tests;

/// <summary>The damaged rectangles of a frame are gathered into a few patches that cover them.</summary>
public sealed class PatchesTests
{
    private static readonly SKRectI Window = SKRectI.Create(320, 180);

    /// <param name="corners">Left, top, right and bottom of each damaged rectangle.</param>
    /// <param name="count">How many patches cover them.</param>
    [Theory]
    [InlineData(new[] { 10, 10, 40, 30, 11, 10, 41, 31 }, 1)] // a bob of a pixel: where it was and where it is
    [InlineData(new[] { 10, 10, 40, 30, 42, 10, 70, 30, 72, 12, 100, 30 }, 1)] // neighbours in a row
    [InlineData(new[] { 10, 10, 40, 30, 200, 10, 230, 30 }, 2)] // far apart
    [InlineData(new[] { 0, 0, 200, 100, 205, 0, 225, 20 }, 2)] // a large patch leaves a small neighbour apart
    [InlineData(new[] { 0, 0, 150, 8, 0, 0, 8, 150 }, 2)] // an L, whose box would be mostly drawn for nothing
    [InlineData(new[] { 0, 0, 60, 60, 20, 20, 40, 40 }, 1)] // one inside another
    [InlineData(new[] { -50, -50, 20, 20, 300, 170, 400, 260 }, 2)] // sticking out of the window
    [InlineData(new[] { 400, 10, 500, 40, 5, 5, 5, 50 }, 0)] // outside, or empty
    [InlineData(new[] { 320, 10, 340, 40, 10, -20, 40, 0 }, 0)] // touching the window's edge from outside
    public void PatchesCoverEveryDamagedPixelInsideTheWindow(int[] corners, int count)
    {
        var damaged = Enumerable.Range(0, corners.Length / 4)
            .Select(i => new SKRectI(corners[4 * i], corners[(4 * i) + 1], corners[(4 * i) + 2], corners[(4 * i) + 3]))
            .ToList();
        var plan = new Patches();
        plan.Whole(SKRectI.Create(1, 1));

        plan.Gather(damaged, Window);
        var patches = plan.All;

        Assert.Equal(count, patches.Count);
        Assert.All(patches, patch => Assert.True(Window.Contains(patch) && !patch.IsEmpty, $"{patch}"));
        foreach (var rect in damaged)
        {
            for (int y = Math.Max(rect.Top, 0); y < Math.Min(rect.Bottom, Window.Bottom); y++)
            {
                for (int x = Math.Max(rect.Left, 0); x < Math.Min(rect.Right, Window.Right); x++)
                {
                    Assert.True(patches.Exists(patch => patch.Contains(x, y)), $"({x}, {y}) of {rect} is in no patch");
                }
            }
        }

        long damagedArea = damaged.Sum(rect => (long)Math.Max(0, rect.Width) * Math.Max(0, rect.Height));
        long drawn = patches.Sum(patch => (long)patch.Width * patch.Height);
        Assert.True(drawn <= (damagedArea * 2) + 1024, $"{drawn} pixels drawn for {damagedArea}");
    }

    /// <summary>
    /// Gathering looks up only the patches near enough to join, yet joins the same ones in the same order as setting
    /// every patch against every other: many small changes, wide or tall ones, some sticking out or empty.
    /// </summary>
    [Fact]
    public void GatheringJoinsAsIfEveryPairWereLookedAt()
    {
        var rect = Gen.Select(Gen.Int[-40, 340], Gen.Int[-40, 200], Gen.OneOf(Gen.Int[0, 30], Gen.Int[0, 400]), Gen.Int[0, 40])
            .Select((x, y, width, height) => SKRectI.Create(x, y, width, height));
        rect.List[0, 200].Sample(damaged =>
        {
            var plan = new Patches();
            plan.Gather(damaged, Window);
            Assert.Equal(GatherLookingAtEveryPair(damaged), plan.All);
        });
    }

    private static List<SKRectI> GatherLookingAtEveryPair(List<SKRectI> damaged)
    {
        static long Area(SKRectI rect) => (long)rect.Width * rect.Height;
        static SKRectI Both(SKRectI a, SKRectI b) => new(
            Math.Max(a.Left, b.Left), Math.Max(a.Top, b.Top), Math.Min(a.Right, b.Right), Math.Min(a.Bottom, b.Bottom));
        static bool Proper(SKRectI rect) => rect.Left < rect.Right && rect.Top < rect.Bottom;

        var all = damaged.Select(rect => Both(rect, Window)).Where(Proper).ToList();
        for (bool joined = true; joined;)
        {
            joined = false;
            for (int i = 0; i < all.Count; i++)
            {
                for (int j = i + 1; j < all.Count; j++)
                {
                    var union = SKRectI.Union(all[i], all[j]);
                    long spare = Area(union) - Area(all[i]) - Area(all[j]);
                    var shared = Both(all[i], all[j]);
                    if (spare + (Proper(shared) ? Area(shared) : 0) <= 24 * 24)
                    {
                        (all[i], all[j]) = (union, all[^1]);
                        all.RemoveAt(all.Count - 1);
                        (j, joined) = (i, true);
                    }
                }
            }
        }

        return all;
    }

    /// <summary>
    /// A plan covers every damaged rectangle, inside the window, and cuts no fragile one: among many changes, wide or
    /// tall, some sticking out, and more patches than one word of bits tells apart.
    /// </summary>
    [Fact]
    public void APlanCoversAllDamageAndCutsNothingFragile()
    {
        var rect = Gen.Select(Gen.Int[-40, 340], Gen.Int[-40, 200], Gen.OneOf(Gen.Int[0, 30], Gen.Int[0, 200]), Gen.Int[0, 60])
            .Select((x, y, width, height) => SKRectI.Create(x, y, width, height));
        Gen.Select(rect.List[0, 150], rect.List[0, 40]).Sample((damaged, fragile) =>
        {
            var plan = new Patches();
            static bool Proper(SKRectI rect) => rect.Width > 0 && rect.Height > 0;
            var inside = fragile.Select(each => SKRectI.Intersect(each, Window)).Where(Proper).ToList();
            plan.Plan(damaged, inside, Window);

            var patches = plan.All;
            Assert.All(patches, patch => Assert.True(Window.Contains(patch), $"{patch}"));
            foreach (var each in damaged.Select(each => SKRectI.Intersect(each, Window)).Where(Proper))
            {
                Assert.True(patches.Exists(patch => patch.Contains(each)), $"{each} is in no patch");
            }

            foreach (var patch in patches)
            {
                Assert.DoesNotContain(inside, each => patch.IntersectsWith(each) && !patch.Contains(each));
            }
        });
    }

    /// <summary>A window shows a few rectangles around the patches, joined where that shows the fewest pixels more.</summary>
    [Fact]
    public void ManyPatchesAreShownAsAFewRectanglesThatJoinTheNearest()
    {
        List<SKRectI> patches =
        [
            new(0, 0, 20, 20), new(300, 160, 320, 180), new(22, 0, 40, 20), new(0, 150, 10, 180), new(150, 80, 170, 100),
        ];
        var cover = new List<SKRectI> { SKRectI.Create(1, 1) };

        Patches.Cover(patches, patches.Count, cover);
        Assert.Equal(patches, cover);

        Patches.Cover(patches, 4, cover);
        Assert.Equal(4, cover.Count);
        Assert.Contains(new SKRectI(0, 0, 40, 20), cover);

        Patches.Cover(patches, 3, cover);
        Assert.Equal(3, cover.Count);
        Assert.All(patches, patch => Assert.Contains(cover, part => part.Contains(patch)));
        Assert.True(cover.Sum(part => (long)part.Width * part.Height) < 320 * 180 / 4, string.Join(' ', cover));

        Patches.Cover(patches, 1, cover);
        Assert.Equal([new(0, 0, 320, 180)], cover);
    }

    [Fact]
    public void PatchesThatOverlapAreJoinedAndTheRestLeftApart()
    {
        // The last only touches the one before it along an edge, and shares no pixel with it.
        var patches = new List<SKRectI>
        {
            new(0, 0, 50, 50), new(200, 0, 220, 20), new(40, 40, 90, 90), new(85, 0, 95, 10), new(220, 0, 240, 20),
        };

        Assert.True(Patches.JoinOverlapping(patches));
        Assert.Equal([new(0, 0, 95, 90), new(200, 0, 220, 20), new(220, 0, 240, 20)], patches);
        Assert.False(Patches.JoinOverlapping(patches));
    }

    /// <summary>The pixels that damage covers, counted from rectangles that overlap, nest, touch or stick out.</summary>
    [Fact]
    public void TheDamagedAreaIsEveryPixelInsideTheWindowThatARectangleCovers()
    {
        var rect = Gen.Select(Gen.Int[-40, 340], Gen.Int[-40, 200], Gen.Int[0, 90], Gen.Int[0, 60])
            .Select((x, y, width, height) => SKRectI.Create(x, y, width, height));
        rect.List[0, 60].Sample(rects =>
        {
            var covered = new HashSet<(int, int)>();
            foreach (var each in rects)
            {
                for (int y = Math.Max(each.Top, 0); y < Math.Min(each.Bottom, Window.Bottom); y++)
                {
                    for (int x = Math.Max(each.Left, 0); x < Math.Min(each.Right, Window.Right); x++)
                    {
                        covered.Add((x, y));
                    }
                }
            }

            Assert.Equal(covered.Count, new Coverage().Of(rects, Window));
        });
    }
}
