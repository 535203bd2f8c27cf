/*
 * Offers keys for a rewarded ad; the amount shown and the amount granted both come from _KeyBonus.
 */
using ChalkDays.Emoji;

namespace ChalkDays;

/// <summary>The key offer.</summary>
public sealed class Pop_AwardByAds_Key : RefillPop<KeyPannel>
{
    public UIButton _RewardButton = null!;
    public EmojiMessage? _BonusValue;

    public static int _KeyBonus => GameDataManager.Instance._GameConfig._RewardKeyCount;

    protected override int StorePosition => Pop_Store.KeySection;

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _RewardButton.onClick.Add(OnClickReward);
    }

    public override void Open()
    {
        base.Open();
        _BonusValue?.SetMessage("[Key] +{0}".Fill(_KeyBonus));
    }

    public void OnClickReward()
    {
        // The window closes right after asking for the ad, so the callback uses only static
        // members and needs nothing from the open window.
        AdPlayManager.Instance.PlayReward(() => GoodsType.Key.Grant(_KeyBonus), new("GA.1001.EventValue.1020"));
        Close();
    }
}
