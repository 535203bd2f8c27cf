using System.Collections.Concurrent;

namespace ChalkDays.Engine;

/// <summary>Remembers the answers of a pure function. It holds no game state, so runs may share it.</summary>
public sealed class Memo<TKey, TValue>(Func<TKey, TValue> compute)
    where TKey : notnull
{
    private readonly ConcurrentDictionary<TKey, TValue> _known = new();

    public TValue this[TKey key] => _known.GetOrAdd(key, compute);
}
