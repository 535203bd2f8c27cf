namespace ChalkDays;

/// <summary>A pool that never has more than a fixed number of objects out.</summary>
public abstract class SubPoolInfo<T>
    where T : class
{
    private readonly EnginePool<T> _myPool = new();
    private readonly List<T> _ActiveObjects = [];

    protected SubPoolInfo(string id, int limit)
    {
        ID = id;
        PoolLimitNumber = limit;
        _myPool.Init(BeforeSpawn, AfterSpawn, CreateNew);
    }

    public string ID { get; }

    public int PoolLimitNumber { get; }

    public int CurrentActiveNumber => _ActiveObjects.Count;

    /// <summary>An object, or null at the limit.</summary>
    public T? Spawn()
    {
        if (CurrentActiveNumber >= PoolLimitNumber)
        {
            return null;
        }

        var item = _myPool.Sapwn();
        _ActiveObjects.Add(item);
        return item;
    }

    public void UnSpawn(T item)
    {
        if (_ActiveObjects.Remove(item))
        {
            _myPool.UnSpawn(item);
        }
    }

    protected abstract void BeforeSpawn(T item);

    protected abstract void AfterSpawn(T item);

    protected abstract T CreateNew();
}

/// <summary>A pool of copies of a template, which are active while they are out.</summary>
public sealed class GameObjectPool(string id, int limit, Template? Prefab) : SubPoolInfo<Node>(id, limit)
{
    protected override void BeforeSpawn(Node item) => item.Active = true;

    protected override void AfterSpawn(Node item) => item.Active = false;

    protected override Node CreateNew() =>
        (Prefab ?? throw new InvalidOperationException($"There is no template {ID}.")).Instantiate();
}
