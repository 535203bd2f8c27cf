using System.Runtime.InteropServices;

namespace ChalkDays.Desktop;

/// <summary>What the worker does, each including the one before.</summary>
internal enum Release
{
    None,

    /// <summary>Trims the C library's heap; some milliseconds.</summary>
    Native,

    /// <summary>A full, compacting collection, and then a trim; stops every thread for 10 to 20 ms.</summary>
    All,
}

/// <summary>Runs releases of memory one after another on a thread of the pool, never two at once.</summary>
/// <param name="release">Does a release.</param>
internal sealed partial class ReleaseWorker(Action<Release> release) : IThreadPoolWorkItem
{
    /// <summary>
    /// The process's worker. The collector and the C library belong to the process, not to a run: the window outlives a
    /// restart, and the content is warmed before the first run. So this one holds state of its own outside the runs.
    /// </summary>
    public static readonly ReleaseWorker Process = new(Hand);

    // A plain object, since waiting for the worker to be idle needs a monitor.
    private readonly object _lock = new();

    // Whether a thread of the pool runs the releases asked for; it goes on until none waits.
    private bool _working;
    private Release _waiting;
    private Exception? _failure;

    /// <summary>Whether it has done all that it was asked.</summary>
    public bool IsIdle
    {
        get
        {
            lock (_lock)
            {
                return !_working;
            }
        }
    }

    /// <summary>
    /// Has the worker do that release after the one at work, if any. A trim asked for while one is at work is left out,
    /// since that hands back as much, and so is a release that one waiting already includes.
    /// </summary>
    public void Request(Release what)
    {
        lock (_lock)
        {
            if (what <= _waiting || (what == Release.Native && _working))
            {
                return;
            }

            _waiting = what;
            if (!_working)
            {
                // The worker itself is the pool's work item, so asking allocates nothing.
                _working = true;
                ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            }
        }
    }

    /// <summary>Waits until it has done all that it was asked.</summary>
    public void Wait()
    {
        lock (_lock)
        {
            while (_working)
            {
                Monitor.Wait(_lock);
            }
        }
    }

    /// <summary>
    /// Does <paramref name="work"/> on the calling thread unless a release is at work, and lets none start meanwhile, so
    /// that what also takes the C library's locks, or stops every thread, never runs beside one. A release asked for
    /// meanwhile starts once it is done.
    /// </summary>
    /// <returns>Whether it was done; if not, it is for the caller to do it later.</returns>
    public bool WhileIdle<TState>(TState state, Action<TState> work)
    {
        lock (_lock)
        {
            if (_working)
            {
                return false;
            }

            work(state);
            return true;
        }
    }

    /// <summary>
    /// What the last release that failed threw, once; null if none has failed since. A failed release is left at that,
    /// and the worker goes on with the next; the worker has no run whose log it could write to, so its owner does.
    /// </summary>
    public Exception? TakeFailure()
    {
        lock (_lock)
        {
            (var failure, _failure) = (_failure, null);
            return failure;
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            Release what;
            lock (_lock)
            {
                (what, _waiting) = (_waiting, Release.None);
                if (what == Release.None)
                {
                    _working = false;
                    Monitor.PulseAll(_lock);
                    return;
                }
            }

            try
            {
                release(what);
            }
            catch (Exception failure)
            {
                lock (_lock)
                {
                    _failure = failure;
                }
            }
        }
    }

    private static void Hand(Release what)
    {
        if (what == Release.All)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        if (OperatingSystem.IsLinux())
        {
            _ = Trim(0);
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keptBytes);
}
