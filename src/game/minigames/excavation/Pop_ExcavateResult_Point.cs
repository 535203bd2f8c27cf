/*
 * Shows the prepare points of the finds and pays them on closing. PayingFinds supplies CanOpen,
 * the boxes and the total, so they work from the same rows. The button plays an ad whose reward
 * sets _DoubleFlag and closes; OnClose then hands the flag to GetCurListBonus, which makes the
 * payment.
 */
using ChalkDays.Emoji;

namespace ChalkDays.Excavate;

/// <summary>Lists the prepare points of a dig's finds, and pays them however it closes.</summary>
public sealed class Pop_ExcavateResult_Point : PopWindowBase
{
    public List<Excavate_ItemBox> _Items = [];

    /// <summary>Takes the points twice over.</summary>
    public UIButton _GetBonus = null!;
    public EmojiMessage _TotalBonus = null!;

    private bool _DoubleFlag;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _GetBonus.onClick.Add(() => AdPlayManager.Instance.PlayReward(CloseDoubled, new("GA.1001.EventValue.1016")));
    }

    public override bool CanOpen() => PayingFinds().Count > 0;

    public override void Open()
    {
        // Cleared at each opening, or a doubled dig would double the next one too.
        _DoubleFlag = false;
        var finds = PayingFinds();
        _Items.ForEach(box => box.Node.Active = false);
        foreach (var (box, item) in _Items.Zip(finds))
        {
            box.ShowBonus(item);
        }

        // Sums over the finds and not the boxes, so one without a box still counts.
        _TotalBonus.SetMessage(
            "{0}[{1}] {2}".Fill("TotalOfText".ToLanguage(), EmojiID.PreparePoint, finds.Sum(item => item.BonusValue.ToInt(0))));
        base.Open();
    }

    public override void OnClose()
    {
        ExcavateGameCtrl.Instance.GetCurListBonus(_DoubleFlag);
        base.OnClose();
    }

    /// <summary>The inks come first.</summary>
    private static List<ExcavateItemsConig> PayingFinds() =>
    [
        .. ExcavateGameCtrl.Instance._ExcavateTreasuresBonusID.Select(ExcavateGameCtrl.Instance.FindConfig)
            .OfType<ExcavateItemsConig>()
            .Where(item => item.BonusValue.ToInt(0) > 0)
            .OrderBy(item => item._ItemType != ExcavateItemType.Ink),
    ];

    private void CloseDoubled()
    {
        // Set before Close, because OnClose reads it for the payment.
        _DoubleFlag = true;
        Close();
    }
}
