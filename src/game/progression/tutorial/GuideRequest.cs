namespace ChalkDays.GuideSystem;

/// <summary>The lessons of the tutorial. A member's name is the settings key of its progress.</summary>
public enum GuideGroupID
{
    Null = 0,
    EnterRiddle = 1,
    Riddle = 2,
    HangUpGame = 4,
    AnswerGame = 5,
    AnswerGamePlay = 6,
    ExStudent = 7,
    ExStudentPop = 8,
    TeacherOffice = 9,
    ExcavateGuide = 10,
}

/// <summary>A screen's wish to run a group.</summary>
public sealed record GuideRequest(GuideGroupID _GuideID)
{
    /// <summary>Runs once: when the run ends, or when the request is dropped from the queue.</summary>
    public Action? _OnExitGuide { get; init; }

    /// <summary>Steps of a lower order are passed over.</summary>
    public int _MinOrder { get; init; } = int.MinValue;
}

/// <summary>How far a group has got, as the settings keep it.</summary>
public sealed class GuideCompleteData
{
    public string GuideID = "";
    public int LastCompleteOrder;
}
