namespace ChalkDays;

/// <summary>The trail that follows a swipe, once it has made more than <paramref name="needPoint"/> steps.</summary>
/// <param name="effectNode">The node of the trail.</param>
/// <param name="moveDistance">The least step, in world units.</param>
/// <param name="needPoint">How many points show nothing yet.</param>
public sealed class MouseEffect(Node effectNode, float moveDistance, int needPoint)
{
    private Vector2 _lastPoint;
    private int _points;
    private bool _isMouseDown;

    /// <summary>The pointer in world units, kept on the screen.</summary>
    public static Vector2 GetMousePosition =>
        Screen.CanvasToWorld(Vector2.Clamp(Input.Position, Screen.Canvas.Min, Screen.Canvas.Max));

    public void MouseDown()
    {
        _lastPoint = GetMousePosition;
        _points = 1;
        _isMouseDown = true;
        effectNode.GetInChildren<Trail>(includeInactive: true)?.Clear();
        Update();
    }

    public void Update()
    {
        if (!_isMouseDown)
        {
            return;
        }

        var point = GetMousePosition;
        if (Vector2.Distance(point, _lastPoint) >= moveDistance)
        {
            _lastPoint = point;
            _points++;
        }

        if (_points > needPoint)
        {
            effectNode.WorldPosition = point;
            ToggleEffcts(true);
        }
    }

    public void MouseUp()
    {
        ToggleEffcts(false);
        _isMouseDown = false;
    }

    public void ToggleEffcts(bool shown) => effectNode.Active = shown;
}
