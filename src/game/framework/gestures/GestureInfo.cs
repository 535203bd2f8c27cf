namespace ChalkDays;

public enum Direction4
{
    Null,
    Top,
    Bottom,
    Left,
    Right,
    Center,
}

/// <summary>One touch, in screen units. Each touch is a new object, so a caller can judge it only once.</summary>
public sealed class GestureInfo
{
    public Vector2 _TouchDownPos { get; set; }

    public Vector2 _TouchUpPos { get; set; }

    /// <summary>The position at first, and then the last movement.</summary>
    public Vector2 _LastFrameMovePos { get; set; }

    /// <summary>All the way since the touch began.</summary>
    public Vector2 _MoveDirection { get; set; }

    public bool IsMoveOverThan(Direction4 direction, float length)
    {
        float least = Math.Abs(length);
        switch (direction)
        {
            case Direction4.Top:
                return _MoveDirection.Y > least;
            case Direction4.Bottom:
                return _MoveDirection.Y < -least;
            case Direction4.Left:
                return _MoveDirection.X < -least;
            case Direction4.Right:
                return _MoveDirection.X > least;
            case Direction4.Center:
                return length != 0;
            default:
                Logger.Error($"cannot convert move direction {direction} ");
                return false;
        }
    }
}
