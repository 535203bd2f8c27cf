namespace ChalkDays.Character;

public enum CharacterUnlockType
{
    Null,
    Level,
    Sign,
    Fragment,
}

/// <summary>The table of exceptional students.</summary>
public sealed class CharacterConfigs : IJsonHooks
{
    public CharacterConfig[] characterConfigs = [];

    public OrderedDictionary<string, CharacterConfig> CharacterDic { get; private set; } = [];

    public void OnAfterDeserialize() => CharacterDic = characterConfigs.MapLastBy(row => row.ID);
}

public sealed class CharacterConfig : IJsonHooks
{
    public string ID = "";
    public string NameID = "";
    public string Introduce_1 = "";
    public string Introduce_2 = "";

    /// <summary>A format text with "{0}" for the bonus.</summary>
    public string Introduce_3 = "";

    /// <summary>The bonus is a time in seconds, which <see cref="DescribeBonus"/> writes out as a duration.</summary>
    public bool BonusInSeconds;
    public string UnlockType = "";

    /// <summary>The number of a riddle level, or of sign-in days.</summary>
    public string UnlockValue = "";
    public LevelData[] LevelData = [];

    /// <summary>A student without level rows is never unlocked.</summary>
    public CharacterUnlockType _UnlockType => (CharacterUnlockType)(LevelData.Length == 0 ? 0 : UnlockType.ToInt(0));

    public int MaxLevel { get; private set; }

    public OrderedDictionary<int, LevelData> DicLevelData { get; private set; } = [];

    /// <summary><see cref="Introduce_3"/> filled with a bonus, in the shared wording of durations where it is a time.</summary>
    public string DescribeBonus(string? bonus) =>
        Introduce_3.Fill(BonusInSeconds && bonus is not null ? bonus.ToInt().Second2String_Ch2() : bonus);

    public LevelData? FindLevelUpData(int level) => DicLevelData.TryGetValue(level, out var row) ? row : null;

    public void OnAfterDeserialize()
    {
        DicLevelData = LevelData.MapLastBy(row => row.Level);
        MaxLevel = DicLevelData.Keys.Append(0).Max();
    }
}

/// <summary>An exceptional student at one level: the bonus there, and what the next level takes.</summary>
public sealed class LevelData
{
    public string ID = "";
    public int Level;

    /// <summary>Star points.</summary>
    public string Consume = "";
    public string Bonus = "";

    /// <summary>Cleared riddle levels; empty or "0" for no requirement.</summary>
    public string LeveUpLimitValue = "";
}
