/*
 * Decides whether a teacher may rise a level, takes the price, and measures the cool-down that
 * follows. TryLevelUp runs SimulateLevelUpResult with payment on, which asks FindRefusal first and
 * Charge last, so a refused teacher costs nothing; then it raises the level, saves and broadcasts.
 * No countdown is kept: the time left is worked out on each call from the level-up timestamp, the
 * released seconds and the present level's LevelUpCD.
 */
using ChalkDays.Teacher.Professional;

namespace ChalkDays.Teacher;

public enum LevelUpResult
{
    Error = 0,

    /// <summary>The title allows no higher level.</summary>
    Fail_GlobalLvLimit = 10,

    /// <summary>The teacher has no higher level.</summary>
    Fail_SelfLvLimit = 11,
    Fail_PayStarPoint = 12,
    Fail_PayPreparePoint = 13,
    Fail_Locked = 14,
    Fail_CD = 15,
    Suc = 100,
}

// Levelling up, and the cool-down that follows. Recruiting is the step from level 0 to 1.
public sealed partial class TeacherCharacterCtrl
{
    /// <summary>
    /// One day in seconds, used when the level data gives no number.
    /// </summary>
    private const int DefaultLevelUpCD = 86400;

    /// <summary>Whether the teacher can level up now. With <paramref name="pay"/> a success spends the price.</summary>
    public bool SimulateLevelUpResult(string teacherID, bool pay, out LevelUpResult result)
    {
        // The present level's row holds the price of the next level, so the row of level 0 prices
        // recruiting.
        if (GetTeacherLevelData(teacherID) is { } level)
        {
            result = FindRefusal(teacherID) ?? Charge(level, pay);
        }
        else
        {
            Logger.Error("Lv Up Null LvData " + teacherID);
            result = LevelUpResult.Error;
        }

        return result == LevelUpResult.Suc;
    }

    public LevelUpResult TryLevelUp(string teacherID)
    {
        if (SimulateLevelUpResult(teacherID, pay: true, out var result))
        {
            var teacher = FindState(teacherID);
            // Built before LevelUp runs, so listeners receive the level being left: 3 for a step
            // from 3 to 4.
            var args = new OnTeacherLevelUpArgs(teacherID, teacher.Lv);
            teacher.LevelUp();
            // Points and teacher state are saved separately, and both saves come before listeners
            // run.
            PlayerDataCtrl.Instance.SavePlayerData();
            LocalDataCtrl.Instance.SavePlayState();
            EventCentre.Broadcast(GameEventType.OnTeacherLevelUp, args);
        }

        return result;
    }

    public void ShowMessageWithResult(LevelUpResult result)
    {
        if (MessageOf(result) is { } message)
        {
            UIRoot.Instance.ShowMessageCenter(message);
        }
        else
        {
            Logger.Error($"{result} 未实现Message");
        }
    }

    /// <summary>The whole cool-down of the level that the teacher has reached, in seconds.</summary>
    public int GetLevelUpCD(string teacherID) => (GetTeacherLevelData(teacherID)?.LevelUpCD).ToInt(DefaultLevelUpCD);

    /// <summary>
    /// With a cool-down of 600 and 450 served, 150 remain. Serving more than the whole gives 0, as
    /// does a cool-down that never started.
    /// </summary>
    public int CheckLvUpCdRemain(string teacherID) =>
        GetPassTimeFromLevelUp(teacherID, out int served) ? Math.Max(GetLevelUpCD(teacherID) - served, 0) : 0;

    public int CheckLvUpCdRemain(TeacherCharacterData teacher) => CheckLvUpCdRemain(teacher.ID);

    /// <summary>The cool-down served so far, the school master's seconds included. False when none was started.</summary>
    public bool GetPassTimeFromLevelUp(string teacherID, out int seconds)
    {
        var teacher = FindState(teacherID);
        bool started = teacher.LastLevelUpTimestamp > 0;
        // Started at 700 with 200 released, a clock at 1000 gives 500 served. A clock set back
        // cannot push the result below 0.
        seconds = started
            ? Math.Max(TimeHelp.NowTimeStampTicks - teacher.LastLevelUpTimestamp + teacher.ReleaseLevelUpTime, 0)
            : 0;
        return started;
    }

    /// <summary>False when nobody cools down.</summary>
    public bool GetMinLevelUpCd(out int seconds)
    {
        // Zeros are dropped, or one ready teacher would hide those still waiting. When nobody
        // waits, seconds is left at int.MaxValue.
        seconds = _TeachersInstanceID.Select(CheckLvUpCdRemain).Where(left => left > 0).DefaultIfEmpty(int.MaxValue).Min();
        return seconds < int.MaxValue;
    }

    /// <inheritdoc cref="GetMinLevelUpCd"/>
    public bool GetLargestLevelUpCd(out int seconds)
    {
        // Ready teachers count as 0 and cannot win the maximum, so no filter is needed here.
        seconds = _TeachersInstanceID.Max(CheckLvUpCdRemain);
        return seconds > 0;
    }

    public void RewardClearLvUpCd(string teacherID, Action? onCleared)
    {
        // Clear is handed over as a callback, so the cool-down, the save and onCleared all wait
        // until the ad manager invokes it.
        AdPlayManager.Instance.PlayReward(Clear, new("GA.1001.EventValue.1017"));

        void Clear()
        {
            FindState(teacherID).ClearLvupCd();
            LocalDataCtrl.Instance.SavePlayState();
            onCleared?.Invoke();
        }
    }

    private static string? MessageOf(LevelUpResult result) => result switch
    {
        LevelUpResult.Error => "Msg_TeacherLevelUpFail_UnknownError",
        LevelUpResult.Fail_GlobalLvLimit => "Msg_TeacherLevelUpFail_ProfessionalLimited",
        LevelUpResult.Fail_SelfLvLimit => "Msg_TeacherLevelUpFail_LevelMax",
        LevelUpResult.Fail_PayStarPoint => "Msg_TeacherLevelUpFail_PayStarFail",
        LevelUpResult.Fail_PayPreparePoint => "Msg_TeacherLevelUpFail_PayPreparePointFail",
        LevelUpResult.Fail_Locked => "Msg_TeacherLevelUpFail_Locked",
        LevelUpResult.Fail_CD => "Msg_TeacherLevelUpFail_LevelUpCD",
        LevelUpResult.Suc => "Msg_TeacherLevelUp_Suc",
        _ => null,
    };

    /// <summary>
    /// The first match wins, so the order picks the message when several reasons apply. With a
    /// title limit of 5, level 4 may rise and level 5 may not; without title data the comparison is
    /// false and sets no limit.
    /// </summary>
    private LevelUpResult? FindRefusal(string teacherID) => FindState(teacherID) switch
    {
        { IsUnlock: false } => LevelUpResult.Fail_Locked,
        _ when GetTeacherNextLevelData(teacherID) is null => LevelUpResult.Fail_SelfLvLimit,
        { Lv: var level } when level >= TeacherProfessionalCtrl.Instance.TpcGlobal()?.PLimitTeacherLevel.ToInt() =>
            LevelUpResult.Fail_GlobalLvLimit,
        _ when CheckLvUpCdRemain(teacherID) > 0 => LevelUpResult.Fail_CD,
        _ => null,
    };

    /// <summary>Whether the balance covers the price of the level after <paramref name="level"/>.</summary>
    public bool CanPay(LevelData level) => Charge(level, pay: false) == LevelUpResult.Suc;

    /// <summary>
    /// A balance equal to the price is enough. Points are released only when pay is true and the
    /// balance check has passed, and a failed release is also a refusal. Any other consume type,
    /// Null included, costs nothing.
    /// </summary>
    private LevelUpResult Charge(LevelData level, bool pay)
    {
        int price = level.Consume.ToInt(0);
        var player = PlayerDataCtrl.Instance;
        return level._ConsumeType switch
        {
            LevelUpConsumeType.PreparePoint when PreparePoint < price || (pay && !player.ReleasePreparePoint(price)) =>
                LevelUpResult.Fail_PayPreparePoint,
            LevelUpConsumeType.StarPoint when StarPoint < price || (pay && !player.ReleaseStarPoint(price)) =>
                LevelUpResult.Fail_PayStarPoint,
            _ => LevelUpResult.Suc,
        };
    }
}
