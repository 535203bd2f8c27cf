namespace ChalkDays.AnswerGameSystem;

/// <summary>How one question of a game went, for analytics.</summary>
public sealed class AnswerStatistics
{
    public string QuestionID = "";
    public string ShownAnswerID = "";
    public int Order;

    /// <summary>True until the player misjudges the question or runs out of time.</summary>
    public bool AnswerChooseRight = true;

    /// <summary>How often the player took the offer to continue.</summary>
    public int WatchAdTimes;

    /// <summary>The game has moved past the question.</summary>
    public bool IsComplete;
}
