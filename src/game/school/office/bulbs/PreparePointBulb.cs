namespace ChalkDays.Teacher;

/// <summary>One bulb. It hops from the teacher onto the desk, and flies to the counter when it is picked up.</summary>
public sealed class PreparePointBulb : GameBase
{
    private const int Hops = 3;

    private Tween? _JumpSeq;
    private bool _HasPiced;

    public PreparePointBulbCreator _Group { get; set; } = null!;

    private static Node? _MoveTarget => PreparePoint.Instance?._Icon;

    /// <summary>It has come to rest on the desk, or is on its way to the counter.</summary>
    public bool HasLanded => _JumpSeq is not { IsPlaying: true };

    /// <summary>Hops between two world points.</summary>
    public void Jump(Vector2 start, Vector2 target)
    {
        int vigour = Dice.Range(2, 5);
        float height = (Node.WorldScale.X + Node.WorldScale.Y) * 0.5f * vigour * 15 * Screen.CanvasToWorld(Vector2.One).Y;
        Node.WorldPosition = start;
        _JumpSeq = Node.TweenJump(target, height, Hops, Math.Min(vigour * 0.3f, 1));
    }

    /// <summary>The flight; null when the bulb is flying already, or no counter shows.</summary>
    public Sequence? PickUp()
    {
        if (_HasPiced || _MoveTarget is not { } target)
        {
            return null;
        }

        _HasPiced = true;
        _JumpSeq?.Kill();
        Node.SetParent(target.Parent, keepPlace: true);
        return new Sequence()
            .Then(Node.TweenWorldPosition(target.WorldPosition, 1))
            .Then(Node.TweenScale(0, 0.1f))
            .OnComplete(Node.Destroy)
            .TiedTo(Node);
    }
}
