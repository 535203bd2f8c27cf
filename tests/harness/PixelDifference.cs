using SkiaSharp;

namespace ChalkDays.Harness;

/// <summary>How a picture differs from the one expected, pixel by pixel.</summary>
/// <param name="Strays">The pixels that differ at all.</param>
/// <param name="Off">The pixels that differ by more than the shades allowed.</param>
/// <param name="By">How far the worst pixel is off, in shades of its furthest channel.</param>
public readonly record struct PixelDifference(int Strays, int Off, int By, int X, int Y, uint Want, uint Got)
{
    /// <summary>Sets the upper left <paramref name="width"/> by <paramref name="height"/> pixels of both side by side.</summary>
    /// <param name="shades">How far a pixel may be off in any channel before it counts as <see cref="Off"/>.</param>
    public static PixelDifference Between(SKPixmap expected, SKPixmap actual, int width, int height, int shades)
    {
        var difference = default(PixelDifference);
        for (int y = 0; y < height; y++)
        {
            var want = expected.GetPixelSpan<uint>().Slice(y * expected.RowBytes / 4, width);
            var got = actual.GetPixelSpan<uint>().Slice(y * actual.RowBytes / 4, width);
            for (int x = 0; x < width; x++)
            {
                if (want[x] == got[x])
                {
                    continue;
                }

                int by = Shades(want[x], got[x]);
                difference = difference with
                {
                    Strays = difference.Strays + 1,
                    Off = difference.Off + (by > shades ? 1 : 0),
                };
                if (by > difference.By)
                {
                    difference = difference with { By = by, X = x, Y = y, Want = want[x], Got = got[x] };
                }
            }
        }

        return difference;
    }

    public override string ToString() => Strays == 0
        ? "no pixel differs"
        : $"{Strays} pixels differ, {Off} by much; ({X}, {Y}) is {Got:x8}, not {Want:x8}";

    private static int Shades(uint a, uint b)
    {
        int most = 0;
        for (int shift = 0; shift < 32; shift += 8)
        {
            most = Math.Max(most, Math.Abs((int)((a >> shift) & 255) - (int)((b >> shift) & 255)));
        }

        return most;
    }
}
