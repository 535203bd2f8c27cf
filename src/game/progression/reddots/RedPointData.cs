namespace ChalkDays.RedPoint;

public enum RedPointType
{
    NewCharacter,
    MissionComplete,
    AchieveBonus,
    RecallItemFragFullCollect,
}

/// <summary>What a notice is about.</summary>
public sealed class RedPointDataCheck
{
    public RedPointType _Type;

    /// <summary>The ID of a mission, achievement, student or item; empty for the whole type.</summary>
    public string _Message = "";

    public bool Compare(RedPointDataCheck other) => _Type == other._Type && _Message == other._Message;
}

public sealed class RedPointDataArgs
{
    /// <summary>The player has seen it.</summary>
    public bool _HasCheck;
}

public sealed class RedPointDataPair
{
    public RedPointDataCheck _Condition = new();
    public RedPointDataArgs _Args = new();
}

/// <summary>The saved notices behind the red dots.</summary>
public sealed class RedPointData : ILocalData, IJsonHooks
{
    public List<RedPointDataPair> _RedPointDatas = [];

    public OrderedDictionary<RedPointType, List<RedPointDataPair>> _RedPoints { get; private set; } = [];

    /// <summary>Makes the notice unseen, adding it if it is new.</summary>
    public void AddUnCheck(RedPointDataCheck condition)
    {
        if (Find(condition) is { } known)
        {
            known._HasCheck = false;
        }
        else
        {
            Find(condition._Type).Add(new() { _Condition = condition });
        }
    }

    public RedPointDataArgs? Find(RedPointDataCheck condition) =>
        _RedPoints.GetValueOrDefault(condition._Type)?.Find(pair => pair._Condition.Compare(condition))?._Args;

    public List<RedPointDataPair> Find(RedPointType type) => _RedPoints.GetOrMake(type, static _ => []);

    public void OnReset() => (_RedPointDatas, _RedPoints) = ([], []);

    public void OnAfterDeserialize()
    {
        _RedPoints = [];
        _RedPointDatas.ForEach(pair => Find(pair._Condition._Type).Add(pair));
    }

    public void OnBeforeSerialize() => _RedPointDatas = [.. _RedPoints.Values.SelectMany(pairs => pairs)];
}
