using System.Collections.Concurrent;
using SkiaSharp;

namespace ChalkDays.Engine;

/// <summary>A typeface with the widths of its characters. Runs may share it.</summary>
public sealed class Font
{
    private const float MeasuringSize = 1000;

    private readonly SKTypeface _typeface;
    private readonly SKFont _measuring;
    private readonly ConcurrentDictionary<int, (ushort Glyph, float Width)> _glyphs = new();

    internal Font(string name, byte[] file)
    {
        Name = name;
        using var data = SKData.CreateCopy(file);
        _typeface = SKTypeface.FromData(data) ?? throw new InvalidDataException($"{name} is no font");
        _measuring = AtSize(MeasuringSize);
    }

    public string Name { get; }

    public bool Has(int codePoint) => Glyph(codePoint).Glyph != 0;

    /// <summary>A character's glyph, and its width at size 1.</summary>
    internal (ushort Glyph, float Width) Glyph(int codePoint) => _glyphs.GetOrAdd(codePoint, static (c, font) => font.Measure(c), this);

    internal SKFont AtSize(float size) => new(_typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    private (ushort, float) Measure(int codePoint)
    {
        lock (_measuring)
        {
            ushort glyph = _measuring.GetGlyph(codePoint);
            return (glyph, _measuring.MeasureText([glyph]) / MeasuringSize);
        }
    }
}
