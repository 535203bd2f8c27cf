namespace ChalkDays;

/// <summary>
/// Drifts and spins inside an area, turning back at its edges. With a trigger on its node it also bounces off its kind.
/// </summary>
public class ReboundItem : Component, IContactHandler
{
    /// <summary>World units a second.</summary>
    public float moveSpeed;

    public float rotateBase;

    /// <summary>The area to stay in. It and the item must share their anchor point.</summary>
    public Node moveRect = null!;

    /// <summary>Scales both the drift and the spin.</summary>
    public float moveScaleFactor = 1;

    private const float _RotateMult = 15;

    private static readonly RunLocal<List<ReboundItem>> Active = new(() => []);

    public static IReadOnlyList<ReboundItem> _ActiveRebounds => Active.Value;

    public Vector2 _CurrentDirection { get; set; }

    /// <summary>The item was beyond an edge in this frame.</summary>
    public bool _CurFrameOutboundFlag { get; private set; }

    /// <summary>Degrees a frame.</summary>
    public float _RotateAngleSpeed => rotateBase * _RotateMult;

    public void Init() => GetRandDirection();

    /// <summary>Heads somewhere to the right and up.</summary>
    public void GetRandDirection() => _CurrentDirection = Normalized(new(Dice.Value, Dice.Value));

    public void OnContactEnter(Contact contact)
    {
        if (contact.Other.Node.Get<ReboundItem>() is not null)
        {
            _CurrentDirection = Normalized(Vector2.Reflect(_CurrentDirection, contact.Normal));
        }
    }

    protected override void OnEnable() => Active.Value.Add(this);

    protected override void OnDisable() => Active.Value.Remove(this);

    protected override void OnUpdate()
    {
        MoveUpdate();
        RotateUpdate();
    }

    protected override void OnLateUpdate() => OutBoundCheck();

    private static Vector2 Normalized(Vector2 direction) =>
        direction.Length() > 0.00001f ? Vector2.Normalize(direction) : Vector2.Zero;

    private void MoveUpdate()
    {
        var way = _CurrentDirection * moveSpeed * moveScaleFactor * Time.Delta;
        if (way != Vector2.Zero)
        {
            Node.WorldPosition += way;
        }
    }

    private void RotateUpdate() => Node.Angle = (Node.Angle + (_RotateAngleSpeed * moveScaleFactor)) % 360;

    // The component becomes a whole 1, so a diagonal is faster after a bounce.
    private void OutBoundCheck()
    {
        var (offset, half) = (Node.Position - moveRect.Position, moveRect.Size / 2);
        var (outX, outY) = (Math.Abs(offset.X) > half.X, Math.Abs(offset.Y) > half.Y);
        _CurrentDirection = new(
            outX ? -Math.Sign(offset.X) : _CurrentDirection.X, outY ? -Math.Sign(offset.Y) : _CurrentDirection.Y);
        _CurFrameOutboundFlag = outX || outY;
    }
}
