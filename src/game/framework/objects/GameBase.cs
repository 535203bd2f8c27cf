using ChalkDays.GameEventSystem;

namespace ChalkDays;

/// <summary>
/// The base of the game's scene objects, which can all be paused at once. A subclass that overrides
/// <see cref="Component.OnEnable"/> or <see cref="OnDisable"/> calls the base first.
/// </summary>
public abstract class GameBase : Component
{
    private static readonly RunLocal<List<GameBase>> All = new(() => []);

    private Action? _stopListening;

    /// <summary>Every instance that has not been destroyed, active or not, oldest first.</summary>
    public static IReadOnlyList<GameBase> allGameBaseInstance => All.Value;

    public bool IsPaused { get; private set; }

    public static void SetPauseAll(bool isPause)
    {
        // A copy, since a hook may make or destroy objects.
        foreach (var instance in All.Value.ToArray().Where(instance => !instance.IsDestroyed))
        {
            instance.SetPause(isPause);
        }
    }

    /// <summary>Collects the children of <paramref name="parent"/>, and then the same for each child in turn.</summary>
    public static List<Node> ForceGetAllChild(Node parent, List<Node>? list = null)
    {
        list ??= [];
        list.AddRange(parent.Children);
        foreach (var child in parent.Children)
        {
            ForceGetAllChild(child, list);
        }

        return list;
    }

    public void SetPause(bool isPause)
    {
        IsPaused = isPause;
        OnPauseToggle(isPause);
    }

    protected sealed override void OnCreate()
    {
        OnAwake();
        All.Value.Add(this);
    }

    protected sealed override void OnDestroy()
    {
        try
        {
            OnGameObjectDestroy();
        }
        finally
        {
            All.Value.Remove(this);
        }
    }

    protected override void OnDisable()
    {
        _stopListening?.Invoke();
        _stopListening = null;
    }

    /// <summary>Listens until the object next becomes inactive; for use in <see cref="Component.OnEnable"/>.</summary>
    protected void ListenWhileActive(GameEventType type, CallBack listener)
    {
        EventCentre.AddListener(type, listener);
        _stopListening += () => EventCentre.RemoveListener(type, listener);
    }

    /// <inheritdoc cref="ListenWhileActive(GameEventType, CallBack)"/>
    protected void ListenWhileActive<T>(GameEventType type, CallBack<T> listener)
        where T : IGameEventArgs
    {
        EventCentre.AddListener(type, listener);
        _stopListening += () => EventCentre.RemoveListener(type, listener);
    }

    /// <summary>Once, when the object is made. Its template's fields are set by then.</summary>
    protected virtual void OnAwake()
    {
    }

    protected virtual void OnGameObjectDestroy()
    {
    }

    protected virtual void OnPauseToggle(bool isPause)
    {
    }
}
