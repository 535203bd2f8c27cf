using ChalkDays.Excavate;

namespace ChalkDays;

public sealed class OnEnterRiddleGameArgs : IGameEventArgs
{
    public string _EnterLevelID = "";
}

public sealed class OnCompleteRiddleGameArgs : IGameEventArgs
{
    public string LevelID = "";
}

/// <summary>After a cleared riddle: back to the map for the next level, or on to the chase.</summary>
public sealed class OnAllRightSelectArgs : IGameEventArgs
{
    public bool isNextLevel;
}

public sealed class PayHintArgs : IGameEventArgs
{
    public string leveID = "";
    public string step = "";
}

public sealed class OnGetADHintArgs : IGameEventArgs
{
    public int LevelID;
    public int Progress;
}

public sealed class OnUseKeyForHintArgs(string levelID, string order) : IGameEventArgs
{
    public string LevelID = levelID;
    public string Order = order;
}

public sealed class OnGetRiddleGiftArgs(bool isClaim, string levelID) : IGameEventArgs
{
    public bool IsClaim = isClaim;
    public string LevelID = levelID;
}

public sealed class AD_UnlockLevel : IGameEventArgs
{
    public string LevelID = "";
}

/// <summary>The chase was lost, and the player gave up or tried again.</summary>
public sealed class OnEducateFailArgs : IGameEventArgs
{
    public bool selectGiveup;
}

public sealed class EducateBonusArgs : IGameEventArgs
{
    public bool isAdBonus;
}

/// <summary>A quiz has begun; today's count includes it.</summary>
public sealed class AnswerStartPlayArgs : IGameEventArgs
{
    public int TodayPlayTimes;
}

public sealed class AnswerContinueArgs : IGameEventArgs;

public sealed class AD_MonthTestArgs : IGameEventArgs
{
    public bool isAdBonus;
}

public sealed class AD_FinalTestArgs : IGameEventArgs
{
    public bool isAdBonus;
}

public sealed class OnEnterExcavateGameArgs : IGameEventArgs;

public sealed class HandleExcavateBlockArgs : IGameEventArgs;

public sealed class UpdateHandleTimesArgs : IGameEventArgs;

public sealed class BreakExcavateBlockArgs(ExcavateBlock block) : IGameEventArgs
{
    public ExcavateBlock _Block = block;
}

/// <summary>A treasure lies free; the list of finds includes it.</summary>
public sealed class ExcavateGetTreasureArgs(ExcavateTreasure treasure, List<string> found) : IGameEventArgs
{
    public ExcavateTreasure _CurrentGetBonus = treasure;
    public List<string> _ExcavateTreasuresBonusID = found;
}
