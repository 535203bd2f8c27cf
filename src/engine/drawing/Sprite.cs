using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace ChalkDays.Engine;

/// <summary>Distances inwards from the four edges of a rectangle.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);
}

/// <summary>A vector picture, or a downloaded bitmap. It never changes, so runs may share it.</summary>
public sealed class Sprite : IRasterSource
{
    private const int LongestBitmapSide = 4096;

    /// <summary>The longest side of the sketch from which <see cref="Painted"/> is found.</summary>
    private const int SketchSide = 96;

    /// <summary>
    /// The opacity, out of 255, above which a pixel counts as painted by an element in its box: about a sixteenth, so
    /// that the faint fringe that smoothing leaves around its outline, which a player does not see as a part of it, does
    /// not widen the box by a pixel all round.
    /// </summary>
    private const byte SeenAlpha = 16;

    private static readonly Lock ParserGate = new();

    private readonly Func<XElement> _compose;
    private readonly Lazy<SKPicture> _picture;
    private readonly Lazy<Rect> _painted;

    /// <exception cref="InvalidDataException">The text is no SVG with a width and a height.</exception>
    internal Sprite(string name, string svg, Func<XElement> compose)
    {
        Name = name;
        _compose = compose;
        _picture = new(() => Record(compose()));
        _painted = new(FindPainted);
        using var root = XmlReader.Create(new StringReader(svg));
        root.MoveToContent();
        Size = Numbers($"{root["width"]} {root["height"]}") is [var width, var height]
            ? new(width, height)
            : throw new InvalidDataException($"{name}: the picture needs a width and a height");
        Slice = Numbers(root["data-slice"] ?? "") is [var left, var top, var right, var bottom]
            ? new(left, top, right, bottom)
            : null;
    }

    private Sprite(string name, SKImage bitmap)
    {
        (Name, Size) = (name, new(bitmap.Width, bitmap.Height));
        _compose = () => new XElement("svg");
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Create(Size.X, Size.Y))
            .DrawImage(bitmap, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        _picture = new(recorder.EndRecording());
        _painted = new(FindPainted);
    }

    public string Name { get; }

    /// <summary>The natural size in canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>The borders that keep their size when the picture is stretched, from the root's data-slice.</summary>
    public Edges? Slice { get; }

    internal SKPicture Picture => _picture.Value;

    /// <summary>The part of the picture that is not clear, from its upper left corner with y down, with some to spare.</summary>
    internal Rect Painted => _painted.Value;

    /// <summary>A rectangle of one colour.</summary>
    public static Sprite Plain(int width, int height, Color color)
    {
        string svg = $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}">
              <rect width="{width}" height="{height}" fill="#{(uint)color.ToSkia() & 0xffffff:x6}" opacity="{color.A.ToText()}"/>
            </svg>
            """;
        return new(nameof(Plain), svg, () => XElement.Parse(svg));
    }

    /// <summary>The picture in a PNG, JPEG or similar file; null when the bytes are none, or an outsize one.</summary>
    public static Sprite? Decode(string name, byte[] bytes)
    {
        using var image = bytes.Length == 0 ? null : SKImage.FromEncodedData(bytes);
        return image is { Width: <= LongestBitmapSide, Height: <= LongestBitmapSide } ? new(name, image) : null;
    }

    /// <summary>The picture at its natural size, as a PNG file.</summary>
    public byte[] EncodePng()
    {
        using var image = Rasterise((int)Size.X, (int)Size.Y);
        using var png = image.Encode();
        return png.ToArray();
    }

    /// <summary>Does the slow part of the first drawing now. Any thread may call this.</summary>
    public void Warm() => _ = Painted;

    /// <summary>The picture as pixels, <paramref name="width"/> by <paramref name="height"/>.</summary>
    public SKImage Rasterise(int width, int height)
    {
        using var surface = Surfaces.Create(width, height);
        surface.Canvas.Scale(width / Size.X, height / Size.Y);
        surface.Canvas.DrawPicture(Picture);
        return surface.Snapshot();
    }

    /// <summary>The box around what one element paints, from the picture's centre with y up; null without that element.</summary>
    public Rect? BoundsOf(string id)
    {
        var root = _compose();
        var element = root.Descendants().FirstOrDefault(candidate => (string?)candidate.Attribute("id") == id);
        if (element is null)
        {
            return null;
        }

        for (var kept = element; kept.Parent is { } parent; kept = parent)
        {
            parent.Elements().Where(other => other != kept && other.Name.LocalName is not ("defs" or "clipPath")).Remove();
        }

        using var bitmap = new SKBitmap((int)Size.X, (int)Size.Y, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var picture = Record(root);
        canvas.Clear();
        canvas.DrawPicture(picture);
        var (min, max) = (Size, -Size);
        var alphas = bitmap.GetPixelSpan();
        for (int i = 0; i < alphas.Length; i++)
        {
            if (alphas[i] > SeenAlpha)
            {
                var corner = new Vector2((i % bitmap.RowBytes) - (Size.X / 2), (Size.Y / 2) - (i / bitmap.RowBytes) - 1);
                (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner + Vector2.One));
            }
        }

        return min.X < max.X ? Rect.Between(min, max) : null;
    }

    public override string ToString() => Name;

    /// <summary>Draws a small sketch, and keeps a sketch's pixel around every one that shows, however faintly.</summary>
    private Rect FindPainted()
    {
        float scale = Math.Min(1, SketchSide / Math.Max(Size.X, Size.Y));
        int width = Math.Max(1, (int)MathF.Ceiling(Size.X * scale));
        int height = Math.Max(1, (int)MathF.Ceiling(Size.Y * scale));
        using var bitmap = new SKBitmap(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(scale);
        canvas.DrawPicture(Picture);
        var (min, max) = (new Vector2(width, height), Vector2.Zero);
        var alphas = bitmap.GetPixelSpan();
        for (int i = 0; i < alphas.Length; i++)
        {
            if (alphas[i] > 0)
            {
                var corner = new Vector2(i % bitmap.RowBytes, i / bitmap.RowBytes);
                (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner + Vector2.One));
            }
        }

        var whole = new Rect(0, 0, Size.X, Size.Y);
        return min.X < max.X ? Rect.Between(min / scale, max / scale).Grow(1.5f / scale).Intersect(whole) : default;
    }

    private static float[] Numbers(string text) =>
        [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => float.Parse(word, CultureInfo.InvariantCulture))];

    private SKPicture Record(XElement svg)
    {
        lock (ParserGate)
        {
            // The parser owns its picture and a large model besides, so keep only a copy of the drawing.
            using var parser = new SKSvg();
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(SKRect.Create(Size.X, Size.Y))
                .DrawPicture(parser.FromSvg(svg.ToString()) ?? throw new InvalidDataException($"{Name}: nothing to draw"));
            return recorder.EndRecording();
        }
    }
}
