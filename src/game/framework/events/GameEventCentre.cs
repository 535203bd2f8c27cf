/*
 * Stores listeners by text key and calls them when that key is broadcast. Every public method
 * first fetches the key's Listeners, which holds both kinds of delegate, with and without an
 * argument, in one array in the order they were added. A broadcast picks out the kind it needs by
 * delegate type.
 */
namespace ChalkDays.GameEventSystem;

/// <summary>Keeps the listeners behind <see cref="EventCentre"/>.</summary>
public sealed class GameEventCentre : Singleton<GameEventCentre>, IGameEventCentre
{
    private static readonly RunLocal<Dictionary<string, Listeners>> EventsDic = new(() => []);

    public void AddListener(string key, CallBack listener) => CheckEventsDic(key).Add(listener);

    public void AddListener<T>(string key, CallBack<T> listener) => CheckEventsDic(key).Add(listener);

    public void RemoveListener(string key, CallBack listener) => CheckEventsDic(key).Remove(listener);

    public void RemoveListener<T>(string key, CallBack<T> listener) => CheckEventsDic(key).Remove(listener);

    /// <summary>
    /// Drops listeners of both kinds, since they share one array.
    /// </summary>
    public void RemoveAllListeners(string key) => CheckEventsDic(key).Clear();

    public void Broadcast(string key) => CheckEventsDic(key).Call<CallBack, object?>(null, static (listener, _) => listener());

    public void Broadcast<T>(string key, T args) =>
        CheckEventsDic(key).Call<CallBack<T>, T>(args, static (listener, record) => listener(record));

    private static Listeners CheckEventsDic(string key)
    {
        var events = EventsDic.Value;
        // An unknown key gets an empty entry on first use, even from a removal or a broadcast, so
        // callers never handle null.
        return events.TryGetValue(key, out var listeners) ? listeners : events[key] = new Listeners();
    }

    /// <summary>Every change makes a new array, so a broadcast has its snapshot without copying.</summary>
    private sealed class Listeners
    {
        private readonly Lock _gate = new();
        private Delegate[] _all = [];

        public void Add(Delegate listener)
        {
            lock (_gate)
            {
                _all = [.. _all, listener];
            }
        }

        public void Remove(Delegate listener)
        {
            lock (_gate)
            {
                int index = Array.IndexOf(_all, listener);
                if (index >= 0)
                {
                    // Joins the parts around the index: removing B from [A, B, C] gives [A] and
                    // then [C].
                    _all = [.. _all.AsSpan(0, index), .. _all.AsSpan(index + 1)];
                }
            }
        }

        public void Clear()
        {
            lock (_gate)
            {
                _all = [];
            }
        }

        public void Call<TListener, TArgs>(TArgs args, Action<TListener, TArgs> call)
        {
            lock (_gate)
            {
                // The loop keeps the array it started with. The lock is re-entrant, so a listener
                // may add or remove on this thread, while other threads wait until the broadcast
                // ends.
                foreach (var listener in _all)
                {
                    // CallBack<T> has no variance, so a broadcast typed as a base class skips
                    // listeners for a derived one.
                    if (listener is TListener matching)
                    {
                        call(matching, args);
                    }
                }
            }
        }
    }
}
