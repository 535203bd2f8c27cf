namespace ChalkDays.Engine;

/// <summary>
/// One life of the game, from start to quit. It owns all mutable state (see <see cref="RunLocal{T}"/>) and supplies
/// everything that comes from outside, so several runs can share a process and a seed replays a game exactly.
/// </summary>
public sealed class Run : IDisposable
{
    private static readonly AsyncLocal<Run?> Ambient = new();

    private readonly CancellationTokenSource _ending = new();
    private readonly Stack<IDisposable> _owned = new();
    private readonly int _mainThread = Environment.CurrentManagedThreadId;
    private int _lastId;

    /// <summary>The run of the calling code. It flows to the threads and tasks that this code starts.</summary>
    public static Run Current => Ambient.Value ?? throw new InvalidOperationException("No run has been entered.");

    public required IClock Clock { get; init; }

    public required IHost Host { get; init; }

    public required Settings Settings { get; init; }

    public required ContentStore Content { get; init; }

    /// <summary>The folder of the player's saves.</summary>
    public required string DataFolder { get; init; }

    public required int Seed { get; init; }

    /// <summary>The sub-folder for preferences, the log, the lock and temporary files. A restore leaves it alone.</summary>
    public string SystemFolder => SystemFolderOf(DataFolder);

    /// <summary>Cancelled when the run ends; worker threads stop on it.</summary>
    public CancellationToken Ending => _ending.Token;

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThread;

    internal RunSlots Slots { get; } = new();

    public static string SystemFolderOf(string dataFolder) => Path.Combine(dataFolder, "System");

    /// <summary>Makes this the <see cref="Current"/> run of the calling code.</summary>
    public Run Enter()
    {
        Ambient.Value = this;
        return this;
    }

    /// <summary>A number that nothing else in this run has.</summary>
    public int NextId() => Interlocked.Increment(ref _lastId);

    /// <summary>Has <paramref name="resource"/> disposed when the run ends, newest first.</summary>
    public T Own<T>(T resource)
        where T : IDisposable
    {
        lock (_owned)
        {
            _owned.Push(resource);
        }

        return resource;
    }

    public void Dispose()
    {
        _ending.Cancel();
        lock (_owned)
        {
            while (_owned.TryPop(out var resource))
            {
                resource.Dispose();
            }
        }
    }
}
