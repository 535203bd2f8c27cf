using System.Collections;
using ChalkDays.V_SDK;

namespace ChalkDays;

// The way of an offer that is paid for with an advert. None of the game's own offers takes it.
public sealed partial class AdPlayManager
{
    private const float RetrySeconds = 0.1f;

    /// <summary>Like <see cref="PlayReward"/>, but pays after an advert, or for a free-ad card.</summary>
    /// <param name="callBack">Pays the reward.</param>
    /// <param name="args">Names the offer.</param>
    /// <param name="showTip">Ask a player who holds a card whether to spend it.</param>
    /// <param name="closeCall">Runs when that question is closed without an answer.</param>
    public void PlayRewardByAd(Action callBack, PlayRewardArgs args, bool showTip = true, Action? closeCall = null)
    {
        if (!showTip || PlayerDataCtrl.Instance.FreeAdCard <= 0)
        {
            WatchAd(callBack, args);
            return;
        }

        Pop_FreeAdCardTip.OpenPop().OnActionCall = answer =>
        {
            switch (answer)
            {
                case Pop_FreeAdCardTip.KeepCard:
                    WatchAd(callBack, args);
                    break;
                case Pop_FreeAdCardTip.UseCard:
                    GA_Helper.Send_GAEvent(
                        "使用广告卷", new GA_Helper.GA_Struct(
                            "GA.1001.EventKey", args._EventValueID_Format, args._EventValueID_FormatValue));
                    callBack();
                    break;
                default:
                    closeCall?.Invoke();
                    break;
            }
        };
    }

    /// <summary>
    /// Starts an advert and leaves the reward pending, in the place of any other; or else says that there is none.
    /// </summary>
    public IEnumerator WiatAd(Action callBack, PlayRewardArgs args)
    {
        var result = (_RewardCtrl ??= new()).PlayReward(PlatformCallBack());
        if (adFlag(result))
        {
            _CurrentRewardInfo = new(callBack, args);
            EventCentre.Broadcast(GameEventType.StartPlayReward, args);
            yield break;
        }

        yield return Wait.Seconds(RetrySeconds);
        UIRoot.Instance.NoAdFill();
        EventCentre.Broadcast(GameEventType.RewardNotFill, args);
        _CurrentRewardInfo = null;
    }

    /// <summary>The advert's report. It is not the player's fault when an advert fails, so that pays too.</summary>
    public Action<bool> PlatformCallBack() => _ => SetRewardComplete();

    /// <summary>Whether the result means that a report will come.</summary>
    public bool adFlag(RewardPlayResult result)
    {
        switch (result)
        {
            case RewardPlayResult.Null:
                Logger.Error("播放广告-Result==Null");
                return false;
            case RewardPlayResult.Error:
                Logger.Error("播放广告-遇到错误");
                return false;
            case RewardPlayResult.BETA:
                TimerManager.Instance.AddTimer(
                    "BetaReward_" + Time.Uptime.ToText(), RetrySeconds, () => PlatformCallBack()(true));
                return true;
            default:
                return result is RewardPlayResult.ViableAndSuc or RewardPlayResult.FallbackSuc;
        }
    }

    public void SetRewardComplete()
    {
        if (_CurrentRewardInfo is { } pending)
        {
            pending.adWatchedComplete = true;
            GetRewardBonusFromInfo();
            GameDataManager.ResetInertAdTime();
        }
    }

    public void GetRewardBonusFromInfo()
    {
        if (_CurrentRewardInfo is not { adWatchedComplete: true } watched)
        {
            return;
        }

        try
        {
            EventCentre.Broadcast(GameEventType.PlayRewardSuc, watched.args);
            watched.callBack();
        }
        finally
        {
            // A payment that fails halfway must not be made again, and one that starts the next offer must not drop it.
            if (ReferenceEquals(_CurrentRewardInfo, watched))
            {
                _CurrentRewardInfo = null;
            }
        }
    }

    private void WatchAd(Action callBack, PlayRewardArgs args)
    {
        if (AdManager.Instance.IsRewardAdOk())
        {
            GameManager.Instance.StartRoutine(WiatAd(callBack, args));
        }
        else
        {
            UIRoot.Instance.NoAdFill();
        }
    }
}
