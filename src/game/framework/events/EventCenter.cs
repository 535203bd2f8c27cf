namespace ChalkDays.V_SDK;

/// <summary>
/// The SDK layer's events; the game's own go through <see cref="EventCentre"/>. Each listener has an owner, which must call
/// <see cref="RemoveEvent"/> when it goes away. For the main thread.
/// </summary>
public static class EventCenter
{
    private static readonly RunLocal<Dictionary<string, List<EventStruct>>> notifyDic = new(() => []);

    public static void AddEvent(object? owner, string name, Action<object?> action) => Add(name, new(owner, action, null));

    public static void AddEvent(object? owner, string name, Action action) => Add(name, new(owner, null, action));

    public static void AddEvent(object? owner, EventCenterName name, Action<object?> action) =>
        AddEvent(owner, $"{name}", action);

    public static void AddEvent(object? owner, EventCenterName name, Action action) => AddEvent(owner, $"{name}", action);

    /// <summary>Makes this the only listener of the name, whoever owns the others.</summary>
    public static void SetEvent(object? owner, string name, Action<object?> action) => Set(name, new(owner, action, null));

    public static void SetEvent(object? owner, string name, Action action) => Set(name, new(owner, null, action));

    public static void SetEvent(object? owner, EventCenterName name, Action<object?> action) =>
        SetEvent(owner, $"{name}", action);

    public static void SetEvent(object? owner, EventCenterName name, Action action) => SetEvent(owner, $"{name}", action);

    /// <summary>Removes every listener of <paramref name="owner"/>, under every name.</summary>
    public static void RemoveEvent(object? owner)
    {
        foreach (var listeners in notifyDic.Value.Values)
        {
            listeners.RemoveAll(listener => ReferenceEquals(listener.regTaget, owner));
        }
    }

    public static void SendEvent(EventCenterName name, object? argument = null) => SendEvent($"{name}", argument);

    /// <summary>Calls the listeners, also those added meanwhile. One that throws is logged, and the others still run.</summary>
    public static void SendEvent(string name, object? argument = null)
    {
        if (!notifyDic.Value.TryGetValue(name, out var listeners))
        {
            return;
        }

        // Not by index: a listener that removes itself would make the walk skip the next one.
        var called = new HashSet<EventStruct>();
        while (listeners.Find(listener => !listener.IsDead && called.Add(listener)) is { } next)
        {
            try
            {
                next.action?.Invoke(argument);
                next.action2?.Invoke();
            }
            catch (Exception error)
            {
                Log.e(error.Message);
            }
        }

        listeners.RemoveAll(listener => listener.IsDead);
    }

    private static void Add(string name, EventStruct listener)
    {
        if (listener.IsStatic)
        {
            Log.e("EventCenter ->A callback function cannot be a static function.");
            return;
        }

        ListenersOf(name).Add(listener);
    }

    private static void Set(string name, EventStruct listener)
    {
        var listeners = ListenersOf(name);
        listeners.Clear();
        listeners.Add(listener);
    }

    private static List<EventStruct> ListenersOf(string name) =>
        notifyDic.Value.TryGetValue(name, out var listeners) ? listeners : notifyDic.Value[name] = [];

    private sealed class EventStruct(object? owner, Action<object?>? withArgument, Action? plain)
    {
        public readonly object? regTaget = owner;
        public readonly Action<object?>? action = withArgument;
        public readonly Action? action2 = plain;

        public bool IsStatic => (action?.Target ?? action2?.Target) is null;

        public bool IsDead => regTaget is null || IsStatic;
    }
}
