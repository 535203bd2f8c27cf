namespace ChalkDays;

/// <summary>
/// The picture of a collector, as its child. The collector roams the whole room, but its picture rides the desks' tops
/// of the row that it is nearest, where the books lie and no pupil's face is: when the collector comes nearer another
/// row, the picture sinks into the desk and comes up on that row's, so that it never crosses a face on its way. The mover
/// spins too fast for the eye, so this keeps its own angle, and a collector that grows grows along the desks.
/// </summary>
public sealed class CollectorFigure : Component
{
    /// <summary>How long the picture takes to sink into a desk, and again to come up on another row's.</summary>
    public const float SinkSeconds = 0.08f;

    /// <summary>The smallest the picture shrinks to, which keeps its place on the canvas well defined.</summary>
    private const float Sunk = 0.02f;

    /// <summary>A picture that faces right turns to face left while the collector goes left; any other stays as it is.</summary>
    public bool facesHeading;

    /// <summary>The seats, whose rows give the lanes; none leaves the picture on the collector.</summary>
    public Node? rows;

    /// <summary>Canvas units from a pupil's chin down to the middle of the lane, on the desk's top.</summary>
    public float drop = 32;

    private ReboundItem _mover = null!;
    private Node[] _rowSeats = [];
    private int _lane = -1;
    private float _shown = 1;

    protected override void OnCreate() => _mover = Node.Parent!.Require<ReboundItem>();

    protected override void OnLateUpdate()
    {
        if (_rowSeats.Length == 0 && rows is not null)
        {
            _rowSeats = [.. rows.GetAllInChildren<Student>(includeInactive: true)
                .Select(seat => seat.Node)
                .DistinctBy(seat => MathF.Round(seat.CanvasPosition.Y))];
        }

        Node.Angle = -_mover.Node.Angle;
        bool isLeft = facesHeading && _mover._CurrentDirection.X < 0;
        if (_rowSeats.Length == 0)
        {
            Node.Scale = new(isLeft ? -1 : 1, 1);
            return;
        }

        var place = _mover.Node.CanvasPosition;
        int nearest = Nearest(place.Y);
        _lane = _lane < 0 ? nearest : _lane;
        _shown += (nearest == _lane ? 1 : -1) * Time.Delta / SinkSeconds;
        if (_shown <= 0)
        {
            (_lane, _shown) = (nearest, 0);
        }

        _shown = Math.Clamp(_shown, Sunk, 1);
        Node.Scale = new Vector2(isLeft ? -1 : 1, 1 / _mover.Node.Scale.Y) * _shown;
        Node.CanvasPosition = new(place.X, _rowSeats[_lane].CanvasPosition.Y - drop);
    }

    private int Nearest(float y)
    {
        int nearest = 0;
        for (int row = 1; row < _rowSeats.Length; row++)
        {
            if (Math.Abs(_rowSeats[row].CanvasPosition.Y - y) < Math.Abs(_rowSeats[nearest].CanvasPosition.Y - y))
            {
                nearest = row;
            }
        }

        return nearest;
    }
}
