/*
 * Chooses a network for a rewarded advert and shows at most one per request. Requests by type and
 * weighted draws end in RewardVideoShow, which checks readiness again and sends PlayAd. The
 * overload with AdCallbacks goes straight to its network without sending that event here.
 */
using static ChalkDays.V_SDK.ADTYPE;

namespace ChalkDays.V_SDK;

/// <summary>The rules of rewarded adverts: a priority list, on which a network that was just drawn twice comes last.</summary>
public static class AdReward
{
    public static AdReadiness IsRewardAdReady(AdRegistry networks, ADTYPE adtype) => networks.Readiness(adtype, IsReady);

    public static AdReadiness IsRewardAdReady(AdBase network) =>
        IsReady(network) ? new(true, $"{network.adType},") : new(false, "");

    public static void ShowRewardAd(AdRegistry networks, LookCount lookCount, ADTYPE adtype)
    {
        if (adtype == A_Auto || !RewardVideoShow(networks, adtype))
        {
            // OrderBy is stable and puts false before true, so only the repeated network moves, to
            // the end: with A_TTAd at a count of 2, a list of A_TTAd, A_GDT, A_Admob becomes
            // A_GDT, A_Admob, A_TTAd. Any stops at the first network that shows.
            _ = networks.Prefer(
                [A_TTAd, A_GDT, A_Admob, A_Video, A_VungleAd], [A_Admob, A_FaceBook, A_Video, A_MTGAD, A_VungleAd])
                .OrderBy(type => type == lookCount.type && lookCount.count > 1)
                .Any(type => RewardVideoShow(networks, type));
        }
    }

    public static void ShowRewardAd(AdBase? network, AdCallbacks callbacks) => network?.ShowRewardAd(callbacks);

    public static void ShowRewardAdConfig(AdRegistry networks, LookCount lookCount)
    {
        Logger.Info(AdRegistry.IsMainland ? "======CN 随机=======" : "======Other 随机=======");
        var choice = lookCount.Draw(
            AdRegistry.IsMainland ? AdRandomCtr.cn : AdRandomCtr.other,
            AdRandomCtr.oneAdPlayMaxCount,
            type => IsRewardAdReady(networks, type).Ready,
            excluded => GetRewardOkExclude(networks, excluded),
            "随机命中:{0}  观看广告类型:{0} 播放次数: {1}   即将播放广告: {2}");
        // The result is not used: when the choice has no ready advert, nothing shows and the
        // priority list is not tried.
        RewardVideoShow(networks, choice);
    }

    public static ADTYPE GetRewardOkExclude(AdRegistry networks, ADTYPE excluded) =>
        LookCount.GetOkExclude(excluded, type => IsRewardAdReady(networks, type).Ready);

    /// <summary>Shows that network's advert; false when it has none.</summary>
    public static bool RewardVideoShow(AdRegistry networks, ADTYPE adtype)
    {
        // A_Auto and A_Config accept the first ready network; a named type must match exactly.
        if (networks.Find(adtype, IsReady) is not { } network)
        {
            return false;
        }

        network.ShowRewardAd(adtype);
        EventCenter.SendEvent(EventCenterName.PlayAd);
        return true;
    }

    private static bool IsReady(AdBase network) => network.IsRewardAdReady(A_Auto);
}
