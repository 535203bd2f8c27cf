namespace ChalkDays;

/// <summary>The saved progress of the riddle levels. The first level is open without an entry.</summary>
public sealed class PlayRiddleStates : SerializationList<RiddleLevelState>
{
    public const int FirstLevelID = 1001;

    public int TotalClearCount() => DataDic.Values.Count(level => level.ClearCount > 0);

    /// <summary>The unlocked level with the highest ID.</summary>
    public RiddleLevelState? FindLastUnlock() => DataDic.Values.Where(level => level.IsUnlock).MaxBy(level => level.ID);

    public int FindLastUnlockID() => FindLastUnlock()?.ID ?? FirstLevelID;
}

public sealed class RiddleLevelState : GameDataBase
{
    public int PlayCount;
    public int ClearCount;
    public int EducateSucCount;
    public bool HasGetFreeHP;
    public bool IsUnlock;

    /// <summary>The index of the current step.</summary>
    public int PlayProgress;
    public List<RiddleStepState> PlayStep = [];
    public bool HasGetGift;
    public int SucShowGiftTimes;

    /// <summary>The current step's record; it and those before it are made when missing.</summary>
    public RiddleStepState CurStep
    {
        get
        {
            while (PlayStep.Count <= PlayProgress)
            {
                PlayStep.Add(new());
            }

            return PlayStep[PlayProgress];
        }
    }
}

public sealed class RiddleStepState
{
    public bool HasPayHint;
}
