using ChalkDays.V_SDK;

namespace ChalkDays;

public enum RewardPlayResult
{
    Null = 0,
    Error = 1,
    ViableAndSuc = 2,
    FallbackSuc = 3,
    NofillAny = 4,

    /// <summary>For testing: pays without an advert.</summary>
    BETA = 99999,
}

/// <summary>Holds the chain of reward players.</summary>
public sealed class RewardCtrl
{
    public IRewardPlayer _MainPlayer { get; } = new DefaultAD();

    public RewardPlayResult PlayReward(Action<bool> callback) => _MainPlayer.PlayReward(callback);
}

/// <summary>A link in the chain of networks that are asked for a rewarded advert.</summary>
public abstract class IRewardPlayer
{
    public IRewardPlayer? _FallBack { get; set; }

    public abstract ADTYPE _Type { get; }

    public void AddFallBack(IRewardPlayer player) => _FallBack = player;

    /// <summary>Whether this player may still play today.</summary>
    public virtual bool IsViable() => true;

    public virtual bool IsRewardReaded() => AdManager.Instance.IsRewardAdOk(_Type);

    public virtual void PlayRewardAds(Action<bool> callback) => AdManager.Instance.ShowRewardAd(callback, _Type);

    /// <summary>Plays through the first link that can, or else through any network that is ready.</summary>
    public RewardPlayResult PlayReward(Action<bool> callback)
    {
        for (var player = this; player is not null; player = player._FallBack)
        {
            if (player.IsViable() && player.IsRewardReaded())
            {
                player.PlayRewardAds(callback);
                return RewardPlayResult.ViableAndSuc;
            }
        }

        if (!AdManager.Instance.IsRewardAdOk())
        {
            return RewardPlayResult.NofillAny;
        }

        AdManager.Instance.ShowRewardAd(callback);
        return RewardPlayResult.FallbackSuc;
    }
}

public sealed class DefaultAD : IRewardPlayer
{
    public override ADTYPE _Type => ADTYPE.A_Config;

    public override bool IsRewardReaded() => AdManager.Instance.IsRewardAdOk();
}

public sealed class AdmobReward : IRewardPlayer
{
    public override ADTYPE _Type => ADTYPE.A_Admob;
}

/// <summary>The one network that has a daily limit.</summary>
public sealed class TTADReward : IRewardPlayer
{
    private const int _Limit = 20;

    public override ADTYPE _Type => ADTYPE.A_TTAd;

    private static AdPlayDatas Today => AdPlayManager.Instance._Datas;

    public override bool IsViable() => Today._TTAdPlayTimes <= _Limit;

    public override void PlayRewardAds(Action<bool> callback)
    {
        base.PlayRewardAds(callback);
        Today._TTAdPlayTimes++;
        LocalDataCtrl.Instance.SaveAdPlayDatas();
        Logger.Info("TTAD {0}".Fill(Today._TTAdPlayTimes));
    }
}
