namespace ChalkDays.Sign;

/// <summary>Shows a red dot while today's sign-in is waiting.</summary>
public sealed class SignDot : Component
{
    public Node _Notice = null!;

    protected override void OnEnable()
    {
        EventCentre.AddListener<OnSignSucArgs>(GameEventType.OnSignSuc, OnSign);
        EventCentre.AddListener(GameEventType.OnPassDayInGame_NoArgs, Refresh);
        Refresh();
    }

    protected override void OnDisable()
    {
        EventCentre.RemoveListener<OnSignSucArgs>(GameEventType.OnSignSuc, OnSign);
        EventCentre.RemoveListener(GameEventType.OnPassDayInGame_NoArgs, Refresh);
    }

    private void OnSign(OnSignSucArgs args) => Refresh();

    private void Refresh() => _Notice.Active = SignCtrl.Instance.CanSign();
}
