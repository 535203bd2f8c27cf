/*
 * Holds a colour as four floats, reads it from hex text by way of one packed 32-bit number, and
 * rounds it to bytes for Skia.
 */
using System.Globalization;
using SkiaSharp;

namespace ChalkDays.Engine;

/// <summary>A colour with channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>Reads "#rrggbb", "#rrggbbaa" or one of a few plain names.</summary>
    public static bool TryParse(string text, out Color color)
    {
        text = text switch
        {
            "white" => "#ffffff",
            "black" => "#000000",
            "red" => "#e8604c",
            "green" => "#3f9a55",
            "yellow" => "#ffc83d",
            "clear" => "#00000000",
            _ => text,
        };
        // Six digits gain an opaque alpha; text without a leading # becomes empty and so fails the
        // length test below.
        string digits = text is ['#', .. var rest] ? rest.Length == 6 ? rest + "ff" : rest : "";
        uint bits = 0;
        bool valid = digits.Length == 8
            && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out bits);
        // When parsing fails, bits is 0, so the caller gets a fully transparent black.
        color = new(Channel(24), Channel(16), Channel(8), Channel(0));
        return valid;

        float Channel(int shift) => ((bits >> shift) & 0xff) / 255f;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    /// <summary>
    /// Adding a half before the cast, which truncates, rounds to nearest: 0.5 gives 127.5, then
    /// 128.
    /// </summary>
    private static byte Byte(float channel) => (byte)((Math.Clamp(channel, 0, 1) * 255) + 0.5f);
}
