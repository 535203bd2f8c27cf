namespace ChalkDays;

/// <summary>A row or saved entry with a whole number as its ID.</summary>
public class GameDataBase
{
    public int ID;
}

/// <summary>Entries by ID at run time, saved as a list in the order in which they were first added.</summary>
public class SerializationList<T> : IJsonHooks
    where T : GameDataBase, new()
{
    public List<T> _List = [];

    public OrderedDictionary<int, T> DataDic { get; private set; } = [];

    /// <summary>The entry of that ID; a fresh one is stored if there is none.</summary>
    public T Get(int id) => DataDic.GetOrMake(id, static id => new T { ID = id });

    public void OnAfterDeserialize() => DataDic = _List.MapBy(entry => entry.ID);

    public void OnBeforeSerialize() => _List = DataDic.ToRows();
}
