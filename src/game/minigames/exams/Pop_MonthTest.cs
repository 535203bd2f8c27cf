/*
 * Shows the month test's report and pays for it in OnClose, not in the buttons' handlers. Claim
 * only announces the choice and closes.
 */
namespace ChalkDays;

/// <summary>The month test's report. It pays once, however it closes.</summary>
public sealed class Pop_MonthTest() : TestPopBase(bonusMultBase: 1)
{
    protected override float OfferMult => Config.Reward_MonthTestMult;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        getBonus.onClick.Add(() => Claim(isAdBonus: false));
        getBonusAD.onClick.Add(() => PlayOffer("GA.1001.EventValue.1008", () => Claim(isAdBonus: true)));
    }

    public override void OnClose()
    {
        base.OnClose();
        // PlayOffer sets the multiplier before Claim closes the window, so the ad's reward is
        // already multiplied here; any other closing pays at 1.
        PayBonus();
        EventCentre.Broadcast(GameEventType.OnPopMonthTestComplete_NoArgs);
        EventCentre.Broadcast(GameEventType.MonthTestDone_NoArgs);
    }

    private void Claim(bool isAdBonus)
    {
        EventCentre.Broadcast(GameEventType.AD_MonthTest, new AD_MonthTestArgs { isAdBonus = isAdBonus });
        Close();
    }
}
