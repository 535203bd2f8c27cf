using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Text;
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

        // The file is ten megabytes, so the typeface reads it where it lies.
        var pin = GCHandle.Alloc(file, GCHandleType.Pinned);
        using var data = SKData.Create(pin.AddrOfPinnedObject(), file.Length, (_, _) => pin.Free());
        _typeface = SKTypeface.FromData(data) ?? throw new InvalidDataException($"{name} is no font");
        _measuring = AtSize(MeasuringSize);
    }

    public string Name { get; }

    /// <summary>The characters of a text that the font cannot draw.</summary>
    public string Lacks(string text) =>
        string.Concat(text.EnumerateRunes().Where(rune => !Rune.IsControl(rune) && Glyph(rune.Value).Glyph == 0).Distinct());

    /// <summary>A character's glyph, and its width at size 1.</summary>
    internal (ushort Glyph, float Width) Glyph(int codePoint) =>
        _glyphs.GetOrAdd(codePoint, static (c, font) => font.Measure(c), this);

    internal SKFont AtSize(float size) =>
        new(_typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    private (ushort, float) Measure(int codePoint)
    {
        lock (_measuring)
        {
            ushort glyph = _measuring.GetGlyph(codePoint);
            return (glyph, _measuring.MeasureText([glyph]) / MeasuringSize);
        }
    }
}
