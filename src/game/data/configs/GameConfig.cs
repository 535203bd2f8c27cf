namespace ChalkDays;

public sealed class GameConfigs
{
    /// <summary>Only the first row is used.</summary>
    public List<GameConfig> gameConfigs = [];
}

/// <summary>The global tuning values.</summary>
public sealed class GameConfig
{
    /// <summary>Seconds to regain one heart, up to <see cref="AutoRecoverMaxHp"/>.</summary>
    public float HpRecoverCycle;
    public float SecondPerDay;
    public int AutoRecoverMaxHp;

    /// <summary>Seconds before a student may fall asleep, and seconds that the sleep lasts.</summary>
    public float[] SleepLimit = [];
    public int MaxBookNumber;

    /// <summary>Game days in a school year.</summary>
    public int MatriculateCycle;
    public float MonthGiftLifeTime;
    public float ClassCommitteePatrolTime;

    /// <summary>The most minutes that offline income counts.</summary>
    public int LimitOutlineBonus;
    public int DefaultHP;
    public int DefaultLearnPoint;

    // Riddles and the chase.
    public int ChaseCountDown = 5;
    public float TeacherChaseReleaseSpeed;
    public int Pay_Hint = 3;
    public int PassLvBonus = 1;
    public int Bonus_Educate_Ad = 5;
    public int Bonus_Shop_Ad = 5;

    // The month and final tests.
    public float autoCloseFinalTestSecond = 5;
    public float Reward_MonthTestMult = 5;
    public float Reward_FinalTestMult = 10;

    // The quiz.
    public string AnswerBasicBonusOnEnter = "1";
    public int AnswerNeedStudent;
    public int AnswerLimitPerdayOrigin;

    /// <summary>Class sizes; each one reached adds a daily play.</summary>
    public string[] AnswerLimitPerday_OverStudentBonus = [];
    public float AnswerLimitSecond;
    public int PerAnserCD = 60;

    /// <summary>Levels bought by one tap on a classroom item.</summary>
    public int m_HangupLevelUpTimes = 1;

    // Speech bubbles.
    public string DiaPop_CountNormal = "3";
    public string DiaPop_CountSp = "1";
    public string DiaPop_RandTimeMin = "3";
    public string DiaPop_RandTimeMax = "5";
    public string DiaPop_LifeTimeMin = "3";
    public string DiaPop_LifeTimeMax = "5";

    // Excavation tickets.
    public int ExcavateTimesRecoverCycle = 600;
    public int AdBonusExcavateGameTimes = 3;

    // The numbers of the riddle levels whose clear opens a feature.
    public int UnlockFunc_Character_Level = 18;
    public int UnlockFunc_ClassRoom_Level = 6;

    // The excavation board.
    public int HandleBlockGetbonusPercent = 10;
    public int BlockBonusMin = 1;
    public int BlockBonusMax = 1;
    public float _ExcavateCreateCharProb = 0.5f;

    /// <summary>The least and the most blocks that take two hits.</summary>
    public int[] ExcavateBlockLv2Count = [];
    public int ExcavateHandleTimesReward = 5;

    // Rewarded offers.
    public int SchoolMasterRewardDuration = 300;
    public int _RewardKeyCount = 1;
}
