namespace ChalkDays;

/// <summary>Steers the award plane, whose nose is its node's up, in wide curves from one random point to the next.</summary>
public sealed class AwardPlaneAnim : GameBase
{
    private const int WanderSteps = 100;
    private const int LeaveSteps = 300;

    /// <summary>How strongly each unit of distance to the target pulls the nose round, in a second.</summary>
    private const float Steering = 0.01f;

    public Node _MoveZone = null!;

    /// <summary>Where the plane enters and leaves; a sibling of it.</summary>
    public Node _InOutPos = null!;

    /// <summary>Units in a fixed step.</summary>
    public float _MoveSpeed = 3;

    public float _CheckRadius = 1;

    private Vector2 _Desination;
    private Vector2 _heading = Vector2.UnitY;
    private int _stepsLeft;
    private bool _isLeaving;
    private Action? _onGone;

    public void Play()
    {
        (_isLeaving, _onGone) = (false, null);
        Node.LocalPosition = _InOutPos.LocalPosition;
        Node.Active = true;
        Wander();
    }

    /// <summary>Takes the plane away, and then runs <paramref name="onGone"/> in place of any earlier callback.</summary>
    public void Hide(bool flyOut, Action? onGone = null)
    {
        if (flyOut && Node.Active)
        {
            (_isLeaving, _onGone, _Desination, _stepsLeft) = (true, onGone, _InOutPos.LocalPosition, LeaveSteps);
            return;
        }

        Node.Active = false;
        onGone?.Invoke();
    }

    protected override void OnAwake() => Hide(flyOut: false);

    protected override void OnFixedUpdate()
    {
        var way = _Desination - Node.LocalPosition;
        if (way.Length() > _CheckRadius && --_stepsLeft > 0)
        {
            Fly(way);
        }
        else if (_isLeaving)
        {
            Hide(flyOut: false, _onGone);
        }
        else
        {
            Wander();
        }
    }

    private void Wander() =>
        (_Desination, _stepsLeft) = (Node.Parent!.FromCanvas(Screen.WorldToCanvas(_MoveZone.GetRandomWorldPoint())), WanderSteps);

    private void Fly(Vector2 way)
    {
        Node.LocalPosition += _heading * _MoveSpeed;
        var turned = Vector2.Lerp(_heading, way, Time.FixedDelta * Steering);
        _heading = turned.Length() > 0.00001f ? Vector2.Normalize(turned) : Vector2.Zero;
        Node.Angle = float.RadiansToDegrees(MathF.Atan2(-_heading.X, _heading.Y));
    }
}
