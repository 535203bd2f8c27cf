/*
 * Hands out objects from a stack and makes a new one only when the stack is empty, so the last one
 * released is the first reused. ListPool keeps such a pool for each element type; its callers give
 * a list back when they are done and must not touch it afterwards.
 */
namespace ChalkDays.Outline8Pool;

/// <summary>Keeps plain objects for reuse.</summary>
public sealed class ObjectPool<T>(Action<T>? m_ActionOnGet, Action<T>? m_ActionOnRelease)
    where T : class, new()
{
    private readonly Stack<T> m_Stack = new();

    /// <summary>How many objects the pool has made.</summary>
    public int countAll { get; private set; }

    public int countActive => countAll - countInactive;

    public int countInactive => m_Stack.Count;

    public T Get()
    {
        if (!m_Stack.TryPop(out var element))
        {
            element = new T();
            countAll++;
        }

        m_ActionOnGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        if (m_Stack.TryPeek(out var top) && ReferenceEquals(top, element))
        {
            Logger.Error("Internal error. Trying to destroy object that is already released to pool.");
        }

        m_ActionOnRelease?.Invoke(element);
        m_Stack.Push(element);
    }
}

/// <summary>Scratch lists, which come out empty.</summary>
public static class ListPool<T>
{
    /// <summary>
    /// Clearing on release, not on Get, means that a waiting list holds no references to its former
    /// entries.
    /// </summary>
    private static readonly RunLocal<ObjectPool<List<T>>> s_ListPool = new(() => new(null, list => list.Clear()));

    public static List<T> Get() => s_ListPool.Value.Get();

    public static void Release(List<T> list) => s_ListPool.Value.Release(list);
}
