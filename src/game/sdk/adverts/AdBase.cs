/*
 * Stands between callers and one advert network. CreateObj makes the network, sets its key, runs
 * Init and can enter it in a registry. The virtual methods then forward to m_IAd; without that
 * adapter, questions are answered with false and commands reach nothing. The overloads with an
 * error text or callbacks go to m_INewAd instead, and the two adapters are set independently of
 * each other.
 */
using ChalkDays.Vantor.Core;

namespace ChalkDays.V_SDK;

/// <summary>A registered advert network. It counts the shows and forwards everything to its adapter, if it has one.</summary>
public class AdBase : IAdInterface
{
    public IAdInterface? m_IAd { get; set; }

    public INewAdInterface? m_INewAd { get; set; }

    public string AppID { get; set; } = "";

    /// <summary>The key under which the network is registered.</summary>
    public ADTYPE adType { get; set; }

    /// <summary>
    /// Every read without an adapter logs an error, so the methods below read it once per call and
    /// keep what they got.
    /// </summary>
    private INewAdInterface? NewAd
    {
        get
        {
            if (m_INewAd is null)
            {
                Log.e("== m_INewAd is null");
            }

            return m_INewAd;
        }
    }

    public static T CreateObj<T>(ADTYPE adType)
        where T : AdBase, new()
    {
        var network = new T { adType = adType };
        network.Init();
        return network;
    }

    /// <summary>Makes and registers a network; null when its key is taken.</summary>
    public static T? CreateObj<T>(ADTYPE adType, IDictionary<ADTYPE, AdBase> registry)
        where T : AdBase, new()
    {
        if (registry.ContainsKey(adType))
        {
            Log.w($"== 已经创建过了:{adType}");
            return null;
        }

        // The entry is made only after CreateObj returns, so an Init that throws leaves the key
        // free. The cast is needed because the registry's values are typed AdBase.
        return (T)(registry[adType] = CreateObj<T>(adType));
    }

    /// <summary>Warns the developer when one of a network's IDs is empty.</summary>
    public static void CheckID(ADTYPE adType, params string?[] ids)
    {
        // One warning covers the whole call, however many IDs are empty. A call without IDs gives
        // none.
        if (ids.Any(string.IsNullOrEmpty))
        {
            BuildCheck.Warn($"未配置 {adType} 相关ID");
        }
    }

    /// <summary>A network's settings record with its JSON text. Without one it warns the developer.</summary>
    public static T? GetConfig<T>(string assetName, out string json)
        where T : class
    {
        var config = BuiltInResources.LoadForChannel<T>(assetName);
        // Without a record the text is an empty JSON object, so it still parses, while the
        // returned null tells the caller that the settings are missing.
        json = config is null ? "{}" : JsonUtil.ToJson(config);
        if (config is null)
        {
            BuildCheck.Warn($"没找到广告配置文件: Resources/{BuiltInResources.ChannelFolder}/{assetName}");
        }

        return config;
    }

    /// <summary>
    /// Called by CreateObj, when adType is already set but the network is not yet in the registry.
    /// An override can use the key but cannot look itself up.
    /// </summary>
    public virtual void Init() { }

    /// <summary>Runs when the controller starts, for the networks that are registered by then.</summary>
    public virtual void RegisterInit() { }

    public virtual void RetryInitSdk() { }

    public virtual void Update() { }

    /// <summary>
    /// The adapter is asked for A_Auto whatever the caller named. The banner, cube and plain
    /// interstitial checks do this; the wait-time, reward and feed calls pass adtype on.
    /// </summary>
    public virtual bool IsBannerReady(ADTYPE adtype) => m_IAd?.IsBannerReady(ADTYPE.A_Auto) ?? false;

    public virtual void ShowBannerAd(ADTYPE adtype) => m_IAd?.ShowBannerAd(ADTYPE.A_Auto);

    public virtual void HideBannerAd() => m_IAd?.HideBannerAd();

    public virtual bool IsCubeReady(ADTYPE adtype) => m_IAd?.IsCubeReady(ADTYPE.A_Auto) ?? false;

    public virtual void ShowClueAd(ADTYPE adtype) => m_IAd?.ShowClueAd(ADTYPE.A_Auto);

    public virtual void HideClueAd() => m_IAd?.HideClueAd();

    public virtual bool IsInterAdReady(ADTYPE adtype) => m_IAd?.IsInterAdReady(ADTYPE.A_Auto) ?? false;

    public virtual bool IsInterAd_WaitTimeReady(ADTYPE adtype) => m_IAd?.IsInterAd_WaitTimeReady(adtype) ?? false;

    /// <summary>
    /// AdAndroid has no method of this name, so with that adapter the call ends in the default body
    /// in IAdInterface. The same goes for ShowRewardAdConfig and ShowRewardAd2.
    /// </summary>
    public virtual void ShowInterstitialAd_WaitTime(ADTYPE adtype) => m_IAd?.ShowInterstitialAd_WaitTime(adtype);

    public virtual void ShowInterstitialAd(ADTYPE adtype)
    {
        // The event carries this network's own key, not the argument: a request for A_Auto on the
        // network registered as A_GDT is reported as A_GDT. Event and counter come before the
        // adapter and do not depend on it, so they record requests, not adverts that were seen.
        EventCenter.SendEvent(EventCenterName.PlayInterstitialName, adType.ToString());
        UserData.GetData().AddAdInterCount();
        m_IAd?.ShowInterstitialAd(adtype);
    }

    public virtual bool IsRewardAdReady(ADTYPE adtype) => m_IAd?.IsRewardAdReady(adtype) ?? false;

    public virtual void ShowRewardAd(ADTYPE adtype)
    {
        EventCenter.SendEvent(EventCenterName.PlayVideoName, adType.ToString());
        UserData.GetData().AddAdRewardCount();
        m_IAd?.ShowRewardAd(adtype);
    }

    public virtual void ShowRewardAdConfig() => m_IAd?.ShowRewardAdConfig();

    public virtual void ShowRewardAd2() => m_IAd?.ShowRewardAd2();

    public virtual bool IsFullScreenVideoAdReady() => m_IAd?.IsFullScreenVideoAdReady() ?? false;

    public virtual void ShowFullScreenVideoAd()
    {
        EventCenter.SendEvent(EventCenterName.PlayInterstitialName, adType.ToString());
        m_IAd?.ShowFullScreenVideoAd();
    }

    public virtual bool IsExpressFeedReady(ADTYPE adtype) => m_IAd?.IsExpressFeedReady(adtype) ?? false;

    public virtual void ShowExpressFeedAd(ADTYPE adtype) => m_IAd?.ShowExpressFeedAd(adtype);

    public virtual void HideExpressFeedAd() => m_IAd?.HideExpressFeedAd();

    public virtual void OnExitGame() => m_IAd?.OnExitGame();

    public virtual void LoginAccount() { }

    public bool IsInterAdReady(out string? errorMsg)
    {
        // Set beforehand because a missing adapter skips the call that would fill it. The answer
        // is then false with an empty text, and the reason is only in the log.
        errorMsg = "";
        return NewAd?.IsInterstitialAdReady(out errorMsg) ?? false;
    }

    public bool IsRewardAdReady(out string? errorMsg)
    {
        errorMsg = "";
        return NewAd?.IsRewardAdReady(out errorMsg) ?? false;
    }

    public void ShowInterstitialAd(AdCallbacks callbacks)
    {
        // Here the counter rises only if there is an adapter, and no event is sent, unlike in the
        // overload that takes an ADTYPE. What becomes of the advert is left to the callbacks.
        if (NewAd is { } adapter)
        {
            UserData.GetData().AddAdInterCount();
            adapter.ShowInterstitialAd(callbacks);
        }
    }

    public void ShowRewardAd(AdCallbacks callbacks)
    {
        if (NewAd is { } adapter)
        {
            UserData.GetData().AddAdRewardCount();
            adapter.ShowRewardAd(callbacks);
        }
    }
}

/// <summary>The network of the 4399 store, which this build leaves unregistered.</summary>
public sealed class M4399Ads : AdBase
{
    public static void Create(ADTYPE adType, IDictionary<ADTYPE, AdBase> registry) { }
}
