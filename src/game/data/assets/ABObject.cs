namespace ChalkDays.Vantor.Asset;

/// <summary>Holds one loaded bundle.</summary>
public sealed class ABObject : Component
{
    private static readonly RunLocal<Node> Group = new(() => new Node("[ABGroup]"));

    public static Node abGroup => Group.Value;

    public string abName { get; private set; } = "";

    public Bundle? bundle { get; private set; }

    public static ABObject Create(string abname, Bundle abundle) =>
        new Node(abname, abGroup).Add<ABObject>(holder => (holder.abName, holder.bundle) = (abname, abundle));

    public object? LoadAsset(string name) => LoadAsset<object>(name);

    /// <exception cref="InvalidCastException">The asset is of another kind.</exception>
    public T? LoadAsset<T>(string name)
        where T : class => bundle?.Load<T>(name);

    /// <summary>Lets go of the bundle. Assets taken from it are plain objects, which live as long as someone uses them.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        bundle = null;
        Node.Destroy();
    }
}
