/*
 * Answers readiness for three banner-like formats and shows one of them on request. Each format
 * pairs a readiness test with a show call, and Choose picks the network for every show. The tests
 * ask a network with A_Auto, whichever type was requested.
 */
using static ChalkDays.V_SDK.ADTYPE;

namespace ChalkDays.V_SDK;

/// <summary>The rules of the banner, the cube and the feed advert: the named network, or else any ready one at random.</summary>
public static class AdBanner
{
    public static AdReadiness IsBannerReady(AdRegistry networks, ADTYPE adtype) => networks.Readiness(adtype, HasBanner);

    public static AdReadiness IsCubeBannerReady(AdRegistry networks, ADTYPE adtype) => networks.Readiness(adtype, HasCube);

    public static AdReadiness IsExpressFeedReady(AdRegistry networks, ADTYPE adtype) => networks.Readiness(adtype, HasFeed);

    public static void ShowBannerAd(AdRegistry networks, ADTYPE adtype) =>
        Choose(networks, adtype, HasBanner, " Banner")?.ShowBannerAd(A_Auto);

    public static void ShowCubeBannerAd(AdRegistry networks, ADTYPE adtype) =>
        Choose(networks, adtype, HasCube, "中间方形 Banner")?.ShowClueAd(A_Auto);

    public static void ShowExpressFeedAd(AdRegistry networks, ADTYPE adtype) =>
        Choose(networks, adtype, HasFeed, "信息流广告")?.ShowExpressFeedAd(A_Auto);

    private static bool HasBanner(AdBase network) => network.IsBannerReady(A_Auto);

    private static bool HasCube(AdBase network) => network.IsCubeReady(A_Auto);

    private static bool HasFeed(AdBase network) => network.IsExpressFeedReady(A_Auto);

    private static AdBase? Choose(AdRegistry networks, ADTYPE adtype, Func<AdBase, bool> isReady, string format)
    {
        // A_Auto skips Find, which would return the first ready network in registration order
        // instead of a random one. A named network that is not ready yields null and falls through
        // to the random pick; with none ready the result is null and the callers show nothing.
        var chosen = (adtype == A_Auto ? null : networks.Find(adtype, isReady))
            ?? Tools.RandomSortList(networks.Values.Where(isReady)).FirstOrDefault();
        if (chosen is not null)
        {
            Logger.Info($"======显示 {chosen.adType}{format}");
        }

        return chosen;
    }
}
