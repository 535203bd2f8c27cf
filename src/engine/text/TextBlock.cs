using SkiaSharp;

namespace ChalkDays.Engine;

/// <summary>A line of a label in the label's own units.</summary>
/// <param name="Start">The index of its first visible character.</param>
/// <param name="Length">How many characters it has, without the line feed.</param>
/// <param name="Area">The box that it fills.</param>
public readonly record struct TextLine(int Start, int Length, Rect Area);

/// <summary>All that decides how a label's text looks.</summary>
/// <param name="WrapWidth">Infinite for a text that does not wrap.</param>
/// <param name="Align">0 for flush left, 1 for flush right.</param>
/// <param name="Words">Words that a wrapped line does not split while it can help it.</param>
internal readonly record struct TextLook(
    Font Font,
    float FontSize,
    float LineHeight,
    float WrapWidth,
    float Align,
    Color Color,
    float Outline,
    Color OutlineColor,
    bool Rich,
    WordList Words);

/// <summary>
/// A text broken into lines. Its origin is the upper left corner, so its lines lie below y = 0. Two of the same text and
/// look are equal, so that a text that comes back, such as a gain of the same sum, finds its pixels still cached.
/// </summary>
internal sealed class TextBlock : IRasterSource, IEquatable<TextBlock>
{
    /// <summary>How far the baseline lies below the middle of a line, so that Chinese characters look centred.</summary>
    private const float BaselineDrop = 0.38f;

    private readonly TextLook _look;
    private readonly List<StyledCharacter> _characters;
    private readonly float[] _offsets;

    /// <summary>For each character, whether a line that ended before it would split a word.</summary>
    private readonly bool[] _withinWord;
    private readonly string _text;
    private readonly int _hash;

    public TextBlock(string text, TextLook look)
    {
        (_text, _look, _hash) = (text, look, HashCode.Combine(text, look));
        _characters = RichText.Parse(text, look.FontSize, look.Rich);
        _offsets = new float[_characters.Count + 1];
        for (int i = 0; i < _characters.Count; i++)
        {
            var (rune, _, size) = _characters[i];
            _offsets[i + 1] = _offsets[i] + (rune.Value == '\n' ? 0 : look.Font.Glyph(rune.Value).Width * size * look.FontSize);
        }

        _withinWord = look.Words.Within(_characters.ConvertAll(character => character.Rune));
        var lines = Break();
        Extent = new(lines.Max(line => line.Area.Width), -lines[^1].Area.Y);
        Lines = lines.ConvertAll(line => line with { Area = line.Area with { X = (Extent.X - line.Area.Width) * look.Align } });
    }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>The size of the lines together.</summary>
    public Vector2 Extent { get; }

    /// <summary>The room that the raster leaves around the lines for the outline.</summary>
    public float Margin => MathF.Ceiling(_look.Outline) + 2;

    public Vector2 Size => new(MathF.Ceiling(Extent.X) + (2 * Margin), MathF.Ceiling(Extent.Y) + (2 * Margin));

    public bool Equals(TextBlock? other) =>
        ReferenceEquals(this, other) || (other is not null && other._hash == _hash && other._text == _text && other._look == _look);

    public override bool Equals(object? obj) => Equals(obj as TextBlock);

    public override int GetHashCode() => _hash;

    /// <summary>The box of a character; for the index after the last one, an empty box at the end.</summary>
    public Rect CharacterArea(int index)
    {
        index = Math.Clamp(index, 0, _characters.Count);
        var line = Lines.Last(line => line.Start <= index);
        float width = _offsets[Math.Min(index + 1, _characters.Count)] - _offsets[index];
        return line.Area with { X = line.Area.X + _offsets[index] - _offsets[line.Start], Width = width };
    }

    public SKImage Rasterise(int width, int height)
    {
        using var surface = Surfaces.Create(width, height);
        surface.Canvas.Scale(width / Size.X, height / Size.Y);
        surface.Canvas.Translate(Margin, Margin);
        using var font = _look.Font.AtSize(_look.FontSize);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = 2 * _look.Outline };
        if (_look.Outline > 0)
        {
            paint.IsStroke = true;
            DrawLines(surface.Canvas, font, paint, _ => _look.OutlineColor);
            paint.IsStroke = false;
        }

        DrawLines(surface.Canvas, font, paint, character => character.Color ?? _look.Color);
        return surface.Snapshot();
    }

    private void DrawLines(SKCanvas canvas, SKFont font, SKPaint paint, Func<StyledCharacter, Color> colorOf)
    {
        foreach (var line in Lines)
        {
            float baseline = -line.Area.Centre.Y + (BaselineDrop * line.Area.Height / _look.LineHeight);
            for (int start = line.Start, end = line.Start + line.Length, length; start < end; start += length)
            {
                var first = _characters[start];
                length = RunLength(start, end);
                font.Size = _look.FontSize * first.Size;
                paint.Color = colorOf(first).ToSkia();
                using var run = Blob(font, start, length);
                canvas.DrawText(run, line.Area.X - _offsets[line.Start], baseline, paint);
            }
        }
    }

    /// <summary>How many characters from <paramref name="start"/> on share a colour and a size.</summary>
    private int RunLength(int start, int end)
    {
        int next = start + 1;
        while (next < end
            && (_characters[next].Color, _characters[next].Size) == (_characters[start].Color, _characters[start].Size))
        {
            next++;
        }

        return next - start;
    }

    private SKTextBlob Blob(SKFont font, int start, int length)
    {
        using var builder = new SKTextBlobBuilder();
        var run = builder.AllocateRawHorizontalRun(font, length, 0);
        for (int i = 0; i < length; i++)
        {
            run.Glyphs[i] = font.GetGlyph(_characters[start + i].Rune.Value);
            run.Positions[i] = _offsets[start + i];
        }

        return builder.Build()!;
    }

    private List<TextLine> Break()
    {
        var lines = new List<TextLine>();
        int start = 0;
        int lastBreak = 0;
        int lastPlainBreak = 0;
        bool wrapped = false;
        for (int i = 0; i < _characters.Count; i++)
        {
            var rune = _characters[i].Rune;
            if (rune.Value == '\n')
            {
                EndParagraph(i, next: i + 1);
            }
            else if (i > start)
            {
                bool allowed = LineBreaks.Allowed(_characters[i - 1].Rune, rune);
                lastPlainBreak = allowed ? i : lastPlainBreak;
                lastBreak = allowed && !_withinWord[i] ? i : lastBreak;
                if (rune.Value != ' ' && _offsets[i + 1] - _offsets[start] > _look.WrapWidth + 0.01f)
                {
                    // A word longer than the line breaks where it must.
                    int end = lastBreak > start ? lastBreak : lastPlainBreak > start ? lastPlainBreak : i;
                    EndLine(_characters[end - 1].Rune.Value == ' ' ? end - 1 : end, next: end);
                    wrapped = true;
                }
            }
        }

        EndParagraph(_characters.Count, next: 0);
        return lines;

        // A wrapped paragraph does not leave one character alone on its last line: the line above gives up its last word.
        void EndParagraph(int end, int next)
        {
            if (wrapped && IsLone(start, end) && lines[^1] is var above && EarlierBreak(above, end) is int earlier)
            {
                lines.RemoveAt(lines.Count - 1);
                start = above.Start;
                EndLine(_characters[earlier - 1].Rune.Value == ' ' ? earlier - 1 : earlier, next: earlier);
            }

            EndLine(end, next);
            wrapped = false;
        }

        void EndLine(int end, int next)
        {
            float size = end > start ? _characters.Take(start..end).Max(character => character.Size) : 1;
            float height = size * _look.FontSize * _look.LineHeight;
            float top = lines.Count == 0 ? 0 : lines[^1].Area.Y;
            lines.Add(new(start, end - start, new(0, top - height, _offsets[end] - _offsets[start], height)));
            start = next;
        }
    }

    /// <summary>Whether the characters hold one that stands alone, with at most the punctuation that keeps to it.</summary>
    private bool IsLone(int start, int end) =>
        Enumerable.Range(start, end - start).Count(i => !LineBreaks.Clings(_characters[i].Rune)) == 1;

    /// <summary>The last place in <paramref name="above"/> where it may end instead, so that what follows still fits.</summary>
    private int? EarlierBreak(TextLine above, int end)
    {
        for (int i = above.Start + above.Length - 1; i > above.Start; i--)
        {
            if (LineBreaks.Allowed(_characters[i - 1].Rune, _characters[i].Rune) && !_withinWord[i])
            {
                return _offsets[end] - _offsets[i] <= _look.WrapWidth + 0.01f ? i : null;
            }
        }

        return null;
    }
}
