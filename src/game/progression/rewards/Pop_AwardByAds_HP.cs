/*
 * Offers hearts for a rewarded ad, and remembers in _ShopOpenInfo how the offer was opened.
 * OpenForLack opens it from a place that ran short and marks it so. GetAdBonus picks the ad's
 * event value by that mark and hands over Pay, which broadcasts the matching event, adds the
 * hearts and closes. OnClose then resets the mark for the next opening.
 */
using ChalkDays.Emoji;

namespace ChalkDays;

/// <summary>The heart offer.</summary>
public sealed class Pop_AwardByAds_HP : RefillPop<HpPanel>
{
    public UIButton _Btn_Bonus_Ad = null!;
    public EmojiMessage _Txt_Bonus_Ad = null!;

    public PopShopHpInfo _ShopOpenInfo { get; set; } = new("");

    protected override int StorePosition => Pop_Store.HeartSection;

    private static int Bonus => GameDataManager.Instance._GameConfig.Bonus_Shop_Ad;

    /// <summary>Tells the player what the hearts did not suffice for, and offers some.</summary>
    public static void OpenForLack(string message, string openFrom)
    {
        UIRoot.Instance.ShowMessageCenter(message);
        // The fresh info leaves initiativeOpen false, so this opening counts as one for lack of
        // hearts until OnClose resets it.
        PopWindowManager.Instance.OpenWindow<Pop_AwardByAds_HP>(PopWindowName.Pop_AwardByAds_HP)._ShopOpenInfo = new(openFrom);
    }

    public override void Init(PopWindowName name)
    {
        base.Init(name);
        _Btn_Bonus_Ad.onClick.Add(GetAdBonus);
    }

    public override void Open()
    {
        base.Open();
        _Txt_Bonus_Ad.SetMessage("[{0}] +{1}".Fill(EmojiID.HeartPoint, Bonus));
    }

    public override void OnClose()
    {
        base.OnClose();
        _ShopOpenInfo.Reset();
    }

    public void GetAdBonus() => AdPlayManager.Instance.PlayReward(
        Pay, new(_ShopOpenInfo.initiativeOpen ? "GA.1001.EventValue.1011.A" : "GA.1001.EventValue.1011.B"));

    private void Pay()
    {
        // Read before Close, because OnClose resets the info and the origin would be lost.
        if (_ShopOpenInfo.initiativeOpen)
        {
            EventCentre.Broadcast(GameEventType.OnGetHpInShop, new OnGetHpInShopArgs());
        }
        else
        {
            EventCentre.Broadcast(GameEventType.OnNoticeGetHPInShop, new OnNoticeGetHPInShopArgs());
        }

        PlayerDataCtrl.Instance.AppendHp(Bonus);
        Close();
    }

    /// <summary>Who opened the offer: the player, or a place at which the hearts ran short.</summary>
    public sealed class PopShopHpInfo(string origin)
    {
        public bool initiativeOpen { get; private set; }

        public string openFrom { get; private set; } = origin;

        /// <summary>
        /// After OpenForLack from "x" the pair is (false, "x"); this turns it into (true, "").
        /// </summary>
        public void Reset() => (initiativeOpen, openFrom) = (true, "");
    }
}
