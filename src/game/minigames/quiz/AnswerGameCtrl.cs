using ChalkDays.Character;

namespace ChalkDays.AnswerGameSystem;

/// <summary>The quiz's rules: who may play, how often, and with which questions.</summary>
public sealed class AnswerGameCtrl : BaseCtrl<AnswerGameCtrl>
{
    /// <summary>The questions of a game before any exceptional student adds to them.</summary>
    public const int BaseQuestions = 10;

    public const int MoreQuestionsCharacter = 1010;

    private const int MoreGamesCharacter = 1015;
    private const int MoreTimeCharacter = 1007;

    /// <summary>The game that is on the screen.</summary>
    public GameView_Answer? View { get; private set; }

    /// <summary>By position, for the running game or else the last one.</summary>
    public OrderedDictionary<int, AnswerStatistics> Statistics { get; private set; } = [];

    public bool _GameUnlocked => StudentsMissing <= 0;

    public int StudentsMissing => Config.AnswerNeedStudent - Students;

    public AnswerGameState State => LocalDataCtrl.Instance._PlayState.AnswerGameState;

    private static GameConfig Config => LocalConfigsCtrl.Instance._GameConfig;

    private static int Students => LocalDataCtrl.Instance._PlayerData.studentTotal.Count;

    private static List<AnswerConfig> Positions => LocalConfigsCtrl.Instance._AnswerConfigs.answerConfigs;

    public int GetTimesLimitTotal()
    {
        State.CheckPlayTimes();
        return Config.AnswerLimitPerdayOrigin + State.TodayBonusLimitTimes + GetTimesLimitBonusFromCollectStudent()
            + (int)MathF.Round(CharacterCtrl.Instance.BonusOf(MoreGamesCharacter), MidpointRounding.ToEven);
    }

    /// <summary>The class sizes that each add a daily game.</summary>
    public int[] GetStudentThresholds() =>
        Array.ConvertAll(Config.AnswerLimitPerday_OverStudentBonus ?? [], size => size.ToInt());

    public int GetTimesLimitBonusFromCollectStudent() => GetStudentThresholds().Count(size => Students >= size);

    /// <summary>As stored: only <see cref="GetTimesLimitTotal"/> notices a new day.</summary>
    public int GetTimesUsed() => State.TodayPlayTimes;

    public int GetAnswerTimesRemain() => Math.Max(0, GetTimesLimitTotal() - GetTimesUsed());

    /// <summary>Seconds until the next game. A clock that was set back ends the wait.</summary>
    public int GetColdTimeRemain()
    {
        int passed = TimeHelp.NowTimeStampTicks - State.LastPlayCDTimeStamp;
        return passed < 0 ? 0 : Math.Max(0, Config.PerAnserCD - passed);
    }

    public int GetQuestionLimit() => BaseQuestions + (int)CharacterCtrl.Instance.BonusOf(MoreQuestionsCharacter);

    public float GetSecondsPerQuestion() => Config.AnswerLimitSecond + CharacterCtrl.Instance.BonusOf(MoreTimeCharacter);

    public AnswerConfig? GetAnswerConfig(int order) => Positions.Find(row => row.Order == order);

    /// <summary>The questions from this one up to the next special one, both counted; 1 when none is left.</summary>
    public int CountToNextSpecial(int order, int lastOrder) =>
        Positions.Find(row => row.IsSpecial && row.Order >= order) is { } special
            ? Math.Min(special.Order, lastOrder) - order + 1
            : 1;

    /// <summary>
    /// Draws a question for a position. It repeats one of <paramref name="except"/> only when there is no other.
    /// </summary>
    public AnswerData? GetAnswerData(int order, IReadOnlyCollection<AnswerData> except)
    {
        if (GetAnswerConfig(order) is not { } row)
        {
            Logger.Error($"Canot find data order = {order}");
            return null;
        }

        int difficulty = Dice.Range(row.Difficulty_Min, row.Difficulty_Max);
        if (!LocalConfigsCtrl.Instance._AnswerDataBase.Datas.TryGetValue(difficulty, out var questions))
        {
            return null;
        }

        var fresh = questions.FindAll(question => !except.Contains(question));
        if (fresh.Count == 0)
        {
            Logger.Error($"题库过少,序号{order}，难度{difficulty}");
        }

        return Dice.Pick(fresh.Count > 0 ? fresh : questions);
    }

    public string GetAnswerBonusStr(AnswerBonusType bonusType, string bonusValue) => bonusType switch
    {
        AnswerBonusType.StarPoint => $"+{bonusValue}",
        AnswerBonusType.LearnPoint => $"+{BigDecimal.ToScientific(bonusValue)}",
        AnswerBonusType.ClassCommittee => "+" + bonusValue.ToInt().Second2String_Ch2(),
        _ => "",
    };

    public void StartGame()
    {
        Statistics = [];
        View = GameViewManager.Instance.OpenWindow<GameView_Answer>(GameViewName.GameView_Answer);
    }

    public void FinishGame() => View = null;

    public void SetViewPause(bool isPause) => View?.SetPause(isPause);

    protected override void Initialize()
    {
    }

    protected override void OnGameStart()
    {
    }
}
