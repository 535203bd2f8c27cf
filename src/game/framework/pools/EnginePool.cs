/*
 * Reuses objects through a queue: Sapwn takes the oldest idle one or creates another, and UnSpawn
 * queues it again. Init must come first, as it supplies the creating delegate and the optional
 * hooks.
 */
namespace ChalkDays;

/// <summary>Idle objects, handed out first in, first out.</summary>
public sealed class EnginePool<T>
{
    private readonly Queue<T> pool = new();
    private Action<T>? Before_Spawn;
    private Action<T>? Before_UnSpawn;
    private Handler? CreateInsatnce;

    public delegate T Handler();

    /// <summary>How many are idle.</summary>
    public int Count => pool.Count;

    /// <summary>Only the first call counts.</summary>
    public void Init(Action<T>? beforeSpawn, Action<T>? beforeUnSpawn, Handler create)
    {
        if (CreateInsatnce is null)
        {
            (Before_Spawn, Before_UnSpawn, CreateInsatnce) = (beforeSpawn, beforeUnSpawn, create);
        }
    }

    public T New() => (CreateInsatnce ?? throw new InvalidOperationException("The pool has not been initialised."))();

    public T Sapwn()
    {
        var item = pool.TryDequeue(out var idle) ? idle : New();
        // Runs for new objects as well as reused ones.
        Before_Spawn?.Invoke(item);
        return item;
    }

    /// <summary>
    /// Does not check for duplicates, so an item must come back once per spawn; SubPoolInfo ensures
    /// this with its active list.
    /// </summary>
    public void UnSpawn(T item)
    {
        Before_UnSpawn?.Invoke(item);
        pool.Enqueue(item);
    }
}
