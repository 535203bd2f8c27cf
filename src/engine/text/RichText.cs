using System.Globalization;
using System.Text;

namespace ChalkDays.Engine;

/// <summary>One visible character. Without a colour it takes the label's; the size is a factor on the label's.</summary>
internal readonly record struct StyledCharacter(Rune Rune, Color? Color, float Size);

/// <summary>Reads the tags color, size, b and i, in either case. Anything else in angle brackets is plain text.</summary>
internal static class RichText
{
    public static List<StyledCharacter> Parse(string text, float fontSize, bool readTags)
    {
        var characters = new List<StyledCharacter>(text.Length);
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        for (int i = 0; i < text.Length;)
        {
            if (readTags && text[i] == '<' && text.IndexOf('>', i) is > 0 and var end && Apply(text[(i + 1)..end]))
            {
                i = end + 1;
                continue;
            }

            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int length);
            i += length;
            if (rune.Value != '\r')
            {
                characters.Add(new(rune, colors.TryPeek(out var color) ? color : null, sizes.TryPeek(out float size) ? size : 1));
            }
        }

        return characters;

        bool Apply(string tag)
        {
            switch (tag.ToLowerInvariant().Split('=', 2))
            {
                case ["color", var name] when Color.TryParse(name, out var color):
                    colors.Push(color);
                    return true;
                case ["size", var number] when float.TryParse(number, CultureInfo.InvariantCulture, out float size) && size > 0:
                    sizes.Push(size / fontSize);
                    return true;
                case ["/color"]:
                    return colors.TryPop(out _);
                case ["/size"]:
                    return sizes.TryPop(out _);
                default:
                    // The one font is bold already and has no italics.
                    return tag.ToLowerInvariant() is "b" or "/b" or "i" or "/i";
            }
        }
    }
}
