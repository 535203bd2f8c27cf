namespace ChalkDays.GameView;

/// <summary>One level's rows and saved state, gathered for play.</summary>
public sealed class RiddleGameData(int id)
{
    public int ID => id;

    /// <summary>The number of steps.</summary>
    public int LevelCount => _RiddleTriggerConfig?.events.Count ?? 0;

    public RiddleTriggerConfig? _RiddleTriggerConfig { get; } = LocalConfigsCtrl.Instance._RiddleTriggerConfigs.Get(id);

    public RiddleLevelConfig? _RiddleLevelConfig { get; } = LocalConfigsCtrl.Instance._RiddleLevelConfigs.Get(id);

    public List<RiddleTextConfig>? _RiddleTextConfigs => _RiddleLevelConfig?.GetPlots();

    public RiddleLevelState _RiddleLevelState { get; } = RiddleCtrl.Instance._PlayRiddleStates.Get(id);

    public bool IsWholeData => _RiddleTextConfigs is { Count: > 0 };

    /// <summary>The index of the step being played. A saved step beyond the level's end counts as the last.</summary>
    public int Step => Math.Clamp(_RiddleLevelState.PlayProgress, 0, Math.Max(LevelCount - 1, 0));

    /// <summary>The texts of a step; an empty row, and an error in the log, when the level has none for it.</summary>
    public RiddleTextConfig GetTextSafe(int index)
    {
        if (_RiddleTextConfigs?.ElementAtOrDefault(index) is { } texts)
        {
            return texts;
        }

        Logger.Error("ID = {0} 关卡异常 ,index = {1},请检查".Fill(ID, index));
        return new();
    }
}
