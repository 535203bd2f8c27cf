/*
 * Gives manual triggers for adverts, notifications, web pages and tracking events, and reports
 * outcomes to a label or the log. Start comes first: it stores the label, initialises the SDK and
 * installs the callbacks that answer later. The button methods then call the SDK directly, and the
 * label and level counter are kept per run.
 */
using ChalkDays.GameNotification;

namespace ChalkDays.V_SDK;

/// <summary>The buttons of the <see cref="TestPanel"/>: each tries one facility of the SDK layer.</summary>
public static class Test
{
    private const string RewardClosed = "激励视频关闭了";

    /// <summary>
    /// Null until Start has run; Show then drops its text, while the button actions themselves
    /// still go ahead.
    /// </summary>
    private static readonly RunLocal<Label?> m_Text = new();
    private static readonly RunLocal<int> SentLevel = new();

    /// <summary>The last level that went to the tracker.</summary>
    public static int level => SentLevel.Value;

    private static AdManager Ads => AdManager.Instance;

    /// <summary>Takes over the game's handlers of notification clicks and of closed rewarded adverts.</summary>
    public static void Start(Label output)
    {
        m_Text.Value = output;
        VSDK.Instance.Init();
        // An assignment, not a subscription: it replaces the handler that was there before, and so
        // does OnRewardClose below.
        LocalNotification.OnNotificationClick = id =>
        {
            Logger.Info($"===OnNotificationClick===:{id}");
            Show($"这是点击通知的ID:{id}");
        };
        AdManager.OnRewardClose = () => Show(RewardClosed);
        // A closed reward can be announced by the static callback or by this event. Both write the
        // same text, so hearing both leaves the label unchanged.
        EventCenter.SetEvent(output, EventCenterName.RewardClose, () => Show(RewardClosed));
        Logger.Info("AppVersionCode:" + Tools.GetAppVersionCode());
        Logger.Info("=========Test.Start()==============");
        EventCenter.AddEvent(
            output, EventCenterName.PlayVideoName, network => Logger.Info("=========================播放 {0} 广告".Fill(network)));
    }

    public static void Btn_ShowBanner() => Ads.ShowBannerAd();

    public static void Btn_HideBanner()
    {
        Ads.HideBannerAd();
        Show("隐藏底部广告");
    }

    public static void ShowWeb(string address) => VSDK.Instance.ShowWeb(address);

    public static void Btn_ShowInter()
    {
        // When no advert is ready the reason goes to the log only; the label keeps its previous
        // text.
        if (Ads.IsInterAdOk())
        {
            Ads.ShowInterstitialAd();
        }
        else
        {
            Logger.Info("插页广告未准备好");
        }
    }

    public static void Btn_ShowCubeAd() => Ads.ShowClueAd();

    public static void Btn_HideCubeAd() => Ads.HideClueAd();

    public static void Btn_ShowRewardAd()
    {
        // Without a ready advert the press does nothing and leaves no message.
        if (Ads.IsRewardAdOk())
        {
            // The label changes when the reward is granted, not when the advert opens. Closing the
            // advert can later overwrite that text through the handlers set in Start.
            Ads.ShowRewardAd(_ => Show("服务器配置广告->发放了奖励"), ADTYPE.A_Config);
        }
    }

    public static void Btn_VungleRewardAd()
    {
        if (Ads.IsRewardAdOk(ADTYPE.A_VungleAd))
        {
            Logger.Info("-----ad----");
            Ads.ShowRewardAd(_ => Logger.Info("发放奖励物品"), ADTYPE.A_VungleAd);
        }
    }

    public static void Btn_ShowFeedAd() => Ads.ShowExpressFeedAd();

    public static void Btn_HideFeedAd() => Ads.HideExpressFeedAd();

    public static void Btn_IsNotificationOpen() => Show(Tools.IsNotificationOpen() ? "通知打开了" : "通知未打开");

    public static void Btn_OpenNotificationSetting() => Tools.OpenNotificationSetting();

    public static void Btn_loginEvent() => BDTrackAdapter.loginEventByMethod("teacher_login");

    /// <summary>
    /// Raised before sending, so the first press sends 1 and level then returns 1 as well.
    /// </summary>
    public static void Btn_updateLevelEvent() => BDTrackAdapter.updateLevelEventWithLevel(++SentLevel.Value);

    public static void Btn_questEvent() =>
        BDTrackAdapter.questEventWithQuestID("questid_1", "questtype_type", "questname_name", 1, "first_quest");

    public static void Btn_EventV3() => BDTrackAdapter.EventV3("test_eventid", new() { ["lookvideo1"] = "testvalue" });

    // This build carries neither attribution service.
    public static void Btn_InitBDTrack() { }

    public static void Btn_GDTActionTrack(int action) { }

    private static void Show(string outcome) => m_Text.Value?.Text = outcome;
}
