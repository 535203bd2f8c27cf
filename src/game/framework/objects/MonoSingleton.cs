namespace ChalkDays;

/// <summary>A component of which each run has one: found in the scene, or else added to the game manager's node.</summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>
{
    private static readonly RunLocal<T?> _Instance = new();

    public static T Instance => _Instance.Value is { IsDestroyed: false } instance ? instance : FindOrAdd();

    public static void Print(string text) => Logger.Info(text);

    /// <summary>Runs when this component has become the instance, whether it was found or added.</summary>
    protected virtual void OnCreateInstance()
    {
    }

    private static T FindOrAdd()
    {
        // Stored before its hooks run, since they may ask for the instance.
        var instance = Scene.Current.Root.GetInChildren<T>() ?? Carrier().Add<T>(made => _Instance.Value = made);
        _Instance.Value = instance;
        instance.OnCreateInstance();
        return instance;
    }

    private static Node Carrier() =>
        GameManager.Instance is { IsDestroyed: false } manager ? manager.Node : new Node($"[{typeof(T).FullName}]");
}
