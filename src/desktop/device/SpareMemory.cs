using System.Runtime.InteropServices;

namespace ChalkDays.Desktop;

/// <summary>Hands memory that the process no longer uses back to the system.</summary>
internal static partial class SpareMemory
{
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

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keptBytes);

    /// <summary>
    /// Watches what each frame allocates, and once a burst, such as building a screen from its template, has passed,
    /// releases what it left behind, on a worker. The collector keeps the room that the burst took, twenty megabytes or
    /// so, until a full collection gives it back.
    /// </summary>
    internal sealed class Bursts
    {
        /// <summary>A frame that allocates more than this is building something.</summary>
        private const long BusyFrameBytes = 256 << 10;

        /// <summary>What a burst must have allocated in all to be worth a release.</summary>
        private const long WorthBytes = 4 << 20;

        private long _bytes;
        private Task _releasing = Task.CompletedTask;

        public void AfterFrame(long allocatedBytes)
        {
            if (allocatedBytes > BusyFrameBytes)
            {
                _bytes += allocatedBytes;
                return;
            }

            if (_bytes >= WorthBytes && _releasing.IsCompleted)
            {
                _releasing = Task.Run(ReleaseAll);
            }

            _bytes = 0;
        }
    }
}
