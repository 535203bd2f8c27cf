namespace ChalkDays.Engine;

/// <summary>
/// Lets the player drag, fling and wheel its content inside the content's parent, which should clip. The ends are elastic.
/// Content that is smaller than the view rests against the side of its own pivot.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float WheelStep = 90;
    private const float Stillness = 0.1f;

    // What is left after one frame of a fling's speed, of the way back from beyond an end, and of a wheel's turn.
    private const float Glide = 0.96f;
    private const float Spring = 0.8f;
    private const float WheelLag = 0.7f;

    private Vector2 _grip;
    private Vector2 _lastPosition;
    private Vector2 _perFrame;
    private Vector2 _wheelWay;

    public Node Content { get; set; } = null!;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public Signal DragBegan { get; } = new();

    public Signal DragEnded { get; } = new();

    public Node Viewport => Content.Parent ?? Node;

    public bool IsDragging { get; private set; }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>The positions between which the content covers the view.</summary>
    private (Vector2 Min, Vector2 Max) Limits
    {
        get
        {
            var (view, box) = (Viewport.Rect, Content.Rect.Transform(Content.LocalMatrix));
            var spare = Vector2.Max(view.Size - box.Size, Vector2.Zero);
            var max = Content.Position + view.Min + (spare * Content.Pivot) - box.Min;
            return (max - Vector2.Max(box.Size - view.Size, Vector2.Zero), max);
        }
    }

    /// <summary>Puts the content at an anchored position, at rest.</summary>
    public void ScrollTo(Vector2 position)
    {
        StopMovement();
        Content.Position = position;
    }

    public void StopMovement() => _perFrame = _wheelWay = Vector2.Zero;

    public void OnBeginDrag(PointerEvent pointer)
    {
        StopMovement();
        IsDragging = true;
        _lastPosition = Content.Position;
        _grip = Content.Position - Viewport.FromCanvas(pointer.Position - pointer.Delta);
        DragBegan.Invoke();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsDragging)
        {
            var wanted = _grip + Viewport.FromCanvas(pointer.Position);
            var beyond = Overshoot(wanted);
            var stretch = beyond / (new Vector2(2) + (2 * Vector2.Abs(beyond) / Vector2.Max(Viewport.Size, Vector2.One)));
            Content.Position += (wanted - beyond + stretch - Content.Position) * Axes;
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        IsDragging = false;
        DragEnded.Invoke();
    }

    public void OnWheel(float notches)
    {
        _perFrame = Vector2.Zero;
        _wheelWay += (Vertical ? -Vector2.UnitY : Axes) * notches * WheelStep;
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    // Before the late updates, in which recycling lists fill what has come into view.
    protected override void OnAnimate()
    {
        if (IsDragging)
        {
            _perFrame = Vector2.Lerp(_perFrame, Content.Position - _lastPosition, 0.4f);
            _lastPosition = Content.Position;
            return;
        }

        var position = Content.Position + _perFrame;
        if (_wheelWay != Vector2.Zero)
        {
            var left = Fade(_wheelWay, WheelLag);
            position += _wheelWay - left;
            position -= Overshoot(position);
            _wheelWay = left;
        }

        var beyond = Overshoot(position);
        _perFrame = Fade(_perFrame, beyond == Vector2.Zero ? Glide : Glide / 2);
        Content.Position = position - beyond + Fade(beyond, Spring);
    }

    private static Vector2 Fade(Vector2 way, float share) => way.Length() < Stillness ? Vector2.Zero : way * share;

    private Vector2 Overshoot(Vector2 position)
    {
        var (min, max) = Limits;
        var beyond = (position - Vector2.Clamp(position, min, max)) * Axes;

        // Rounding must not keep a resting list on the move, and the screen redrawing.
        return beyond.Length() < Stillness / 10 ? Vector2.Zero : beyond;
    }
}
