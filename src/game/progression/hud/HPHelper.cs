using ChalkDays.Character;

namespace ChalkDays;

/// <summary>The arithmetic of the hearts that come back with time.</summary>
public static class HPHelper
{
    private const int ShortestCycle = 60;

    // The exceptional students who shorten the cycle, in percent, and who raise the maximum.
    private const int CycleCharacter = 1001;
    private const int MaximumCharacter = 1002;

    private static PlayerData Player => GameDataManager.Instance._PlayerData;

    private static GameConfig Config => GameDataManager.Instance._GameConfig;

    public static int GetHP() => Player.heartPoint;

    /// <summary>Hearts come back up to this number. Rewards may exceed it.</summary>
    public static int GetMaxHP() => Config.AutoRecoverMaxHp + (int)CharacterCtrl.Instance.BonusOf(MaximumCharacter);

    /// <summary>The seconds for one heart.</summary>
    public static int GetRecoverCycle()
    {
        int whole = (int)Config.HpRecoverCycle;
        int shortened = whole - (int)(CharacterCtrl.Instance.BonusOf(CycleCharacter) * whole * 0.01f);
        return shortened < ShortestCycle ? ShortestCycle : Math.Min(whole, shortened);
    }

    /// <summary>When the running cycle began.</summary>
    public static int GetRecoverTimeStamp() => Player.lastRecoverHP_Timestamp;

    /// <summary>Says that so many seconds of the running cycle have passed.</summary>
    public static void SetRecoverTimeStampFromCycle(int passCycle) =>
        Player.lastRecoverHP_Timestamp = PassTimeUtility.GetRecoverTimeStampFromCycle(passCycle);

    /// <summary>The seconds since the running cycle began, by default until now; negative when the clock was set back.</summary>
    public static int GetRecoverTimeStampPassBy(int now = 0) =>
        (now > 0 ? now : TimeHelp.NowTimeStampTicks) - GetRecoverTimeStamp();

    public static int GetFullHpNeedSecond()
    {
        int now = TimeHelp.NowTimeStampTicks;
        if (GetRecoverTimeStamp() > now)
        {
            Logger.Error("体力恢复开始时间 超过了 当前时间 ，lastRecoverTime:{0} > nowTimeStamp:{1}".Fill(GetRecoverTimeStamp(), now));
            Player.lastRecoverHP_Timestamp = now;
        }

        return Math.Max(0, (GetRecoverCycle() * (GetMaxHP() - GetHP())) - GetRecoverTimeStampPassBy(now));
    }
}
