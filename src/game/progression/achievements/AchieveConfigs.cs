/*
 * Models the achievement table, whose rows keep their numbers as text, and indexes the rows by ID
 * after loading.
 */
namespace ChalkDays.Achieve;

/// <summary>
/// The table refers to these by number, "1" being StudentCollection, so reordering them would
/// change what existing rows mean.
/// </summary>
public enum ConditionType
{
    Null,
    StudentCollection,
    FirstXXXScore,
    AllBestScore,
    ExStudentCollection,
}

/// <summary>The table of achievements.</summary>
public sealed class AchieveConfigs : IJsonHooks
{
    public List<AchieveConfig> achieveConfigs = [];

    public OrderedDictionary<string, AchieveConfig> _Dic { get; private set; } = [];

    /// <summary>
    /// _Dic stays empty until this hook has run.
    /// </summary>
    public void OnAfterDeserialize() => _Dic = achieveConfigs.MapBy(row => row.ID);
}

public sealed class AchieveConfig
{
    public string ID = "";
    public string NameID = "";
    public string Introduce = "";

    /// <summary>The denominator of the progress display.</summary>
    public string MaxProgress = "";
    public string ConditionType = "";
    public string NeedValue = "";
    public string BonusHP = "";
    public string BonusStar = "";
    public string BonusLearnPoint = "";

    /// <summary>
    /// An undefined number casts without error; AchieveCtrl.Create then returns null for it.
    /// </summary>
    public ConditionType _ConditionType => (ConditionType)ConditionType.ToInt(0);
}
