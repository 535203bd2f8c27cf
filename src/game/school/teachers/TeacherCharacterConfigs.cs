using ChalkDays.GameView;

namespace ChalkDays.Teacher;

public enum LevelUpConsumeType
{
    Null,
    StarPoint,
    PreparePoint,
}

public enum TeacherUnlockType
{
    Null,
    Level,
}

/// <summary>The table of teachers.</summary>
public sealed class TeacherCharacterConfigs : IJsonHooks
{
    public List<TeacherCharacterConfig> teacherCharacterConfigs = [];

    public OrderedDictionary<string, TeacherCharacterConfig> CharacterDic { get; private set; } = [];

    public void OnAfterDeserialize() => CharacterDic = teacherCharacterConfigs.MapBy(row => row.ID);
}

public sealed class TeacherCharacterConfig : IJsonHooks
{
    public const string UnlockByLevel = "1";
    public const string UnlockBySign = "2";

    public string ID = "";
    public string Name = "";
    public string Introduce = "";
    public string UnlockType = "";

    /// <summary>The number of the riddle level whose clear unlocks the teacher.</summary>
    public string UnlockValue = "";
    public List<LevelData> LvData = [];

    /// <summary>Prepare points for a teacher who is unlocked late, by the catch-up pass.</summary>
    public string SupplyCompensation = "";

    public int MaxLevel { get; private set; }

    public OrderedDictionary<int, LevelData> DicLevelData { get; private set; } = [];

    public TeacherUnlockType _UnlockType => (TeacherUnlockType)UnlockType.ToInt(0);

    public int UnlockValue_Int => UnlockValue.ToInt(0);

    public int UnlockLevelID => GameRiddleHelper.IDOffset + UnlockValue_Int;

    public LevelData? FindLevelUpData(int level) => DicLevelData.GetValueOrDefault(level);

    public void OnAfterDeserialize()
    {
        DicLevelData = LvData.MapLastBy(row => row.Level);
        MaxLevel = DicLevelData.Keys.Append(0).Max();
    }
}

/// <summary>A teacher at one level: the lesson preparation there, and the price of the next level.</summary>
public sealed class LevelData : IJsonHooks
{
    public string ID = "";
    public int Level;
    public string ConsumeType = "";
    public string Consume = "";
    public string PrepareTime = "";
    public string BulbCount = "";
    public string TotalBulbBonusValue = "";

    /// <summary>Seconds of cool-down after this level has been reached.</summary>
    public string LevelUpCD = "";

    public LevelUpConsumeType _ConsumeType => (LevelUpConsumeType)ConsumeType.ToInt(0);

    public void OnAfterDeserialize()
    {
        ConsumeType = ConsumeType.Format2IntString("0");
        Consume = Consume.Format2IntString("0");
    }
}
