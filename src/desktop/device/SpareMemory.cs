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
}
