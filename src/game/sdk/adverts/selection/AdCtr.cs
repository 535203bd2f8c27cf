/*
 * Holds the registry of advert networks and serves the manager's calls in two ways. Most requests
 * for a format go to AdBanner, AdInterstitial or AdReward, which pick one network, while
 * broadcasts such as Update and the hide calls reach all registered networks through TellAll.
 * Registration order matters, because several paths take the first ready network. Two separate
 * LookCount objects keep the runs of rewarded and interstitial draws apart.
 */
namespace ChalkDays.V_SDK;

/// <summary>Keeps the advert networks and has the rules of each format choose among them.</summary>
public sealed class AdCtr
{
    /// <summary>
    /// Declared because Func cannot carry an out parameter.
    /// </summary>
    private delegate bool ReadinessQuestion(AdBase network, out string? errorMsg);

    /// <summary>The run of the rewarded config draws.</summary>
    public LookCount lookCount { get; } = new();

    public LookCount lookInterstitialCount { get; } = new();

    public AdRegistry m_AdDic { get; } = [];

    public void Init()
    {
        M4399Ads.Create(ADTYPE.A_M4399, m_AdDic);
        BDTrackAdapter.Init();
        // Reaches only the networks in the registry by now, so creation comes first; one
        // registered later gets no RegisterInit from here.
        TellAll(network => network.RegisterInit());
    }

    public void RegisterAd(AdBase? ad)
    {
        if (ad is null)
        {
            return;
        }

        // The first network of a type stays; a second one is only logged.
        if (m_AdDic.TryAdd(ad.adType, ad))
        {
            Logger.Info($"===RegisterAd:{ad.adType}");
        }
        else
        {
            Log.w($"===已经创建过了:{ad.adType}");
        }
    }

    /// <summary>The networks retry by themselves.</summary>
    public void RetryInitSdk() { }

    public void Update() => TellAll(static network => network.Update());

    public bool IsBannerReady(ADTYPE adtype) => AdBanner.IsBannerReady(m_AdDic, adtype).Ready;

    public void ShowBannerAd(ADTYPE adtype)
    {
        // A named network without a ready banner shows nothing here, whereas the cube and the feed
        // fall back to a random ready network.
        if (IsBannerReady(adtype))
        {
            AdBanner.ShowBannerAd(m_AdDic, adtype);
        }
    }

    public void HideBannerAd() => TellAll(network => network.HideBannerAd());

    public bool IsCubeReady(ADTYPE adtype) => AdBanner.IsCubeBannerReady(m_AdDic, adtype).Ready;

    public void ShowClueAd(ADTYPE adtype) => AdBanner.ShowCubeBannerAd(m_AdDic, adtype);

    public void HideClueAd() => TellAll(network => network.HideClueAd());

    public bool IsExpressFeedReady(ADTYPE adtype) => AdBanner.IsExpressFeedReady(m_AdDic, adtype).Ready;

    public void ShowExpressFeedAd(ADTYPE adtype) => AdBanner.ShowExpressFeedAd(m_AdDic, adtype);

    public void HideExpressFeedAd() => TellAll(network => network.HideExpressFeedAd());

    public bool IsInterAdReady(ADTYPE adtype) => AdInterstitial.IsInterAdReady(m_AdDic, adtype).Ready;

    public bool IsInterAdReady(out string? errorMsg) =>
        AskAll((network, out why) => network.IsInterAdReady(out why), out errorMsg);

    public void ShowInterstitialAd(ADTYPE adtype)
    {
        // Only A_Config leads to the weighted draw; other types go to the priority list.
        if (adtype == ADTYPE.A_Config)
        {
            ShowInterstitialAdConfig();
        }
        else
        {
            AdInterstitial.ShowInterstitialAd(m_AdDic, adtype);
        }
    }

    /// <summary>
    /// Takes the first ready network in registration order, without the priority list, the
    /// six-second spacing or a record of the show time.
    /// </summary>
    public void ShowInterstitialAd(AdCallbacks callbacks) =>
        AdInterstitial.ShowInterstitialAd(
            m_AdDic.Values.FirstOrDefault(network => network.IsInterAdReady(ADTYPE.A_Auto)), callbacks);

    public void ShowInterstitialAdConfig() => AdInterstitial.ShowInterstitialAdConfig(m_AdDic, lookInterstitialCount);

    /// <summary>The wait is the manager's to count.</summary>
    public bool IsInterAd_WaitTimeReady(ADTYPE adtype) => false;

    public void ShowInterstitialAd_WaitTime(ADTYPE adtype) { }

    public bool IsRewardAdReady(ADTYPE adtype) => AdReward.IsRewardAdReady(m_AdDic, adtype).Ready;

    public bool IsRewardAdReady(out string? errorMsg) =>
        AskAll((network, out why) => network.IsRewardAdReady(out why), out errorMsg);

    public bool IsRewardAdOk2(ADTYPE adtype) => IsRewardAdReady(adtype);

    public void ShowRewardAd(ADTYPE adtype) => AdReward.ShowRewardAd(m_AdDic, lookCount, adtype);

    public void ShowRewardAd(AdCallbacks callbacks) => AdReward.ShowRewardAd(GetFirstReadyAd(), callbacks);

    public void ShowRewardAdConfig() => ShowRewardAd(ADTYPE.A_Auto);

    public void ShowRewardAd2() => ShowRewardAd(ADTYPE.A_Auto);

    public AdBase? GetFirstReadyAd() => m_AdDic.Values.FirstOrDefault(network => network.IsRewardAdReady(ADTYPE.A_Auto));

    /// <summary>A full-screen video shows only in the place of an interstitial.</summary>
    public bool IsFullScreenVideoAdReady() => false;

    public void ShowFullScreenVideoAd() { }

    public void OnExitGame() => TellAll(network => network.OnExitGame());

    public void LoginAccount() => TellAll(network => network.LoginAccount());

    private void TellAll(Action<AdBase> tell)
    {
        // Indexed, with Count read on each pass, so that a network registered during a call is
        // told in the same round; a foreach would throw on the change.
        for (int i = 0; i < m_AdDic.Count; i++)
        {
            tell(m_AdDic.GetAt(i).Value);
        }
    }

    private bool AskAll(ReadinessQuestion isReady, out string? errorMsg)
    {
        // Remains when no network is registered. Otherwise each question overwrites it: refusals
        // "a" and then "b" return "b", and the first ready network ends the round with its own
        // message.
        errorMsg = "";
        foreach (var network in m_AdDic.Values)
        {
            if (isReady(network, out errorMsg))
            {
                return true;
            }
        }

        return false;
    }
}
