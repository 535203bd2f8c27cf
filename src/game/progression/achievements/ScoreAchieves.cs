namespace ChalkDays.Achieve;

/// <summary>An achievement that a final test's scores decide.</summary>
public abstract class FinalTestAchieve : BaseAchieve
{
    /// <param name="stages">The number of students in each score stage, the lowest first.</param>
    protected abstract bool IsReachedBy(int[] stages);

    protected override void ObserveProgress() =>
        EventCentre.AddListener<PopFinalTestCompleteArgs>(GameEventType.PopFinalTestComplete, OnFinalTest);

    protected override void RemoveObserve() =>
        EventCentre.RemoveListener<PopFinalTestCompleteArgs>(GameEventType.PopFinalTestComplete, OnFinalTest);

    private void OnFinalTest(PopFinalTestCompleteArgs args)
    {
        if (IsReachedBy(args._ScoreCreator.simulate._scoreDistribute))
        {
            SetAchieveComplete();
        }
    }
}

/// <summary>Reached when somebody scores in the needed stage or above.</summary>
public sealed class Achieve_FirstXXXScore : FinalTestAchieve
{
    protected override bool IsReachedBy(int[] stages)
    {
        int need = NeedValue.ToInt();
        if (need < 0 || need >= stages.Length)
        {
            Logger.Error("AchieveConfigError : needScoreStage = {0}".Fill(need));
            return false;
        }

        return stages.Skip(need).Any(students => students > 0);
    }
}

/// <summary>Reached when a full class scores in the top stage.</summary>
public sealed class Achieve_AllBestScore : FinalTestAchieve
{
    private const int FullClass = 36;

    protected override bool IsReachedBy(int[] stages) => stages is [.., FullClass];
}
