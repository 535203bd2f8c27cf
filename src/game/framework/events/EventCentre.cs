/*
 * Turns a typed event into a text key and passes the call on to the one shared event centre, which
 * holds the listeners. The generic forms limit the payload to IGameEventArgs types, a rule the
 * centre itself does not impose. A listener must be removed under the same event type it was added
 * with.
 */
using ChalkDays.GameEventSystem;

namespace ChalkDays;

/// <summary>How services, controllers and screens talk without knowing each other. See <see cref="IGameEventCentre"/>.</summary>
public static class EventCentre
{
    /// <summary>
    /// The key is the enum member's name, so renaming a member changes its key.
    /// </summary>
    private static readonly Memo<GameEventType, string> KeyOf = new(type => type.ToString());

    private static IGameEventCentre Centre => GameEventCentre.Instance;

    public static void AddListener(GameEventType type, CallBack listener) => Centre.AddListener(KeyOf[type], listener);

    public static void AddListener<T>(GameEventType type, CallBack<T> listener)
        where T : IGameEventArgs? => Centre.AddListener(KeyOf[type], listener);

    public static void RemoveListener(GameEventType type, CallBack listener) => Centre.RemoveListener(KeyOf[type], listener);

    public static void RemoveListener<T>(GameEventType type, CallBack<T> listener)
        where T : IGameEventArgs? => Centre.RemoveListener(KeyOf[type], listener);

    public static void Broadcast(GameEventType type) => Centre.Broadcast(KeyOf[type]);

    public static void Broadcast<T>(GameEventType type, T args)
        where T : IGameEventArgs? => Centre.Broadcast(KeyOf[type], args);
}
