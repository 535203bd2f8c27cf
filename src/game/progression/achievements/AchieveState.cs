namespace ChalkDays.Achieve;

/// <summary>The saved progress of the achievements.</summary>
public sealed class AchieveState : ILocalData, IJsonHooks
{
    public List<AchieveData> _Datas = [];

    public OrderedDictionary<string, AchieveData> _Dic { get; private set; } = [];

    /// <summary>An achievement's progress; a fresh entry is stored if there is none.</summary>
    public AchieveData GetData(string id) => _Dic.GetOrMake(id, static id => new() { ID = id });

    public void OnReset() => (_Datas, _Dic) = ([], []);

    public void OnAfterDeserialize() => _Dic = _Datas.MapBy(data => data.ID);

    public void OnBeforeSerialize() => _Datas = _Dic.ToRows();
}

public sealed class AchieveData
{
    public string ID = "";
    public bool HasDone;
    public bool HasGetBonus;
    public string CurrentProgress = "0";
}
