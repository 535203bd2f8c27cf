using System.Numerics;
using System.Runtime.InteropServices;

namespace ChalkDays.Engine;

/// <summary>A node with all that it inherits from its parents.</summary>
internal record struct PlacedNode(Node Node, Matrix3x2 Matrix, Rect Clip, float Alpha, bool Grey, bool TakesPointer);

/// <summary>
/// The active nodes from back to front. Drawing and hit tests share it, so the pointer meets what the eye sees.
/// </summary>
internal sealed class DrawList
{
    private readonly List<PlacedNode> _nodes = [];
    private readonly PriorityQueue<PlacedNode, (int Order, int Arrival)> _lifted = new();
    private int _arrivals;
    private Matrix3x2? _toPixels;
    private Matrix3x2 _toCanvas;

    /// <param name="toPixels">Takes the canvas to the window's pixels, on whole ones of which what slides is placed.</param>
    public ReadOnlySpan<PlacedNode> Build(Scene scene, Matrix3x2? toPixels = null)
    {
        _nodes.Clear();
        _arrivals = 0;
        _toPixels = toPixels is { } view && Matrix3x2.Invert(view, out _toCanvas) ? view : null;
        Add(new(scene.Root, Matrix3x2.Identity, Screen.Canvas, 1, Grey: false, TakesPointer: true));
        while (_lifted.TryDequeue(out var placed, out _))
        {
            Add(placed);
        }

        return CollectionsMarshal.AsSpan(_nodes);
    }

    /// <summary>
    /// The node's matrix with its scale made such that the longest side of all that it shows, its own rectangle or one
    /// that it holds, is a whole number of pixels long, or left as it is where that would be none. An even scale stays
    /// even. Each scale is reckoned from that side's length at a scale of one alone, so that every frame that rounds to
    /// the same size places the node exactly alike.
    /// </summary>
    private static Matrix3x2 WholeSized(Node node, in Matrix3x2 parent, in Matrix3x2 toPixels)
    {
        var unit = node.LocalMatrixAt(Vector2.One) * parent * toPixels;
        var reach = Reach(node);
        var length = new Vector2(
            reach.X * new Vector2(unit.M11, unit.M12).Length(), reach.Y * new Vector2(unit.M21, unit.M22).Length());
        var scale = node.Scale;
        var whole = scale.X == scale.Y
            ? new Vector2(Whole(scale.X, Math.Max(length.X, length.Y)))
            : new Vector2(Whole(scale.X, length.X), Whole(scale.Y, length.Y));
        return node.LocalMatrixAt(whole) * parent;
    }

    /// <summary>The widest and the tallest of the node's rectangle and those of all that it holds, in its own units.</summary>
    private static Vector2 Reach(Node node)
    {
        var most = Vector2.Abs(node.Size);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Active)
            {
                most = Vector2.Max(most, Reach(children[i]) * Vector2.Abs(children[i].Scale));
            }
        }

        return most;
    }

    /// <param name="length">The side's length in pixels at a scale of one.</param>
    private static float Whole(float scale, float length)
    {
        float pixels = MathF.Round(scale * length);
        return pixels == 0 || !float.IsFinite(pixels) ? scale : pixels / length;
    }

    private void Add(in PlacedNode placed)
    {
        var node = placed.Node;
        if (node.Graphic is not null || node.Hittable)
        {
            _nodes.Add(placed);
        }

        var clip = node.Clips ? placed.Clip.Intersect(node.Rect.Transform(placed.Matrix)) : placed.Clip;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.Active)
            {
                continue;
            }

            var matrix = child.Pulses && _toPixels is { } view
                ? WholeSized(child, placed.Matrix, view)
                : child.LocalMatrix * placed.Matrix;
            if (child.Slides && _toPixels is { } toPixels && matrix.M12 == 0 && matrix.M21 == 0)
            {
                matrix.Translation = Vector2.Transform(Vector2.Round(Vector2.Transform(matrix.Translation, toPixels)), _toCanvas);
            }

            var inner = new PlacedNode(
                child,
                matrix,
                clip,
                placed.Alpha * child.Alpha,
                placed.Grey || child.Grey,
                placed.TakesPointer && !child.IgnoresPointer);
            if (child.SortingOrder is { } order)
            {
                _lifted.Enqueue(inner with { Clip = Screen.Canvas }, (order, _arrivals++));
            }
            else
            {
                Add(inner);
            }
        }
    }
}
