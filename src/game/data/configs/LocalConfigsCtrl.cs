/*
 * Reads the game's tables as JSON from text assets of one bundle and exposes each through a
 * property. Initialize fetches them in turn through Need, which turns to Missing when a table
 * cannot be read. Missing notes the class name and supplies an empty object, so the pass goes on
 * to the last table before Initialize throws. The bundle has to be available from
 * AssetBundleManager by then, because each asset is used as soon as it is asked for.
 */
using ChalkDays.Achieve;
using ChalkDays.Character;
using ChalkDays.DailyMission;
using ChalkDays.Excavate;
using ChalkDays.ItemSystem;
using ChalkDays.Recall;
using ChalkDays.Sign;
using ChalkDays.StudentDialoguePop;
using ChalkDays.Teacher;
using ChalkDays.Teacher.Professional;

namespace ChalkDays;

/// <summary>Loads the tables of the bundle "gamedatas" at start-up and holds them for the whole run.</summary>
public sealed class LocalConfigsCtrl : BaseCtrl<LocalConfigsCtrl>
{
    /// <summary>
    /// Filled by Missing and checked once at the end of Initialize. Anything in it stops the start,
    /// so the empty substitutes are not played with.
    /// </summary>
    private readonly List<string> _missing = [];

    /// <summary>
    /// Null until Initialize has run, in spite of its non-nullable type; the same goes for the
    /// tables below.
    /// </summary>
    public GameConfig _GameConfig { get; private set; } = null!;

    public HangupItemConfigs _HangupItemConfigs { get; private set; } = null!;

    public ScoreSimulateConfigs _ScoreSimulateConfigs { get; private set; } = null!;

    public RiddleLevelConfigs _RiddleLevelConfigs { get; private set; } = null!;

    public RiddleTriggerConfigs _RiddleTriggerConfigs { get; private set; } = null!;

    public RiddleTextConfigs _RiddleTextConfigs { get; private set; } = null!;

    public AnswerConfigs _AnswerConfigs { get; private set; } = null!;

    public AnswerDatabase _AnswerDataBase { get; private set; } = null!;

    public CharacterConfigs _CharacterConfigs { get; private set; } = null!;

    public SignBonusConfigs _SignBonusConfig { get; private set; } = null!;

    public DailyMissionConfigs _DailyMissionConfigs { get; private set; } = null!;

    public AchieveConfigs _AchieveConfigs { get; private set; } = null!;

    public DialoguePopConfigs _DialoguePopConfigs { get; private set; } = null!;

    public TeacherProfConfigs _TeacherProfessionalConfigs { get; private set; } = null!;

    public TeacherCharacterConfigs _TeacherCharacterConfigs { get; private set; } = null!;

    public ExcavateItemsConigs _ExcavateItemsConigs { get; private set; } = null!;

    public RecallConfigs _RecallConfigs { get; private set; } = null!;

    public RecallCharacterConfigs _RecallCharacterConfigs { get; private set; } = null!;

    public UseableItemsConfigs _UseableItemsConfigs { get; private set; } = null!;

    public DiamondConvertCfg _DiamondConvertCfg { get; private set; } = null!;

    /// <summary>The table in the text asset that is named after its class.</summary>
    public static TData? LoadConfigFromAB<TData>()
        where TData : class, new() => LoadConfigFromAB<TData>(typeof(TData).Name);

    /// <summary>The table in that text asset; null, with an error in the log, when it is missing or no JSON.</summary>
    public static TData? LoadConfigFromAB<TData>(string dataFileName)
        where TData : class, new()
    {
        // Parses a new table on each call and stores nothing. A failure is not added to _missing
        // either, so a caller other than Need has to deal with null itself.
        var asset = AssetBundleManager.Instance.LoadAsset<TextAsset>(AssetBundleNames.gamedatas, dataFileName);
        var table = asset is null ? null : Json.TryRead<TData>(asset.Text);
        if (table is null)
        {
            Logger.Error("Gameconfig 损坏 :" + dataFileName);
        }

        return table;
    }

    /// <exception cref="InvalidDataException">A table is missing. The game cannot start, and so touches no save.</exception>
    protected override void Initialize()
    {
        // The file holds a list, so it can be readable and still have no row; that counts as
        // missing as well. If the whole asset is absent, both GameConfigs and GameConfig are
        // noted, since the substitute's list is empty.
        _GameConfig = Need<GameConfigs>().gameConfigs.FirstOrDefault() ?? Missing<GameConfig>();
        _HangupItemConfigs = Need<HangupItemConfigs>();
        _RiddleTriggerConfigs = Need<RiddleTriggerConfigs>();
        _RiddleLevelConfigs = Need<RiddleLevelConfigs>();
        _RiddleTextConfigs = Need<RiddleTextConfigs>();
        _ScoreSimulateConfigs = Need<ScoreSimulateConfigs>();
        _AnswerConfigs = Need<AnswerConfigs>();
        _CharacterConfigs = Need<CharacterConfigs>();
        _SignBonusConfig = Need<SignBonusConfigs>();
        _AnswerDataBase = Need<AnswerDatabase>();
        _DailyMissionConfigs = Need<DailyMissionConfigs>();
        _AchieveConfigs = Need<AchieveConfigs>();
        _DialoguePopConfigs = Need<DialoguePopConfigs>();
        _TeacherProfessionalConfigs = Need<TeacherProfConfigs>();
        _TeacherCharacterConfigs = Need<TeacherCharacterConfigs>();
        _ExcavateItemsConigs = Need<ExcavateItemsConigs>();
        _RecallConfigs = Need<RecallConfigs>();
        _RecallCharacterConfigs = Need<RecallCharacterConfigs>();
        _UseableItemsConfigs = Need<UseableItemsConfigs>();
        _DiamondConvertCfg = Need<DiamondConvertCfg>();
        // Checked after the last table, so that one message names all the missing ones instead of
        // only the first.
        if (_missing.Count > 0)
        {
            throw new InvalidDataException($"These tables are missing or damaged: {string.Join(", ", _missing)}");
        }
    }

    protected override void OnGameStart()
    {
    }

    private T Need<T>()
        where T : class, new() => LoadConfigFromAB<T>() ?? Missing<T>();

    private T Missing<T>()
        where T : new()
    {
        _missing.Add(typeof(T).Name);
        return new T();
    }
}
