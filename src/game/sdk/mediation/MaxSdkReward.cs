/*
 * Loads the rewarded unit and translates plug-in reports into game events and the callbacks of the
 * current show. Load notes the time, OnReport notes that an answer came, and IsReady compares the
 * two to decide whether to ask again.
 */
namespace ChalkDays.V_SDK;

/// <summary>The rewarded unit.</summary>
public sealed class MaxSdkReward() : MaxSdkUnit(isReward: true)
{
    private const int FirstAnswerSeconds = 20;

    private bool isLoadCall;
    private long loadTime;

    /// <summary>Also asks again when the plug-in has never answered the first load.</summary>
    public override bool IsReady()
    {
        // A load noted at 100 is repeated at 121 but not at 120. Load renews the time, so polling
        // each frame does not send a request each time.
        if (adUnitId.Length > 0 && !isLoadCall && Tools.GetServerTime() - loadTime > FirstAnswerSeconds)
        {
            Load();
            return false;
        }

        return base.IsReady();
    }

    public void ShowAd(AdCallbacks callbacks) => Show(callbacks);

    protected override void Load()
    {
        loadTime = Tools.GetServerTime();
        Log.i("==AppLovin 激励广告开始加载:" + adUnitId);
        base.Load();
    }

    protected override void OnReport(MediationEventKind kind, MediationEvent report)
    {
        // A report of any kind counts, even a failure; from then on IsReady leaves the answer to
        // the base class.
        isLoadCall = true;
        switch (kind)
        {
            case MediationEventKind.Loaded:
                Logger.Info("MaxAd 激励广告 Ecpm:{0}".Fill(report.Ecpm));
                break;
            case MediationEventKind.LoadFailed:
                EventCenter.SendEvent("AppLovinLoadFailed", loadErrorMessage);
                break;
            case MediationEventKind.DisplayFailed:
                EventCenter.SendEvent(EventCenterName.RewardFail, false);
                break;
            case MediationEventKind.Hidden:
                Logger.Info("==AppLovin 奖励广告关闭");
                EventCenter.SendEvent(EventCenterName.RewardClose);
                Callbacks.closeAd?.Invoke(MaxSdkAdapter.GetAdInfo(report, isReward: true));
                break;
            // The reward hangs on this report alone; closing the advert only runs closeAd.
            case MediationEventKind.RewardReceived:
                Logger.Info("==AppLovin  激励广告发放奖励:" + adUnitId);
                EventCenter.SendEvent(EventCenterName.RewardComplete);
                Callbacks.receivedReward?.Invoke(MaxSdkAdapter.GetAdInfo(report, isReward: true));
                break;
        }
    }
}
