/*
 * Shows the hearts and the countdown to the next one, and pays out the hearts that time has
 * earned. UpdateHeartPoint does both, once a second, after a change of hearts and on enabling. It
 * works from the saved start of the cycle instead of counting ticks, so time spent without a panel
 * is paid on the next call.
 */
namespace ChalkDays;

/// <summary>The heart counter. Hearts come back only while one is active; it then makes up for the time without.</summary>
public sealed class HpPanel : OfferPannel<HpPanel>
{
    public Label txtHeartPoint = null!;
    public Label txtRecoverTime = null!;
    public UIButton PlusHP = null!;

    protected override PopWindowName Offer => PopWindowName.Pop_AwardByAds_HP;

    protected override UIButton Button => PlusHP;

    public void UpdateHeartPoint()
    {
        txtHeartPoint.Text = HPHelper.GetHP().ToText();
        int missing = HPHelper.GetMaxHP() - HPHelper.GetHP();
        if (missing <= 0)
        {
            txtRecoverTime.Text = "";
            // At or above the maximum the cycle is restarted on each call, so the first heart
            // spent afterwards takes a whole cycle to return.
            HPHelper.SetRecoverTimeStampFromCycle(0);
            return;
        }

        int cycle = HPHelper.GetRecoverCycle();
        // With a cycle of 300 and 650 seconds passed, 2 hearts are gained, 50 seconds carry over
        // and the label counts from 250. A negative time gives no hearts.
        var (gained, rest) = Math.DivRem(HPHelper.GetRecoverTimeStampPassBy(), cycle);
        txtRecoverTime.Text = PassTimeUtility.SecondRecoverText(cycle - rest);
        if (gained > 0)
        {
            // Stamp first: adding hearts calls this method again.
            HPHelper.SetRecoverTimeStampFromCycle(rest);
            // The cap keeps a long absence from filling past the maximum: with 5 gained and 2
            // missing, 2 are added.
            PlayerDataCtrl.Instance.AppendHp(Math.Min(gained, missing), showNotice: false);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ListenWhileActive(GameEventType.PerSecond_NoArgs, UpdateHeartPoint);
        ListenWhileActive(GameEventType.OnChangeHP_NoArgs, UpdateHeartPoint);
        UpdateHeartPoint();
    }
}
