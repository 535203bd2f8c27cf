using System.Numerics;

namespace ChalkDays.Engine;

// Where a node lies and how its subtree is shown. Anchors and the pivot are fractions, from (0, 0) at the lower left.
public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _anchorMin = Middle;
    private Vector2 _anchorMax = Middle;
    private Vector2 _pivot = Middle;
    private Vector2 _position;
    private Vector2 _sizeDelta;
    private Vector2 _scale = Vector2.One;
    private float _angle;
    private float _alpha = 1;
    private bool _grey;
    private bool _clips;
    private int? _sortingOrder;
    private int _slides;
    private int _pulses;

    /// <summary>With <see cref="AnchorMax"/>, the part of the parent's rectangle that this one follows.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set => Resize(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Resize(ref _anchorMax, value); }

    /// <summary>The point of the own rectangle that is placed, scaled and turned around.</summary>
    public Vector2 Pivot { get => _pivot; set => Resize(ref _pivot, value); }

    /// <summary>The anchored position: from the anchors to the pivot, in the parent's units.</summary>
    public Vector2 Position { get => _position; set => Place(ref _position, value); }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Resize(ref _sizeDelta, value); }

    public Vector2 Size { get => AnchorSpan + _sizeDelta; set => SizeDelta = value - AnchorSpan; }

    public Vector2 Scale { get => _scale; set => Place(ref _scale, value); }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Angle { get => _angle; set => Place(ref _angle, value); }

    /// <summary>The opacity of the whole subtree.</summary>
    public float Alpha { get => _alpha; set => Change(ref _alpha, value); }

    /// <summary>The whole subtree is drawn without colour.</summary>
    public bool Grey { get => _grey; set => Change(ref _grey, value); }

    /// <summary>The children show, and take the pointer, only inside this rectangle.</summary>
    public bool Clips { get => _clips; set => Change(ref _clips, value); }

    /// <summary>When set, the subtree leaves its clipping and lies above everything of a lower order. The scene is 0.</summary>
    public int? SortingOrder { get => _sortingOrder; set => Change(ref _sortingOrder, value); }

    /// <summary>The rectangle catches the pointer and shields what lies beneath. A pointer component switches it on.</summary>
    public bool Hittable { get; set; }

    /// <summary>Widens the rectangle for the pointer only.</summary>
    public float HitMargin { get; set; }

    /// <summary>The pointer passes through the whole subtree.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>The parent's layout leaves this node where it is.</summary>
    public bool IgnoresLayout { get; set; }

    /// <summary>
    /// An animation is moving the node. It is then drawn on whole pixels of the window, unless it is turned: a slow slide
    /// shows anew only where it crosses a pixel, and all that it carries moves as one.
    /// </summary>
    internal bool Slides => _slides > 0;

    /// <summary>
    /// An animation is scaling the node. Its rectangle's sides are then drawn a whole number of the window's pixels long,
    /// about the pivot: a slow pulse shows anew only where its size crosses a pixel.
    /// </summary>
    internal bool Pulses => _pulses > 0;

    /// <summary>The own rectangle, with the pivot at the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>From the parent's pivot to this one.</summary>
    public Vector2 LocalPosition { get => AnchorPoint + _position; set => Position = value - AnchorPoint; }

    /// <summary>The pivot on the canvas.</summary>
    public Vector2 CanvasPosition
    {
        get => Parent?.ToCanvas(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.FromCanvas(value) ?? value;
    }

    /// <summary>The pivot in world units.</summary>
    public Vector2 WorldPosition
    {
        get => Screen.CanvasToWorld(CanvasPosition);
        set => CanvasPosition = Screen.WorldToCanvas(value);
    }

    /// <summary>The scale together with that of all parents: canvas units for each own unit.</summary>
    public Vector2 WorldScale => _scale * (Parent?.WorldScale ?? Vector2.One);

    public float WorldAngle => _angle + (Parent?.WorldAngle ?? 0);

    /// <summary>The upright box around the rectangle, on the canvas.</summary>
    public Rect CanvasRect => Rect.Transform(CanvasMatrix);

    /// <summary>Takes the node's own units to the canvas.</summary>
    public Matrix3x2 CanvasMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.CanvasMatrix;

    internal Matrix3x2 LocalMatrix => LocalMatrixAt(_scale);

    private Vector2 AnchorSpan =>
        _anchorMin == _anchorMax || Parent is null ? Vector2.Zero : (_anchorMax - _anchorMin) * Parent.Size;

    private Vector2 AnchorPoint
    {
        get
        {
            var offset = _anchorMin + ((_anchorMax - _anchorMin) * _pivot) - (Parent?._pivot ?? Middle);
            return offset == Vector2.Zero || Parent is null ? Vector2.Zero : offset * Parent.Size;
        }
    }

    public Vector2 ToCanvas(Vector2 local) => Vector2.Transform(local, CanvasMatrix);

    /// <summary>A canvas point in the node's own units; the origin while the node is scaled to nothing.</summary>
    public Vector2 FromCanvas(Vector2 canvas) =>
        Matrix3x2.Invert(CanvasMatrix, out var inverse) ? Vector2.Transform(canvas, inverse) : Vector2.Zero;

    /// <summary>The local matrix as it would be at another scale.</summary>
    internal Matrix3x2 LocalMatrixAt(Vector2 scale)
    {
        var (sin, cos) = _angle == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(_angle));
        var place = LocalPosition;
        return new(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, place.X, place.Y);
    }

    /// <summary>Starts or ends one animation's slide of the node; they may overlap.</summary>
    internal void Slide(bool starts) => Count(ref _slides, starts);

    /// <summary>Starts or ends one animation's scaling of the node; they may overlap.</summary>
    internal void Pulse(bool starts) => Count(ref _pulses, starts);

    /// <summary>Makes the rectangle fill its parent's.</summary>
    public void Stretch() =>
        (AnchorMin, AnchorMax, Position, SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    /// <summary>The first animation to start, and the last to end, changes how the node is drawn.</summary>
    private void Count(ref int animations, bool starts)
    {
        animations += starts ? 1 : -1;
        if (animations == (starts ? 1 : 0) && ActiveInHierarchy)
        {
            Scene.Invalidate();
        }
    }

    private bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        Invalidate();
        return true;
    }

    /// <summary>Where the node lies shows in the matrix that it is drawn with, and not in how the node itself looks.</summary>
    private void Place<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            if (ActiveInHierarchy)
            {
                Scene.Invalidate();
            }
        }
    }

    private void Resize(ref Vector2 field, Vector2 value)
    {
        if (Change(ref field, value))
        {
            Layout?.MarkStale();
            Parent?.Layout?.MarkStale();
        }
    }
}
