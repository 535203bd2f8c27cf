using ChalkDays.V_SDK;

namespace ChalkDays;

/// <summary>The front of every rewarded offer. The game shows no adverts, so an offer pays at once.</summary>
public sealed partial class AdPlayManager : Singleton<AdPlayManager>
{
    private static readonly RunLocal<bool> FeedFree = new();

    private RewardCtrl? _RewardCtrl;

    /// <summary>Switches the feed advert off.</summary>
    public static bool IsExpressFeedFree { get => FeedFree.Value; set => FeedFree.Value = value; }

    /// <summary>The reward that waits for its advert.</summary>
    public AdPlayInfo? _CurrentRewardInfo { get; private set; }

    public bool IsPlayingAD => _CurrentRewardInfo is not null;

    public AdPlayDatas _Datas => LocalDataCtrl.Instance._AdPlayDatas!;

    public void Init() => _RewardCtrl ??= new();

    /// <summary>Runs <paramref name="callBack"/> before it returns. The last two arguments matter only with adverts.</summary>
    public void PlayReward(Action? callBack, PlayRewardArgs? args, bool showTip = true, Action? closeCall = null)
    {
        if (callBack is null || args is null)
        {
            TestLogError("invoke callback/args null ptr", "Reward");
            return;
        }

        callBack();
    }

    /// <summary>The game has no place for a banner.</summary>
    public void ShowBannerAd() { }

    public void HideBannerAd() { }

    public void ShowExpressFeedAd()
    {
        if (!IsExpressFeedFree)
        {
            AdManager.Instance.ShowExpressFeedAd();
        }
    }

    public void HideExpressFeedAd()
    {
        if (!IsExpressFeedFree)
        {
            AdManager.Instance.HideExpressFeedAd();
        }
    }

    private static void TestLogError(string message, string title) => Logger.Info($"{title}Error : {message}");
}

/// <summary>A reward that is paid when its advert reports.</summary>
public sealed record AdPlayInfo(Action callBack, PlayRewardArgs args)
{
    public bool adWatchedComplete { get; set; }
}

/// <summary>The picture that marks an offer as free of adverts.</summary>
public sealed class FreeAd : Component
{
    public Image? iconImg;
    public Sprite? sprite;
}
