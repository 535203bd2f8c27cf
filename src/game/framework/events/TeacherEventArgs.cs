/*
 * Defines the payloads for teacher events: unlocking, preparation, its rewards and level changes.
 * Nearly all name the teacher by ID, but the professional title payload carries only levels, so
 * its listeners cannot tell from it whose title rose.
 */
namespace ChalkDays;

public sealed class OnTeacherUnlockedArgs(string teacherID) : IGameEventArgs
{
    public string TeacherID = teacherID;
}

/// <summary>A preparation was started, by the player or else by the school master.</summary>
public sealed class OnTeacherStartPrepareArgs(string teacherID, bool playerActiveWork) : IGameEventArgs
{
    public string _TeacherID = teacherID;
    public bool _PlayerActiveWork = playerActiveWork;
}

public sealed class OnPrepareCompleteArgs(string teacherID) : IGameEventArgs
{
    public string _TeacherID = teacherID;
}

public sealed class OnPlayerPickUpBulbArgs(string teacherID) : IGameEventArgs
{
    public string _TeacherID = teacherID;
}

public sealed class OnGetPreparePointBonusArgs(string teacherID, string totalBonus) : IGameEventArgs
{
    public string _TeacherID = teacherID;
    public string _TotalBonus = totalBonus;
}

/// <summary>The level of the professional title, before and after.</summary>
public sealed class TeacherProfessionalUpArgs(int prePlv, int curPlv) : IGameEventArgs
{
    /// <summary>
    /// Both levels are passed in, so a rise of several levels can be reported.
    /// </summary>
    public int prePlv = prePlv;
    public int curPlv = curPlv;
}

public sealed class OnTeacherLevelUpArgs(string teacherID, int prevLevel) : IGameEventArgs
{
    public int PrevLevel = prevLevel;
    public string TeacherID = teacherID;

    /// <summary>
    /// Derived on each read as one step above PrevLevel, so 4 gives 5. A sender must therefore
    /// broadcast once for each level gained.
    /// </summary>
    public int CurLevel => PrevLevel + 1;
}
