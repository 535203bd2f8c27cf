/*
 * Passes the game's advert requests to one AdCtr and brings the networks' reports back in step
 * with the frame. Init comes first: it readies the networks and subscribes to the reward and
 * interstitial events, whose handlers queue their work instead of doing it. OnUpdate then runs the
 * queue, so the stored callbacks and the static close hooks fire there. The same update counts
 * down the wait that gates ShowInterstitialAd_WaitTime; the other show methods ignore it.
 * Overloads with three AdInfo callbacks hand them straight to the network, outside this queue.
 */
using System.Collections.Concurrent;
using ChalkDays.Vantor.Core;

namespace ChalkDays.V_SDK;

/// <summary>
/// The advert facade: asks for adverts, counts the wait between interstitials, and hands the networks' reports to the main thread.
/// </summary>
public sealed class AdManager : Vantor.Core.MonoSingleton<AdManager>
{
    private static readonly RunLocal<Action?> RewardClosed = new();
    private static readonly RunLocal<Action?> AnyClosed = new();

    private readonly ConcurrentQueue<Action> callbackQueue = new();
    private readonly AdCtr m_AdCtr = new();
    private bool isInterstitialWaitTimeOK;
    /// <summary>
    /// Read when a queued report runs, not when it is queued, and kept afterwards, so that
    /// ShowRewardAd2 can serve the last action again.
    /// </summary>
    private Action<bool>? OnAdRewarded;
    private Action? OnAdInterstitialClose;
    /// <summary>
    /// The length of waits after the first. The countdown below starts at 180, so the first wait is
    /// longer unless SetInterstitialAdWaitTime changes both.
    /// </summary>
    private float waitTime = 5;
    private double interstitialAdWaitTime = 180;

    /// <summary>Runs when a rewarded advert closes or fails.</summary>
    public static Action? OnRewardClose { get => RewardClosed.Value; set => RewardClosed.Value = value; }

    /// <summary>Runs after every advert.</summary>
    public static Action? OnAdClose { get => AnyClosed.Value; set => AnyClosed.Value = value; }

    public AdCtr AdCtr => m_AdCtr;

    public bool IsInit { get; private set; }

    /// <summary>
    /// Follows the last show or hide request; ShowBannerAd sets it without learning whether a
    /// network had a banner ready.
    /// </summary>
    public bool isBannerShow { get; private set; }

    public static void Create() => Instance.Init();

    /// <summary>
    /// RemoveEvent comes before the AddEvent calls so that a second Init does not leave each
    /// handler subscribed twice, which would count and pay one reward twice. The wait flag is
    /// cleared, but the countdown goes on from where it stood.
    /// </summary>
    public void Init()
    {
        isInterstitialWaitTimeOK = false;
        AdCtr.Init();
        EventCenter.RemoveEvent(this);
        EventCenter.AddEvent(this, EventCenterName.RewardComplete, OnRewardComplete);
        EventCenter.AddEvent(this, EventCenterName.RewardClose, OnAdRewardClose);
        EventCenter.AddEvent(this, EventCenterName.InterstitialClose, OnInterstitialClose);
        EventCenter.AddEvent(this, EventCenterName.RewardFail, RewardFail);
        IsInit = true;
    }

    public void RetryInitSdk() => AdCtr.RetryInitSdk();

    /// <summary>
    /// Replaces both the running countdown and the length of later waits; a wait that is already
    /// over stays over.
    /// </summary>
    public void SetInterstitialAdWaitTime(float seconds) => interstitialAdWaitTime = waitTime = seconds;

    public void ResetInterstitialAdWaitTime() => interstitialAdWaitTime = waitTime;

    public bool IsBannerReady() => AdCtr.IsBannerReady(ADTYPE.A_Auto);

    public void ShowBannerAd()
    {
        Logger.Info("====显示 底部横条广告====");
        AdCtr.ShowBannerAd(ADTYPE.A_Auto);
        isBannerShow = true;
    }

    public void HideBannerAd()
    {
        Logger.Info("====隐藏 底部横条广告====");
        AdCtr.HideBannerAd();
        isBannerShow = false;
    }

    public bool IsCubeReady() => AdCtr.IsCubeReady(ADTYPE.A_Auto);

    public void ShowClueAd()
    {
        Logger.Info("====显示 中间方形广告====");
        AdCtr.ShowClueAd(ADTYPE.A_Auto);
    }

    public void HideClueAd()
    {
        Logger.Info("====隐藏 中间方形广告====");
        AdCtr.HideClueAd();
    }

    public bool IsInterAdOk(ADTYPE adtype = ADTYPE.A_Auto) => AdCtr.IsInterAdReady(adtype);

    /// <summary>
    /// Asks the networks directly, without the six-second spacing that the ADTYPE overload applies.
    /// </summary>
    public bool IsInterAdOk(out string? errorMsg) => AdCtr.IsInterAdReady(out errorMsg);

    public bool IsInterAd_WaitTimeOk() => IsWaitOver("====插页剩余等待时间==== ") && IsInterAdOk();

    /// <summary>Shows an interstitial if the wait is over, and begins the next wait.</summary>
    public void ShowInterstitialAd_WaitTime(Action? closeCallBack = null)
    {
        if (IsWaitOver("====插页剩余等待时间===="))
        {
            // Cleared whether or not a network has an advert to show, so the next wait starts
            // either way. While a wait runs, closeCallBack is neither stored nor called.
            isInterstitialWaitTimeOK = false;
            ShowInterstitialAd(closeCallBack);
        }
    }

    public void ShowInterstitialAd(Action? closeCallBack, ADTYPE adtype = ADTYPE.A_Auto)
    {
        WarnBeforeInit(nameof(VSDK));
        // Stored before the show so that a close reported at once finds it; null removes the
        // callback of an earlier show.
        OnAdInterstitialClose = closeCallBack;
        AdCtr.ShowInterstitialAd(adtype);
    }

    public void ShowInterstitialAd(ADTYPE adtype = ADTYPE.A_Auto) => ShowInterstitialAd(null, adtype);

    public void ShowInterstitialAd(Action<AdInfo>? receivedReward, Action<AdInfo>? startShow, Action<AdInfo>? closeAd)
    {
        WarnBeforeInit(nameof(AdManager));
        AdCtr.ShowInterstitialAd(new AdCallbacks(receivedReward, startShow, closeAd));
    }

    public bool IsRewardAdOk(ADTYPE adtype = ADTYPE.A_Auto) => AdCtr.IsRewardAdReady(adtype);

    public bool IsRewardAdOk(out string? errorMsg) => AdCtr.IsRewardAdReady(out errorMsg);

    /// <param name="action">Hears true when the advert was watched and false when it failed, until the next show replaces it.</param>
    /// <param name="adtype">The network to try first.</param>
    public void ShowRewardAd(Action<bool>? action, ADTYPE adtype = ADTYPE.A_Auto)
    {
        OnAdRewarded = action;
        WarnBeforeInit(nameof(VSDK));
        AdCtr.ShowRewardAd(adtype);
    }

    public void ShowRewardAd(Action<AdInfo>? receivedReward, Action<AdInfo>? startShow, Action<AdInfo>? closeAd)
    {
        WarnBeforeInit(nameof(AdManager));
        AdCtr.ShowRewardAd(new AdCallbacks(receivedReward, startShow, closeAd));
    }

    /// <summary>
    /// Ends in the same priority list as ShowRewardAd with A_Auto, because AdCtr.ShowRewardAdConfig
    /// asks for that type; no weights are drawn.
    /// </summary>
    public void ShowRewardAdConfig(Action<bool>? action)
    {
        OnAdRewarded = action;
        AdCtr.ShowRewardAdConfig();
    }

    /// <summary>Shows another rewarded advert for the action of the last one.</summary>
    public void ShowRewardAd2() => AdCtr.ShowRewardAd(ADTYPE.A_Auto);

    public bool IsFullScreenVideoAdReady() => AdCtr.IsFullScreenVideoAdReady();

    public void ShowFullScreenVideoAd() => AdCtr.ShowFullScreenVideoAd();

    public bool IsExpressFeedReady(ADTYPE adtype = ADTYPE.A_Auto) => AdCtr.IsExpressFeedReady(adtype);

    public void ShowExpressFeedAd(ADTYPE adtype = ADTYPE.A_Auto) => AdCtr.ShowExpressFeedAd(adtype);

    public void HideExpressFeedAd() => AdCtr.HideExpressFeedAd();

    public bool CanShowPause() => true;

    public void ExitGame() => AdCtr.OnExitGame();

    public void LoginAccount() => AdCtr.LoginAccount();

    [Message]
    public void NativeRewardComplete(string text)
    {
        // Reward before close: the queue keeps this order, so the action hears true before the
        // close hooks run.
        OnRewardComplete();
        OnAdRewardClose();
    }

    [Message]
    public void NativeRewardClose(string text) => OnAdRewardClose();

    [Message]
    public void NativeInterstitialClose(string text) => OnInterstitialClose();

    [Message]
    public void AdLog(string text) => Logger.Info(text);

    protected override void OnUpdate()
    {
        // Counts only while a wait runs. With 5 seconds left and frames of 0.5, the tenth frame
        // reaches 0, sets the flag and refills the countdown to waitTime, where it rests until a
        // show clears the flag.
        if (!isInterstitialWaitTimeOK && (interstitialAdWaitTime -= Time.Delta) <= 0)
        {
            isInterstitialWaitTimeOK = true;
            ResetInterstitialAdWaitTime();
        }

        while (callbackQueue.TryDequeue(out var report))
        {
            Logger.Guard(report);
        }

        // Comes after the queue, so events raised by a network's update wait for the next frame.
        AdCtr.Update();
    }

    private static void CloseReward()
    {
        OnRewardClose?.Invoke();
        OnAdClose?.Invoke();
    }

    private bool IsWaitOver(string otherwise)
    {
        if (!isInterstitialWaitTimeOK)
        {
            Logger.Info(otherwise + ((float)interstitialAdWaitTime).ToText());
        }

        return isInterstitialWaitTimeOK;
    }

    /// <summary>
    /// Only logs; the caller goes on with the show.
    /// </summary>
    private void WarnBeforeInit(string who)
    {
        if (!IsInit)
        {
            Log.w(who + " 还未初始化!");
        }
    }

    private void OnRewardComplete()
    {
        Logger.Info("====:激励发放奖励回调!");
        callbackQueue.Enqueue(() =>
        {
            UserData.GetData().AddAdRewardCompleteCount();
            OnAdRewarded?.Invoke(true);
        });
    }

    private void OnAdRewardClose()
    {
        Logger.Info("====:激励广告关闭回调!");
        callbackQueue.Enqueue(CloseReward);
    }

    private void RewardFail()
    {
        Logger.Info("====:激励广告错误!");
        // A failure also counts as a close: the action hears false first, then both close hooks
        // run.
        callbackQueue.Enqueue(() =>
        {
            OnAdRewarded?.Invoke(false);
            CloseReward();
        });
    }

    private void OnInterstitialClose() => callbackQueue.Enqueue(() =>
    {
        OnAdInterstitialClose?.Invoke();
        OnAdClose?.Invoke();
    });
}
