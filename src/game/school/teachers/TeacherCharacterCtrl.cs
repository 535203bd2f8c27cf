using ChalkDays.Emoji;

namespace ChalkDays.Teacher;

/// <summary>The six teachers: their records and table rows here, and each set of their rules in a file of its own.</summary>
public sealed partial class TeacherCharacterCtrl : BaseCtrl<TeacherCharacterCtrl>
{
    /// <summary>The teacher who is there from the start.</summary>
    public const string FirstTeacherID = "1001";

    private readonly string[] _TeachersInstanceID = [FirstTeacherID, "1002", "1003", "1004", "1005", "1006"];

    public TeacherState _State => LocalDataCtrl.Instance._PlayState.TeacherState;

    public TeacherCharacterConfigs _Config => LocalConfigsCtrl.Instance._TeacherCharacterConfigs;

    public int PreparePoint => PlayerDataCtrl.Instance.GetPreparePoint();

    public int StarPoint => PlayerDataCtrl.Instance.GetStar();

    public string[] GetAllActiveTeacherID() => _TeachersInstanceID;

    /// <summary>A teacher without a record is given a locked one.</summary>
    public TeacherCharacterData FindState(string teacherID) => _State._Dic.GetOrMake(teacherID, static id => new(id));

    public TeacherCharacterConfig? FindConfig(string teacherID) => _Config.CharacterDic.GetValueOrDefault(teacherID);

    public bool IsTeacherUnlocked(string teacherID) => FindState(teacherID).IsUnlock;

    /// <summary>The row of that level, or else of the teacher's own.</summary>
    public LevelData? GetTeacherLevelData(string teacherID, int? level = null) =>
        FindConfig(teacherID)?.FindLevelUpData(level ?? FindState(teacherID).Lv);

    public LevelData? GetTeacherNextLevelData(string teacherID) => GetTeacherLevelData(teacherID, FindState(teacherID).Lv + 1);

    public bool IsMaxLevel(string teacherID) => FindState(teacherID).Lv >= FindConfig(teacherID)?.MaxLevel;

    /// <summary>A locked teacher counts as not full.</summary>
    public bool HasSbLevelNotFull() => !Array.TrueForAll(_TeachersInstanceID, IsMaxLevel);

    public int GetTotalLv() => _State._Dic.Values.Sum(teacher => Math.Max(teacher.Lv, 0));

    public Sprite? GetHeadIcon(string teacherID) =>
        AssetBundleManager.Instance.LoadAsset<Sprite>(AssetBundleNames.textures, "TeacherHeadIcon_" + teacherID);

    public EmojiID GetConsumeIconEmoji(LevelUpConsumeType type) => type switch
    {
        LevelUpConsumeType.StarPoint => EmojiID.StarPoint,
        LevelUpConsumeType.PreparePoint => EmojiID.PreparePoint,
        _ => EmojiID.Null,
    };

    protected override void Initialize()
    {
        var first = FindState(FirstTeacherID);
        first.Lv = Math.Max(first.Lv, 1);
    }

    protected override void OnGameStart()
    {
        EventCentre.AddListener<OnCompleteRiddleGameArgs>(GameEventType.OnCompleteRiddleGame, OnCompleteRiddle);
        EventCentre.AddListener<OnTeacherStartPrepareArgs>(GameEventType.OnTeacherStartPrepare, OnTeacherStartPrepare);
        EventCentre.AddListener<OnPlayerPickUpBulbArgs>(GameEventType.OnPlayerPickUpBulb, OnPickUpBulb);
        EventCentre.AddListener(GameEventType.PerSecond_NoArgs, Persecond);
        CheckPrepareBonusStateAll();
    }
}
