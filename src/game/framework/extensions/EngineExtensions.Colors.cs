/*
 * Sets the colours of graphics from floats, bytes or hexadecimal text, and can pick a random
 * pastel. Channels are stored as fractions, so byte values are divided by 255 first.
 */
namespace ChalkDays;

public static partial class EngineExtensions
{
    /// <param name="alpha">From 0 to 255.</param>
    public static void SetAlpha(this Graphic graphic, int alpha) =>
        graphic.Color = graphic.Color.WithAlpha(Math.Clamp(alpha, 0, 255) / 255f);

    public static void SetColor(this Graphic graphic, float r, float g, float b, float a = 1) => graphic.Color = new(r, g, b, a);

    public static void SetColor255(this Graphic graphic, int r, int g, int b, int a = 255) =>
        graphic.SetColor(r / 255f, g / 255f, b / 255f, a / 255f);

    public static void SetColorHex(this Graphic graphic, string? text) => graphic.Color = text.ToColorHex();

    /// <summary>Reads #RGB, #RGBA, #RRGGBB or #RRGGBBAA; anything else is white.</summary>
    public static Color ToColorHex(this string? text)
    {
        // Doubles each digit of the short forms, so "#F80" becomes "#FF8800" and "#F80C" becomes
        // "#FF8800CC". Other text, including null, passes through unchanged.
        text = text is ['#', .. { Length: 3 or 4 } digits]
            ? "#" + string.Concat(digits.Select(digit => $"{digit}{digit}"))
            : text;
        return Color.TryParse(text ?? "", out var color) ? color : Color.White;
    }

    /// <summary>Tints the image with a pastel of any hue.</summary>
    public static Color SetRandomColor(this Image image)
    {
        const float Lowest = 200 / 255f;
        var channels = new List<float>();
        foreach (float value in new[] { Dice.Range(Lowest, 1), 1, Lowest })
        {
            // Inserts each value at a random place, the end included, so any channel can be the
            // full, the lowest (about 0.78) or the in-between one.
            channels.Insert(Dice.Range(0, channels.Count + 1), value);
        }

        return image.Color = new(channels[0], channels[1], channels[2]);
    }
}
