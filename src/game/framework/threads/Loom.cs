namespace ChalkDays.V_SDK;

/// <summary>Hands work from any thread to the main one, and runs a bounded number of background jobs.</summary>
public sealed class Loom : Component
{
    public const int maxThreads = 8;

    private static readonly RunLocal<Loom?> _current = new();

    private readonly List<QueueItem> _actions = [];
    private readonly List<QueueItem> _delayed = [];
    private readonly List<QueueItem> _currentActions = [];
    private int numThreads;

    public static Loom Current => _current.Value ??= new Node(nameof(Loom)).Add<Loom>();

    /// <summary>Makes the service. The main thread must do so before any worker uses it.</summary>
    public static void Initialize() => _ = Current;

    /// <summary>Calls <paramref name="action"/> on the main thread, after a delay in seconds of game time.</summary>
    public static void QueueOnMainThread(Action<object?> action, object? param = null, float delay = 0)
    {
        var queue = delay == 0 ? Current._actions : Current._delayed;
        lock (queue)
        {
            queue.Add(new(delay == 0 ? 0 : Time.Now + delay, action, param));
        }
    }

    /// <summary>Runs <paramref name="job"/> on a pool thread and drops what it throws. Blocks until a slot is free.</summary>
    public static void RunAsync(Action job)
    {
        var loom = Current;
        while (Volatile.Read(ref loom.numThreads) >= maxThreads)
        {
            Thread.Sleep(100);
        }

        Interlocked.Increment(ref loom.numThreads);
        ThreadPool.QueueUserWorkItem(_ =>
        {
            Quietly.Run(job);
            Interlocked.Decrement(ref loom.numThreads);
        });
    }

    protected override void OnUpdate()
    {
        RunDue(_actions);
        RunDue(_delayed);
    }

    private void RunDue(List<QueueItem> queue)
    {
        lock (queue)
        {
            if (queue.Count == 0)
            {
                return;
            }

            _currentActions.AddRange(queue.Where(IsDue));
            queue.RemoveAll(IsDue);
        }

        _currentActions.ForEach(item => Logger.Guard(() => item.action(item.param)));
        _currentActions.Clear();

        static bool IsDue(QueueItem item) => item.time <= Time.Now;
    }

    private readonly record struct QueueItem(double time, Action<object?> action, object? param);
}
