namespace ChalkDays;

/// <summary>The table of how a class scores in the month and final tests.</summary>
public sealed class ScoreSimulateConfigs
{
    public List<ScoreSimulateConfig> scoreSimulateConfigs = [];
}

public sealed class ScoreSimulateConfig : GameDataBase, IJsonHooks
{
    private const float TopScore = 750;

    /// <summary>The row applies to item bonuses up to this value.</summary>
    public int ScoreGreater;

    /// <summary>The eight shares below, gathered after reading.</summary>
    public float[] scoreArray = [];

    // The share of the students in each band, the lowest band first.
    public float ScoreLevel1;
    public float ScoreLevel2;
    public float ScoreLevel3;
    public float ScoreLevel4;
    public float ScoreLevel5;
    public float ScoreLevel6;
    public float ScoreLevel7;
    public float ScoreLevel8;
    public float averageScoreRandMin;
    public float averageScoreRandMax;

    /// <summary>Draws the class average.</summary>
    public int GenAverage()
    {
        averageScoreRandMin = Math.Clamp(averageScoreRandMin, 0, TopScore);
        averageScoreRandMax = Math.Clamp(averageScoreRandMax, 0, TopScore);
        return (int)Dice.Range(averageScoreRandMin, averageScoreRandMax);
    }

    public void OnAfterDeserialize() =>
        scoreArray = [ScoreLevel1, ScoreLevel2, ScoreLevel3, ScoreLevel4, ScoreLevel5, ScoreLevel6, ScoreLevel7, ScoreLevel8];
}
