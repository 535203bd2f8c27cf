/*
 * Offers goods for a rewarded advert, with the kind and amount set as data on the item, and
 * listens to its button only while enabled.
 */
namespace ChalkDays;

public enum IAPAwardType
{
    /// <summary>
    /// Values come from GoodsType because Offer casts straight to it; a new member must do the
    /// same.
    /// </summary>
    HP = GoodsType.Heart,
    Key = GoodsType.Key,
    Star = GoodsType.Star,
    Bulb = GoodsType.Bulb,
}

[TemplateRecord]
public sealed class ReawrdAwardInfo
{
    public IAPAwardType _AwardType;
    public string _AwardValue = "";
}

/// <summary>Goods in the store that a rewarded offer gives away.</summary>
public sealed class IAPGameItem : GameBase
{
    public Label _Number = null!;
    public UIButton _Button = null!;
    public bool _IsReward;
    public ReawrdAwardInfo? _Info;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_IsReward && _Info is not null)
        {
            _Button.onClick.Add(Offer);
            _Number.Text = "+" + _Info._AwardValue;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Undoes the Add in OnEnable, so that handlers do not pile up over repeated openings.
        _Button.onClick.Remove(Offer);
    }

    private void Offer()
    {
        var info = _Info!;
        AdPlayManager.Instance.PlayReward(
            () => ((GoodsType)info._AwardType).Grant(info._AwardValue.ToInt()),
            new("内购界面看广告_{0}".Fill(info._AwardType)));
    }
}
