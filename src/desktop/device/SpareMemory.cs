using System.Runtime.InteropServices;

namespace ChalkDays.Desktop;

/// <summary>Hands memory that the process no longer uses back to the system.</summary>
internal static partial class SpareMemory
{
    private static Task s_releasingNative = Task.CompletedTask;

    /// <summary>Stops every thread for some milliseconds, so it is for the end of a large piece of work.</summary>
    public static void ReleaseAll()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        ReleaseNative();
    }

    /// <summary>The C library of Linux keeps freed pixel buffers until it is asked.</summary>
    public static void ReleaseNative()
    {
        if (OperatingSystem.IsLinux())
        {
            _ = Trim(0);
        }
    }

    /// <summary>
    /// Does <see cref="ReleaseNative"/> on a worker, since it takes milliseconds, unless an earlier call's is still at it:
    /// each holds the C library's locks in turn while it walks its memory. (<see cref="ReleaseAll"/>, after a burst, does
    /// its own.) Call it from the main thread.
    /// </summary>
    public static void ReleaseNativeOnWorker()
    {
        if (s_releasingNative.IsCompleted)
        {
            s_releasingNative = Task.Run(ReleaseNative);
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keptBytes);

    /// <summary>
    /// Watches what each frame allocates, and once a burst, such as building a screen from its template, has passed,
    /// releases what it left behind. The collector keeps the room that the burst took, twenty megabytes or so, until a
    /// full collection gives it back. That collection stops every thread for 10 to 20 ms, so it is made where the
    /// picture has stalled already: in the frame that built the screen, before its picture, if that frame took long;
    /// else on a worker once the burst has passed. A new screen's first pictures then go on letting go of native memory,
    /// twenty megabytes or so that drawing them took, for about a second, so for a second and a half it goes back to the
    /// system every few frames, on a worker.
    /// </summary>
    internal sealed class Bursts
    {
        /// <summary>How long after a release the native memory is handed back often.</summary>
        private const int SettlingFrames = 90;

        private const int FramesBetweenNativeReleases = 6;

        /// <summary>A frame that allocates more than this is building something.</summary>
        private const long BusyFrameBytes = 256 << 10;

        /// <summary>What a burst must have allocated in all to be worth a release.</summary>
        private const long WorthBytes = 4 << 20;

        /// <summary>A frame that has run this long has held up several pictures, and one collection more is not seen.</summary>
        private const double StalledMilliseconds = 50;

        private long _bytes;
        private bool _released;
        private int _settling;
        private Task _releasing = Task.CompletedTask;

        /// <summary>Call it on the main thread, before the frame's picture is drawn.</summary>
        /// <param name="allocatedBytes">What the frame has allocated so far.</param>
        /// <param name="milliseconds">How long the frame has run so far.</param>
        public void BeforePicture(long allocatedBytes, double milliseconds)
        {
            if (!_released && _bytes + allocatedBytes >= WorthBytes && milliseconds >= StalledMilliseconds
                && _releasing.IsCompleted)
            {
                ReleaseAll();
                _released = true;
                _settling = SettlingFrames;
            }
        }

        public void AfterFrame(long allocatedBytes)
        {
            if (_settling > 0 && --_settling % FramesBetweenNativeReleases == 0 && _releasing.IsCompleted)
            {
                ReleaseNativeOnWorker();
            }

            if (_released)
            {
                // What the rest of the burst adds is left to the collector.
                _released = allocatedBytes > BusyFrameBytes;
                _bytes = 0;
                return;
            }

            if (allocatedBytes > BusyFrameBytes)
            {
                _bytes += allocatedBytes;
                return;
            }

            if (_bytes >= WorthBytes)
            {
                if (!_releasing.IsCompleted)
                {
                    // The last release is still at work: this burst's waits for a frame after it.
                    return;
                }

                _releasing = Task.Run(ReleaseAll);
                _settling = SettlingFrames;
            }

            _bytes = 0;
        }
    }

    /// <summary>
    /// Collects the youngest generation once a little has been allocated since its last collection, at most once a
    /// second, and sooner once much has. Left to itself, the collector lets it grow to tens of megabytes while little of
    /// it lives on, every page that it touches stays with the process meanwhile, and no setting of the runtime's
    /// configuration file bounds it; so a classroom left open would seem to grow for minutes, and the title, which reads
    /// the save and builds the first screens, would hold some forty megabytes more than it keeps for a few seconds.
    /// Collecting it young costs a fraction of a millisecond.
    /// </summary>
    internal sealed class YoungGeneration
    {
        private const long MostBytes = 1 << 20;
        private const long BurstBytes = 8 << 20;
        private const int FramesBetweenCollections = Time.StepsPerSecond;

        private int _collections = -1;
        private long _allocatedAtCollection;
        private long _frames;
        private long _collectedAtFrame;

        /// <summary>Call it at the end of each frame, on the main thread.</summary>
        public void AfterFrame()
        {
            _frames++;
            long allocated = GC.GetTotalAllocatedBytes();
            int collections = GC.CollectionCount(0);
            long since = allocated - _allocatedAtCollection;
            if (collections == _collections
                && since > MostBytes
                && (_frames - _collectedAtFrame >= FramesBetweenCollections || since > BurstBytes))
            {
                GC.Collect(0, GCCollectionMode.Forced, blocking: true);
                collections = GC.CollectionCount(0);
                _collectedAtFrame = _frames;
            }

            if (collections != _collections)
            {
                (_collections, _allocatedAtCollection) = (collections, allocated);
            }
        }
    }
}
