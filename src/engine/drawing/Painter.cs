using System.Numerics;
using SkiaSharp;

namespace ChalkDays.Engine;

/// <summary>What a <see cref="Graphic"/> draws with: in its node's units, y up, with the node's opacity and greyness.</summary>
public sealed class Painter
{
    /// <summary>The colour filters kept for tints and greyness, far more than a screen shows; past it, all are made anew.</summary>
    private const int MostFilters = 256;

    /// <summary>
    /// How far from a quarter turn a matrix may be, as the tangent of the angle, and still count as square: well above
    /// what rounding leaves of a quarter turn (under 1e-7), while an edge turned by less moves by under a fifth of a pixel
    /// across a window 1920 pixels wide.
    /// </summary>
    private const float SquareWithin = 1e-4f;

    /// <summary>
    /// How near to its node's own size a text or a sliced picture must be drawn to go on whole pixels: what rounding
    /// leaves of a scale of one. One that pulses or zooms is drawn where it falls, or it would jump by a pixel as it grows.
    /// </summary>
    private const float UnscaledWithin = 0.001f;

    /// <summary>
    /// How far from a pixel to a pixel, both sides together, such a raster may be stretched and still be put on whole
    /// pixels unstretched. A raster's sides are rounded to whole pixels, by half a pixel at most each, which keeps a line
    /// of text some 20 pixels tall or more within this; drawn unstretched, its far edge moves by under a pixel.
    /// </summary>
    private const float SnapStretch = 0.05f;

    /// <summary>How bright red, green and blue look to the eye, for drawing in grey.</summary>
    private static readonly Vector3 Luma = new(0.3f, 0.59f, 0.11f);

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly RasterCache _rasters;
    private readonly SpriteBatch _batch = new();
    private readonly SKPaint _imagePaint = new();
    private readonly SKPaint _shapePaint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
    private readonly Dictionary<(SKColor Tint, bool Grey), SKColorFilter> _filters = [];
    private SKCanvas _canvas = null!;
    private PlacedNode _placed;
    private Matrix3x2 _toPixels;
    private Matrix3x2 _view;
    private float _windowScale;
    private int _ownClips;

    internal Painter(RasterCache rasters) => _rasters = rasters;

    /// <summary>Whether each part of the atlas goes to the canvas by itself rather than in a mesh with its neighbours.</summary>
    internal bool DrawsAtlasPartsAlone { get; set; }

    /// <summary>The node being drawn.</summary>
    public Node Node => _placed.Node;

    /// <summary>
    /// Whether the graphic drew, since <see cref="Begin"/>, an edge that the CPU sets a little otherwise where a clip
    /// cuts the shape: that of a smoothed shape or clip, or the slanted edge of a turned picture.
    /// </summary>
    internal bool DrewFragileEdges { get; private set; }

    /// <summary>
    /// The largest rectangle of pixels that the graphic has covered with opaque ones since <see cref="Begin"/>, whatever
    /// lay beneath: inside its node's clip, though not inside a clip of the canvas's own. Empty where it covered none.
    /// </summary>
    internal SKRectI Opaque { get; private set; }

    /// <summary>What the graphic drew since <see cref="Begin"/> that the kept picture must know.</summary>
    internal Painted Painted => new(DrewFragileEdges, Opaque);

    /// <summary>
    /// Draws a picture into <paramref name="area"/>, turned by <paramref name="angle"/> degrees about its centre.
    /// </summary>
    public void DrawSprite(Sprite sprite, Rect area, Color tint, float angle = 0)
    {
        var matrix = angle == 0 ? _toPixels : Matrix3x2.CreateRotation(float.DegreesToRadians(angle), area.Centre) * _toPixels;
        DrawRaster(sprite, area, tint, matrix, snap: false);
    }

    /// <summary>Draws a picture whose borders keep their size.</summary>
    public void DrawSliced(Sprite sprite, Edges slice, Rect area, Color tint)
    {
        if (!Shows(area, tint))
        {
            return;
        }

        // Borders that do not fit shrink alike both ways, so that corners stay round.
        var room = area.Size / Vector2.Max(slice.Total, Vector2.One);
        float shrink = Math.Min(1, Math.Min(room.X, room.Y));
        var image = _rasters.Get(sprite, Zoom(_toPixels) * shrink).Image;
        var density = new Vector2(image.Width, image.Height) / sprite.Size;
        var centre = new SKRectI(
            (int)(slice.Left * density.X),
            (int)(slice.Top * density.Y),
            image.Width - (int)(slice.Right * density.X),
            image.Height - (int)(slice.Bottom * density.Y));
        var unit = new Vector2(shrink) / density;
        var canvas = At(PlacePixels(area, unit, _toPixels, snap: true));
        var target = SKRect.Create(MathF.Round(area.Width / unit.X), MathF.Round(area.Height / unit.Y));

        // Its slanted edges are smoothed as a turned picture's are, so that every renderer sets the pixels along them alike.
        _imagePaint.IsAntialias = Slants(_toPixels);
        canvas.DrawImageNinePatch(image, centre, target, SKFilterMode.Linear, ImagePaint(tint));
        _imagePaint.IsAntialias = false;
    }

    public void FillRect(Rect area, Color color)
    {
        if (Shows(area, color))
        {
            bool slanted = Slants(_toPixels);
            _shapePaint.IsAntialias = slanted;
            DrewFragileEdges |= slanted;
            if (!slanted)
            {
                // A sharp edge through the pixels' centres, as one half a pixel in has, is taken by the GPU and left by the
                // CPU; put on whole pixels first, where the CPU would round it, it is the same on both. A fill turned by a
                // quarter lies square to the pixels too.
                var pixels = area.Transform(_toPixels);
                At(Matrix3x2.Identity).DrawRect(
                    new SKRect(Whole(pixels.X), Whole(pixels.Y), Whole(pixels.Right), Whole(pixels.Top)), ShapePaint(color));
            }
            else
            {
                At(_toPixels).DrawRect(area.X, area.Y, area.Width, area.Height, ShapePaint(color));
            }

            _shapePaint.IsAntialias = true;
        }
    }

    public void FillPolygon(Vector2[] corners, Color color)
    {
        DrewFragileEdges = true;
        using var builder = new SKPathBuilder();
        builder.AddPoly(Array.ConvertAll(corners, corner => new SKPoint(corner.X, corner.Y)));
        using var outline = builder.Detach();
        At(_toPixels).DrawPath(outline, ShapePaint(color));
    }

    /// <summary>Draws a line with round ends.</summary>
    public void DrawLine(Vector2 from, Vector2 to, float width, Color color)
    {
        DrewFragileEdges = true;
        var canvas = At(_toPixels);
        _shapePaint.StrokeWidth = width;
        canvas.DrawLine(from.X, from.Y, to.X, to.Y, ShapePaint(color));
    }

    /// <summary>Confines drawing to <paramref name="area"/> until <see cref="EndClip"/>.</summary>
    public void BeginClip(Rect area)
    {
        _ownClips++;
        _batch.Flush(_canvas);
        _canvas.Save();
        At(_toPixels).ClipRect(SKRect.Create(area.X, area.Y, area.Width, area.Height));
    }

    /// <summary>
    /// Confines drawing to a slice of <paramref name="area"/>, clockwise from the top, until <see cref="EndClip"/>.
    /// </summary>
    public void BeginRadialClip(Rect area, float fraction)
    {
        DrewFragileEdges = true;
        float reach = area.Size.Length();
        using var builder = new SKPathBuilder();
        builder.MoveTo(area.Centre.X, area.Centre.Y);
        builder.ArcTo(
            SKRect.Create(area.Centre.X - reach, area.Centre.Y - reach, 2 * reach, 2 * reach), 90, -360 * fraction, false);
        using var slice = builder.Detach();
        _ownClips++;
        _batch.Flush(_canvas);
        _canvas.Save();
        At(_toPixels).ClipPath(slice, antialias: true);
    }

    public void EndClip()
    {
        _ownClips--;
        _batch.Flush(_canvas);
        _canvas.Restore();
    }

    internal void Begin(SKCanvas canvas, in PlacedNode placed, in Matrix3x2 view)
    {
        _canvas = canvas;
        _placed = placed;
        _toPixels = placed.Matrix * view;
        DrewFragileEdges = Slants(_toPixels);
        _windowScale = view.M11;
        _view = view;
        _ownClips = 0;
        Opaque = SKRectI.Empty;
    }

    /// <summary>Draws text, on whole pixels where that keeps it sharp.</summary>
    internal void DrawText(IRasterSource text, Rect area, float alpha) =>
        DrawRaster(text, area, Color.White.WithAlpha(alpha), _toPixels, snap: true);

    /// <summary>Puts down what waits to be drawn together, before the canvas's clip changes or the drawing ends.</summary>
    internal void Flush() => _batch.Flush(_canvas);

    internal void Dispose()
    {
        _batch.Dispose();
        _imagePaint.Dispose();
        _shapePaint.Dispose();
        DropFilters();
    }

    private static SKColorFilter CreateFilter(SKColor tint, bool grey)
    {
        var (r, g, b) = (tint.Red / 255f, tint.Green / 255f, tint.Blue / 255f);
        float[] luma = [Luma.X * r, Luma.Y * g, Luma.Z * b, 0, 0];
        return grey
            ? SKColorFilter.CreateColorMatrix([.. luma, .. luma, .. luma, 0, 0, 0, 1, 0])
            : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }

    private void DrawRaster(IRasterSource source, Rect area, Color tint, in Matrix3x2 matrix, bool snap)
    {
        if (Shows(area, tint))
        {
            var stretch = area.Size / source.Size;
            var raster = _rasters.Get(source, Zoom(matrix) * Math.Max(stretch.X, stretch.Y));
            var placed = PlacePixels(area, area.Size / raster.Size, matrix, snap);
            DrewFragileEdges |= Slants(matrix);

            // The slanted edges of a picture that its node turns, such as a hand sliding to what it points at, are smoothed.
            // Left sharp, a pixel whose centre such an edge passes by is set by one renderer and left by another, or by the
            // same one under another clip. A mesh cannot be smoothed, so such a picture is drawn by itself; the pieces of
            // particles, which turn by the dozen in every frame and last a moment, stay in the mesh.
            bool smoothed = Slants(_toPixels);
            var (alpha, filter) = ImageLook(tint);

            // A picture that the atlas will take in looks the same before as after: until then it is drawn from its own
            // pixels as a part of the atlas is, for the canvas's own way to put down an image smooths it a few shades
            // otherwise, and the kept picture holds what was drawn before.
            bool packable = !smoothed && raster.InAtlas is null && _rasters.Atlas?.Suits(raster.Image) is true;
            if (!smoothed && ((raster.InAtlas is not null && !DrawsAtlasPartsAlone) || packable))
            {
                var (pixels, from) = raster.InAtlas is { } part ? (_rasters.Atlas!.Shader, part) : (raster.Shader, (SKRect)raster.Painted);
                _batch.Add(_canvas, pixels, from, raster.Painted, placed, alpha, filter);
                if (DrawsAtlasPartsAlone)
                {
                    _batch.Flush(_canvas);
                }
            }
            else
            {
                _imagePaint.IsAntialias = smoothed;
                if (raster.InAtlas is { } place)
                {
                    At(placed).DrawImage(_rasters.Atlas!.Image, place, raster.Painted, Smooth, ImagePaint(alpha, filter));
                }
                else
                {
                    At(placed).DrawImage(raster.Image, 0, 0, Smooth, ImagePaint(alpha, filter));
                }

                _imagePaint.IsAntialias = false;
            }

            if (alpha == 255 && raster.IsOpaque)
            {
                NoteOpaque(placed, raster.Size);
            }
        }
    }

    private bool Shows(Rect area, Color color) =>
        color.A > 0 && area is { Width: > 0, Height: > 0 } && _toPixels.GetDeterminant() != 0
        && area.Transform(_placed.Matrix).Overlaps(_placed.Clip);

    /// <summary>Whether the matrix turns by other than a quarter turn, to within rounding.</summary>
    private static bool Slants(in Matrix3x2 m) =>
        Math.Min(Math.Abs(m.M11), Math.Abs(m.M12)) > SquareWithin * Math.Max(Math.Abs(m.M11), Math.Abs(m.M12));

    private float Zoom(in Matrix3x2 matrix) =>
        MathF.Sqrt(Math.Max(matrix.X.LengthSquared(), matrix.Y.LengthSquared())) / _windowScale;

    /// <summary>
    /// The matrix by which an image at the origin, one pixel to a <paramref name="unit"/>, covers the area.
    /// </summary>
    private Matrix3x2 PlacePixels(Rect area, Vector2 unit, in Matrix3x2 matrix, bool snap)
    {
        var placed = new Matrix3x2(unit.X, 0, 0, -unit.Y, area.X, area.Top) * matrix;
        if (snap
            && placed.M12 == 0
            && Math.Abs(Zoom(matrix) - 1) < UnscaledWithin
            && Math.Abs(placed.M11 - 1) + Math.Abs(placed.M22 - 1) < SnapStretch)
        {
            placed = Matrix3x2.CreateTranslation(Vector2.Round(placed.Translation));
        }

        return placed;
    }

    /// <summary>
    /// Notes the pixels that an opaque image of <paramref name="size"/> pixels, placed by <paramref name="placed"/>, has
    /// surely covered: those wholly inside both it and the node's clip. An image drawn without smoothing its edges sets
    /// each pixel whose centre it covers, and samples only its own opaque pixels there.
    /// </summary>
    private void NoteOpaque(in Matrix3x2 placed, Vector2 size)
    {
        if (_ownClips > 0 || placed.M12 != 0 || placed.M21 != 0)
        {
            return;
        }

        var (from, to) = (placed.Translation, Vector2.Transform(size, placed));
        var covered = Inside(Rect.Between(Vector2.Min(from, to), Vector2.Max(from, to)).Intersect(_placed.Clip.Transform(_view)));
        if (!covered.IsEmpty && (long)covered.Width * covered.Height > (long)Opaque.Width * Opaque.Height)
        {
            Opaque = covered;
        }
    }

    /// <summary>The pixel edge nearest to <paramref name="edge"/>, the later one where it is halfway.</summary>
    private static float Whole(float edge) => MathF.Floor(edge + 0.5f);

    private static SKRectI Inside(Rect pixels) => new(
        (int)MathF.Ceiling(pixels.X), (int)MathF.Ceiling(pixels.Y), (int)MathF.Floor(pixels.Right), (int)MathF.Floor(pixels.Top));

    /// <summary>The canvas, once what waits to be drawn together is down, to draw on through the matrix.</summary>
    private SKCanvas At(in Matrix3x2 m)
    {
        _batch.Flush(_canvas);
        _canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        return _canvas;
    }

    /// <summary>The opacity and colour filter that a picture in <paramref name="tint"/> is drawn with.</summary>
    private (byte Alpha, SKColorFilter? Filter) ImageLook(Color tint) =>
        (Color.White.WithAlpha(tint.A * _placed.Alpha).ToSkia().Alpha, Filter(tint.WithAlpha(1).ToSkia()));

    private SKPaint ImagePaint(Color tint)
    {
        var (alpha, filter) = ImageLook(tint);
        return ImagePaint(alpha, filter);
    }

    private SKPaint ImagePaint(byte alpha, SKColorFilter? filter)
    {
        _imagePaint.Color = SKColors.White.WithAlpha(alpha);
        _imagePaint.ColorFilter = filter;
        return _imagePaint;
    }

    private SKPaint ShapePaint(Color color)
    {
        _shapePaint.Color = color.WithAlpha(color.A * _placed.Alpha).ToSkia();
        _shapePaint.ColorFilter = Filter(SKColors.White);
        return _shapePaint;
    }

    private SKColorFilter? Filter(SKColor tint)
    {
        if (tint == SKColors.White && !_placed.Grey)
        {
            return null;
        }

        if (!_filters.TryGetValue((tint, _placed.Grey), out var filter))
        {
            if (_filters.Count == MostFilters)
            {
                // What waits to be drawn may use one of them.
                _batch.Flush(_canvas);
                DropFilters();
            }

            _filters[(tint, _placed.Grey)] = filter = CreateFilter(tint, _placed.Grey);
        }

        return filter;
    }

    private void DropFilters()
    {
        foreach (var filter in _filters.Values)
        {
            filter.Dispose();
        }

        _filters.Clear();
    }
}
