/*
 * Passes advert calls by method name to a plug-in object, which Init must open first. Commands go
 * through Call and readiness questions through Ask, and without a plug-in the first does nothing
 * and the second answers false. The ADTYPE arguments are not handed to the plug-in.
 */
namespace ChalkDays.V_SDK;

/// <summary>
/// The adapter of a network that has a plug-in class of its own. Its reports come through <see cref="NativeCallBack"/>.
/// </summary>
public sealed class AdAndroid : IAdInterface
{
    private Plugin? androidCall;

    public string javaClass { get; private set; } = "";

    /// <summary>Starts the plug-in. A failure is logged; without the class, nothing is ever ready.</summary>
    public AdAndroid Init(string jsonConfig, string androidJavaClass)
    {
        javaClass = androidJavaClass;
        try
        {
            // If Open throws, androidCall stays null. If only the init call throws, the object is
            // kept and later calls still reach it.
            androidCall = Bridge.Open(javaClass);
            androidCall.Call("init", jsonConfig);
        }
        catch (BridgeException error)
        {
            Log.e(javaClass, error.Message);
        }

        return this;
    }

    public void RetryInitSdk() => Call("retryInitSdk");

    public bool IsBannerReady(ADTYPE adtype) => Ask("isBannerReady");

    public void ShowBannerAd(ADTYPE adtype) => Call("showBanner");

    public void HideBannerAd() => Call("hideBanner");

    public bool IsCubeReady(ADTYPE adtype) => Ask("isCubeReady");

    public void ShowClueAd(ADTYPE adtype) => Call("showCube");

    public void HideClueAd() => Call("hideCube");

    public bool IsInterAdReady(ADTYPE adtype) => Ask("isInterstitialReady");

    public bool IsInterAd_WaitTimeReady(ADTYPE adtype) => IsInterAdReady(adtype);

    /// <summary>
    /// Only queued here: the plug-in is called when the main thread gets to it, which can be after
    /// this method has returned.
    /// </summary>
    public void ShowInterstitialAd(ADTYPE adtype) => Loom.QueueOnMainThread(_ => Call("showInterteristal"));

    public bool IsRewardAdReady(ADTYPE adtype) => Ask("isRewardVideoReady");

    public void ShowRewardAd(ADTYPE adtype) => Loom.QueueOnMainThread(_ => Call("showRewardVideo"));

    public bool IsFullScreenVideoAdReady() => Ask("isFullScreenVideoReady");

    public void ShowFullScreenVideoAd() => Call("showFullScreenVideo");

    public void ShowExpressFeedAd(ADTYPE adtype) => Call("showExpressFeedAd");

    public void HideExpressFeedAd() => Call("hideExpressFeedAd");

    public bool IsExpressFeedReady(ADTYPE adtype) => Ask("isExpressFeedReady");

    public void OnExitGame() => Call("OnExit");

    private void Call(string method) => androidCall?.Call(method);

    /// <summary>
    /// Without a plug-in the conditional call yields null rather than a bool, and that counts as
    /// not ready.
    /// </summary>
    private bool Ask(string method) => androidCall?.Call<bool>(method) ?? false;
}
