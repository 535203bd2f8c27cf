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
internal sealed partial class ReleaseWorker(Action<Release> release)
{
    /// <summary>
    /// The process's worker. The collector and the C library belong to the process, not to a run: the window outlives a
    /// restart, and the content is warmed before the first run. So this one holds state of its own outside the runs.
    /// </summary>
    public static readonly ReleaseWorker Process = new(Hand);

    private readonly Lock _lock = new();
    private Task _working = Task.CompletedTask;
    private Release _waiting;

    /// <summary>Whether it has done all that it was asked.</summary>
    public bool IsIdle
    {
        get
        {
            lock (_lock)
            {
                return _working.IsCompleted;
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
            if (what <= _waiting || (what == Release.Native && !_working.IsCompleted))
            {
                return;
            }

            if (_waiting == Release.None)
            {
                _working = _working.ContinueWith(_ => DoWaiting(), TaskScheduler.Default);
            }

            _waiting = what;
        }
    }

    /// <summary>Waits until it has done all that it was asked.</summary>
    public void Wait()
    {
        Task working;
        lock (_lock)
        {
            working = _working;
        }

        working.Wait();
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

    private void DoWaiting()
    {
        Release what;
        lock (_lock)
        {
            (what, _waiting) = (_waiting, Release.None);
        }

        release(what);
    }
}
