/*
 * Recomputes the dot on enabling, after a sign-in and when the day passes.
 */
namespace ChalkDays.Sign;

/// <summary>Shows a red dot while today's sign-in is waiting.</summary>
public sealed class SignDot : GameBase
{
    public Node _Notice = null!;

    protected override void OnEnable()
    {
        base.OnEnable();
        ListenWhileActive<OnSignSucArgs>(GameEventType.OnSignSuc, OnSign);
        ListenWhileActive(GameEventType.OnPassDayInGame_NoArgs, Refresh);
        Refresh();
    }

    private void OnSign(OnSignSucArgs args) => Refresh();

    /// <summary>
    /// CanSign stays false until the server time is synced, and may itself correct and save the
    /// last sign-in.
    /// </summary>
    private void Refresh() => _Notice.Active = SignCtrl.Instance.CanSign();
}
