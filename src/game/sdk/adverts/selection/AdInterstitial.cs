using static ChalkDays.V_SDK.ADTYPE;

namespace ChalkDays.V_SDK;

/// <summary>The rules of interstitials: a priority list, a weighted draw, and six seconds from one to the next.</summary>
public static class AdInterstitial
{
    private const int SpacingSeconds = 6;

    private static readonly RunLocal<long> lastPlayTime = new();

    private static bool IsTooSoon => Tools.GetNowTimeStamp() - lastPlayTime.Value < SpacingSeconds;

    public static AdReadiness IsInterAdReady(AdRegistry networks, ADTYPE adtype) =>
        IsTooSoon ? new(false, "") : networks.Readiness(adtype, IsReady);

    public static void ShowInterstitialAd(AdRegistry networks, ADTYPE adtype)
    {
        if (adtype == A_Auto || !InterstitialShow(networks, adtype))
        {
            _ = networks.Prefer([A_TTAd, A_Admob, A_GDT, A_Video, A_VungleAd], [A_Admob, A_GDT, A_TTAd, A_Video, A_VungleAd])
                .Exists(type => InterstitialShow(networks, type));
        }
    }

    public static void ShowInterstitialAd(AdBase? network, AdCallbacks callbacks) => network?.ShowInterstitialAd(callbacks);

    public static void ShowInterstitialAdConfig(AdRegistry networks, LookCount lookCount)
    {
        Logger.Info(AdRegistry.IsMainland ? "======插页 CN 随机=======" : "======插页 Other 随机=======");
        var choice = lookCount.Draw(
            AdRegistry.IsMainland ? AdRandomCtr.cnInterstitialAd : AdRandomCtr.otherInterstitialAd,
            AdRandomCtr.oneAdPlayMaxCountInterstitialAd,
            type => IsInterAdReady(networks, type).Ready,
            excluded => GetInterstitialOkExclude(networks, excluded),
            "随机命中:{0}  插页广告类型:{0} 播放次数: {1}   即将播放插页广告: {2}");
        ShowInterstitialAd(networks, choice);
    }

    public static ADTYPE GetInterstitialOkExclude(AdRegistry networks, ADTYPE excluded) =>
        LookCount.GetOkExclude(excluded, type => IsInterAdReady(networks, type).Ready);

    /// <summary>
    /// Shows that network's full-screen video, or else its interstitial; false when it has neither or it is too soon.
    /// </summary>
    public static bool InterstitialShow(AdRegistry networks, ADTYPE adtype)
    {
        if (IsTooSoon || networks.Find(adtype, IsReady) is not { } network)
        {
            return false;
        }

        lastPlayTime.Value = Tools.GetNowTimeStamp();
        if (network.IsFullScreenVideoAdReady())
        {
            network.ShowFullScreenVideoAd();
        }
        else
        {
            network.ShowInterstitialAd(adtype);
        }

        EventCenter.SendEvent(EventCenterName.PlayAd);
        return true;
    }

    private static bool IsReady(AdBase network) => network.IsFullScreenVideoAdReady() || network.IsInterAdReady(A_Auto);
}

/// <summary>The limits on interstitials for each platform: seconds between two, and how many in a day.</summary>
public sealed class InsertCD
{
    public int iOS_insertCD = 240, And_insertCD = 240;
    public int iOS_DayInsertCount = 3, And_DayInsertCount = 3;
}
