namespace ChalkDays;

/// <summary>
/// The picture of a collector, as its child. The mover spins too fast for the eye, so this keeps its own angle.
/// </summary>
public sealed class CollectorFigure : Component
{
    /// <summary>A picture that points to the right then points where it goes; any other stays upright.</summary>
    public bool facesHeading;

    private ReboundItem _mover = null!;

    protected override void OnCreate() => _mover = Node.Parent!.Require<ReboundItem>();

    protected override void OnLateUpdate()
    {
        var heading = facesHeading ? _mover._CurrentDirection : Vector2.UnitX;
        Node.Angle = float.RadiansToDegrees(MathF.Atan2(heading.Y, heading.X)) - _mover.Node.Angle;
        Node.Scale = new(1, heading.X < 0 ? -1 : 1);
    }
}
