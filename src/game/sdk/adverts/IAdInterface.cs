using ChalkDays.Vantor.Core;

namespace ChalkDays.V_SDK;

/// <summary>An advert network's adapter. By default a format is never ready, and showing it does nothing.</summary>
public interface IAdInterface
{
    void Init() { }

    void RetryInitSdk() { }

    bool IsBannerReady(ADTYPE adtype) => false;

    void ShowBannerAd(ADTYPE adtype) { }

    void HideBannerAd() { }

    /// <summary>The cube is the square banner in the middle of the screen.</summary>
    bool IsCubeReady(ADTYPE adtype) => false;

    void ShowClueAd(ADTYPE adtype) { }

    void HideClueAd() { }

    bool IsInterAdReady(ADTYPE adtype) => false;

    bool IsInterAd_WaitTimeReady(ADTYPE adtype) => false;

    void ShowInterstitialAd_WaitTime(ADTYPE adtype) => ShowInterstitialAd(adtype);

    void ShowInterstitialAd(ADTYPE adtype) { }

    bool IsRewardAdReady(ADTYPE adtype) => false;

    void ShowRewardAd(ADTYPE adtype) { }

    void ShowRewardAdConfig() => ShowRewardAd(ADTYPE.A_Config);

    void ShowRewardAd2() => ShowRewardAd(ADTYPE.A_Auto);

    bool IsFullScreenVideoAdReady() => false;

    void ShowFullScreenVideoAd() { }

    void ShowExpressFeedAd(ADTYPE adtype) { }

    void HideExpressFeedAd() { }

    bool IsExpressFeedReady(ADTYPE adtype) => false;

    void OnExitGame() { }
}

/// <summary>An adapter that says why it is not ready, and reports each step of a show with the advert's record.</summary>
public interface INewAdInterface
{
    bool IsRewardAdReady(out string? errorMsg);

    void ShowRewardAd(AdCallbacks callbacks);

    bool IsInterstitialAdReady(out string? errorMsg);

    void ShowInterstitialAd(AdCallbacks callbacks);
}

/// <summary>What the caller of one show wants to hear.</summary>
public readonly record struct AdCallbacks(Action<AdInfo>? receivedReward, Action<AdInfo>? startShow, Action<AdInfo>? closeAd);
