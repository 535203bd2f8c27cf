/*
 * Checks when a CpuBuffer asks for a further picture, and what it does without a surface. Each
 * round is a Begin and a Present, after which the tests look at WantsPicture and at the Puts that
 * FixedSurface counted.
 */
using ChalkDays.Desktop;
using SkiaSharp;

namespace ChalkDays.Tests.Desktop;

public sealed class CpuBufferTests
{
    [Fact]
    public void ASurfaceThatNeverComesToThePictureSizeAsksForOnePictureMoreAndNoMore()
    {
        var screen = new FixedSurface(new SKSizeI(800, 450));
        using var cpu = new CpuBuffer(screen);
        var wanted = new List<bool>();
        for (int i = 0; i < 4; i++)
        {
            cpu.Begin(1136, 640).Clear(SKColors.White);
            Assert.True(cpu.Present(whole: true));
            wanted.Add(cpu.WantsPicture);
        }

        // The 1136 x 640 picture misses the 800 x 450 surface and is asked for once more; the
        // second misses too, and asking on would redraw without end.
        Assert.Equal([true, false, false, false], wanted);
        Assert.Equal(4, screen.Puts);

        // Another size that does not fit either is worth one more picture again.
        screen.Size = new SKSizeI(900, 500);
        cpu.Begin(1136, 640);
        cpu.Present(whole: true);
        Assert.True(cpu.WantsPicture);
    }

    [Fact]
    public void AWindowWithoutASurfaceShowsNothing()
    {
        // A null Size means no surface, so Present returns false without a Put.
        var screen = new FixedSurface(null);
        using var cpu = new CpuBuffer(screen);
        cpu.Begin(1136, 640);

        Assert.False(cpu.Present(whole: true));
        Assert.Equal(0, screen.Puts);
    }

    private sealed class FixedSurface(SKSizeI? size) : ICpuScreen
    {
        public SKSizeI? Size { get; set; } = size;

        public int Puts { get; private set; }

        public void Put(SKPixmap pixels) => Puts++;
    }
}
