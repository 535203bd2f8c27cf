namespace ChalkDays.V_SDK;

/// <summary>An interstitial unit. When it stands in for a rewarded advert, closing it earns the reward.</summary>
public sealed class MaxSdkInterstital() : MaxSdkUnit(isReward: false)
{
    private bool isReceivedReward;

    public void ShowAd(AdCallbacks callbacks, bool standsInForReward)
    {
        isReceivedReward = standsInForReward;
        Show(callbacks);
    }

    protected override void OnReport(MediationEventKind kind, MediationEvent report)
    {
        if (kind == MediationEventKind.DisplayFailed && isReceivedReward)
        {
            // An offer is waiting for this advert, and would otherwise wait for ever.
            EventCenter.SendEvent(EventCenterName.RewardFail, false);
        }

        if (kind != MediationEventKind.Hidden)
        {
            return;
        }

        var rewardInfo = isReceivedReward ? MaxSdkAdapter.GetAdInfo(report, isReward: true) : null;
        if (rewardInfo is not null)
        {
            Logger.Info("==AppLovin  插页广告发放奖励:" + adUnitId);
            EventCenter.SendEvent(EventCenterName.RewardComplete);
            Callbacks.receivedReward?.Invoke(rewardInfo);
        }

        Logger.Info("==AppLovin 插页广告关闭:" + adUnitId);
        EventCenter.SendEvent(EventCenterName.InterstitialClose);
        EventCenter.SendEvent(EventCenterName.AdClose);
        if (rewardInfo is not null)
        {
            Callbacks.closeAd?.Invoke(rewardInfo);
        }
    }
}
