namespace ChalkDays;

/// <summary>
/// A hand that a screen shows by itself, as on the level to play next. It steps aside while the tutorial's hand points, so
/// that one hand shows at a time, and lends that hand its place and size when the tutorial points at what holds it.
/// </summary>
public sealed class StandingHand : HandPlace
{
    protected override void OnLateUpdate() => Node.Alpha = UIRoot.Instance.m_HandTip.Node.ActiveInHierarchy ? 0 : 1;
}
