/*
 * Offers the income when the plane is clicked and pays it only through the reward callback of
 * AdPlayManager. Either button ends in Close, after which AwardPlane counts the use and sends the
 * plane away, so declining also spends one of the day's planes.
 */
namespace ChalkDays;

/// <summary>What the award plane brings: an hour's offline income.</summary>
public sealed class Pop_PlaneBonus : PopWindowBase
{
    private const int Minutes = 60;

    /// <summary>Declines.</summary>
    public UIButton _SingleBonus = null!;

    /// <summary>Takes the bonus, once.</summary>
    public UIButton _DoubleBonus = null!;

    public Label _BonusText = null!;
    public Label _RemainClaimTimes = null!;

    private string _WillGetBonus = "";

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _SingleBonus.onClick.Add(Close);
        _DoubleBonus.onClick.Add(OnClickRwd);
    }

    public override void Open()
    {
        base.Open();
        // Fixed here so that Pay hands over the amount shown.
        _WillGetBonus = PlayerDataCtrl.Instance.GetOffLineBonusValue(Minutes);
        _BonusText.Text = "+" + BigDecimal.ToScientific(_WillGetBonus);
        // The use is counted after closing, so a limit of 5 with 3 used shows 2; the display never
        // drops below 1.
        _RemainClaimTimes.Text = "今天還能領 {0} 次".Fill(Math.Max(1, AwardPlane.LimitTime - AwardPlane.DailyPlane.UsedTimes));
    }

    private void OnClickRwd() => AdPlayManager.Instance.PlayReward(Pay, new("GA.1001.EventValue.1022"));

    private void Pay()
    {
        PlayerDataCtrl.Instance.AppendLearnPoint(_WillGetBonus, showMessage: true);
        LocalDataCtrl.Instance.SaveClaim();
        Close();
    }
}
