namespace ChalkDays;

/// <summary>A table whose rows are found by an ID of any type.</summary>
public abstract class SimpleConfigs<T_Type, T_ID> : IJsonHooks
    where T_Type : class
    where T_ID : notnull
{
    public OrderedDictionary<T_ID, T_Type> _Dic { get; private set; } = [];

    /// <summary>The derived table's JSON member.</summary>
    public abstract List<T_Type> _List { get; set; }

    public virtual void OnAfterDeserialize() => _Dic = _List.MapBy(GetID);

    public abstract T_ID GetID(T_Type row);

    public virtual T_Type? Find(T_ID id) => _Dic.GetValueOrDefault(id);
}
