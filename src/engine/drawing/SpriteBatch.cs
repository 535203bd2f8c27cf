using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace ChalkDays.Engine;

/// <summary>
/// Parts of the atlas drawn one after another with one look, put down as one mesh: to the GPU, the cost of a small
/// picture is in taking the call far more than in its pixels. Each part keeps its own placing and opacity.
/// </summary>
internal sealed partial class SpriteBatch : IDisposable
{
    /// <summary>Four corners to a part, and a 16-bit number to a corner.</summary>
    private const int MostParts = ushort.MaxValue / 4;

    private readonly SKPaint _paint = new() { Color = SKColors.White };
    private readonly List<Part> _parts = [];
    private SKPoint[] _positions = [];
    private SKPoint[] _textures = [];
    private SKColor[] _colors = [];
    private ushort[] _corners = [];
    private SKShader? _atlas;
    private SKColorFilter? _filter;

    /// <summary>
    /// Adds the <paramref name="source"/> part of the atlas, drawn over <paramref name="target"/> as the canvas would
    /// with <paramref name="matrix"/>, at that opacity and through that colour filter.
    /// </summary>
    public void Add(
        SKCanvas canvas, SKShader atlas, SKRect source, SKRect target, in Matrix3x2 matrix, byte alpha, SKColorFilter? filter)
    {
        if (_parts.Count == MostParts || (_parts.Count > 0 && (atlas != _atlas || filter != _filter)))
        {
            Flush(canvas);
        }

        (_atlas, _filter) = (atlas, filter);
        _parts.Add(new(source, target, matrix, alpha));
    }

    /// <summary>Draws what was added, with the canvas's clip; the canvas keeps its matrix.</summary>
    public void Flush(SKCanvas canvas)
    {
        int count = _parts.Count;
        if (count == 0)
        {
            return;
        }

        if (_positions.Length < 4 * count)
        {
            Grow(count);
        }

        for (int i = 0; i < count; i++)
        {
            var (source, target, matrix, alpha) = _parts[i];
            int at = 4 * i;
            _positions[at] = Place(target.Left, target.Top, matrix);
            _positions[at + 1] = Place(target.Right, target.Top, matrix);
            _positions[at + 2] = Place(target.Right, target.Bottom, matrix);
            _positions[at + 3] = Place(target.Left, target.Bottom, matrix);
            _textures[at] = new(source.Left, source.Top);
            _textures[at + 1] = new(source.Right, source.Top);
            _textures[at + 2] = new(source.Right, source.Bottom);
            _textures[at + 3] = new(source.Left, source.Bottom);
            _colors.AsSpan(at, 4).Fill(SKColors.White.WithAlpha(alpha));
        }

        _paint.Shader = _atlas;
        _paint.ColorFilter = _filter;
        var placing = canvas.TotalMatrix;
        canvas.ResetMatrix();
        DrawMesh(canvas, 4 * count, 6 * count);
        canvas.SetMatrix(placing);
        _paint.Shader = null;
        _paint.ColorFilter = null;
        _parts.Clear();
        _atlas = null;
    }

    public void Dispose() => _paint.Dispose();

    private static SKPoint Place(float x, float y, in Matrix3x2 matrix)
    {
        var placed = Vector2.Transform(new(x, y), matrix);
        return new(placed.X, placed.Y);
    }

    private void Grow(int count)
    {
        int parts = Math.Min(MostParts, (int)BitOperations.RoundUpToPowerOf2((uint)count));
        (_positions, _textures, _colors) = (new SKPoint[4 * parts], new SKPoint[4 * parts], new SKColor[4 * parts]);
        _corners = new ushort[6 * parts];
        for (int i = 0; i < parts; i++)
        {
            // Two triangles that share a diagonal.
            ushort first = (ushort)(4 * i);
            var corners = _corners.AsSpan(6 * i, 6);
            (corners[0], corners[1], corners[2]) = (first, (ushort)(first + 1), (ushort)(first + 2));
            (corners[3], corners[4], corners[5]) = (first, (ushort)(first + 2), (ushort)(first + 3));
        }
    }

    private readonly record struct Part(SKRect Source, SKRect Target, Matrix3x2 Matrix, byte Alpha);

    private unsafe void DrawMesh(SKCanvas canvas, int points, int corners)
    {
        fixed (SKPoint* positions = _positions, textures = _textures)
        fixed (SKColor* colors = _colors)
        fixed (ushort* order = _corners)
        {
            nint mesh = MakeMesh(Triangles, points, positions, textures, colors, corners, order);
            DrawMesh(canvas.Handle, mesh, SKBlendMode.Modulate, _paint.Handle);
            FreeMesh(mesh);
        }
    }

    /// <summary>The library's mode of a mesh whose corners are taken three by three, each three a triangle.</summary>
    private const int Triangles = 0;

    // The library's own ways to draw a mesh make an object for each and want arrays of its exact length.

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_vertices_make_copy")]
    private static unsafe partial nint MakeMesh(
        int mode, int count, SKPoint* positions, SKPoint* textures, SKColor* colors, int cornerCount, ushort* corners);

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void DrawMesh(nint canvas, nint mesh, SKBlendMode mode, nint paint);

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_vertices_unref")]
    private static partial void FreeMesh(nint mesh);
}
