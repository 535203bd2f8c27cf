namespace ChalkDays.Engine;

/// <summary>Draws a tapering stroke over the places on the canvas where its node has just been.</summary>
public sealed class Trail : Graphic
{
    private readonly List<(Vector2 Place, double Time)> _points = [];
    private Vector2? _last;

    /// <summary>At the head.</summary>
    public float Width { get; set; } = 14;

    /// <summary>The seconds that a point of the stroke lasts.</summary>
    public float Life { get; set; } = 0.25f;

    public void Clear()
    {
        _points.Clear();
        _last = null;
        Node.Invalidate();
    }

    protected internal override void Draw(Painter painter)
    {
        for (int i = 1; i < _points.Count; i++)
        {
            float left = 1 - ((float)(Node.Scene.Now - _points[i].Time) / Life);
            painter.DrawLine(Node.FromCanvas(_points[i - 1].Place), Node.FromCanvas(_points[i].Place), Width * left, Color);
        }
    }

    protected override void OnDisable() => Clear();

    protected override void OnLateUpdate()
    {
        var (place, now) = (Node.CanvasPosition, Node.Scene.Now);
        if (_last is { } last && last != place)
        {
            if (_points.Count == 0)
            {
                _points.Add((last, now));
            }

            _points.Add((place, now));
        }

        _last = place;
        if (_points.Count > 0)
        {
            Node.Invalidate();
        }

        while (_points.Count > 0 && now - _points[0].Time >= Life)
        {
            _points.RemoveAt(0);
        }
    }
}
