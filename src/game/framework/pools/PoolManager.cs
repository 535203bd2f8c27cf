namespace ChalkDays;

/// <summary>The pooled effects. A member's name is also that of its template.</summary>
public enum PoolLoadType
{
    Hangup_Papers,
    Hangup_TextFly,
}

/// <summary>Keeps the pools of the classroom's frequent effects.</summary>
public sealed class PoolManager
{
    private static readonly RunLocal<PoolManager> Current = new(() => new PoolManager());

    private readonly Dictionary<PoolLoadType, SubPoolInfo<Node>> _SubPools_Info = [];

    public static PoolManager Instace => Current.Value;

    public void Init()
    {
        RequestPool(PoolLoadType.Hangup_Papers, 50);
        RequestPool(PoolLoadType.Hangup_TextFly, 8);
    }

    /// <exception cref="ArgumentException">That pool exists already.</exception>
    public void RequestPool(PoolLoadType type, int limit, Template? template = null)
    {
        string id = type.ToString();
        template ??= AssetBundleManager.Instance.LoadAsset<Template>(AssetBundleNames.prefabs, id);
        _SubPools_Info.Add(type, new GameObjectPool(id, limit, template));
    }

    /// <summary>An effect, or null when all of its pool are in use.</summary>
    public Node? Spawn(PoolLoadType type) => _SubPools_Info[type].Spawn();

    public void UnSpawn(PoolLoadType type, Node item) => _SubPools_Info[type].UnSpawn(item);
}
