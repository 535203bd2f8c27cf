/*
 * Publishes the game once, then launches it five times in turn on the same save, timing each
 * launch until the game's log contains the frame loop's first-picture line.
 */
using System.Diagnostics;
using System.Reflection;
using ChalkDays.Desktop;

namespace ChalkDays.Workbench;

/// <summary>Publishes the game, and times it from the start of its process to its first picture.</summary>
internal static class StartTrial
{
    private const int Starts = 5;

    /// <returns>The milliseconds of each start.</returns>
    public static double[] Run(Desktop.Options options)
    {
        string executable = Publish();
        return [.. Enumerable.Range(0, Starts).Select(_ => TimeStart(executable, options))];
    }

    private static string Publish()
    {
        string project = typeof(StartTrial).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(entry => entry.Key == "DesktopProject").Value!;
        string folder = Path.Combine(project, "bin", "publish");
        Dotnet.Run("publish", project, "-o", folder, "-v", "q", "--nologo");
        return Path.Combine(folder, "ChalkDays");
    }

    private static double TimeStart(string executable, Desktop.Options options)
    {
        string log = Path.Combine(Engine.Run.SystemFolderOf(options.DataFolder), "game.log");
        // A first-picture line left in the log by an earlier start would end the wait at once.
        File.Delete(log);
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(executable, ["--data", options.DataFolder, "--settings", options.SettingsFile!]);
        while (!HasShownPicture(log))
        {
            // This wait is also the pause between polls, so a time can run over by about 5 ms.
            if (game.WaitForExit(5))
            {
                throw new InvalidOperationException("the published game ended before its first picture");
            }
        }

        watch.Stop();
        game.Kill();
        // Kill does not wait for the end, and the next start must not overlap this process or its
        // log.
        game.WaitForExit();
        return watch.Elapsed.TotalMilliseconds;
    }

    private static bool HasShownPicture(string log)
    {
        if (!File.Exists(log))
        {
            return false;
        }

        // The game may still have the log open for writing, so the share mode has to allow
        // writers.
        using var reader = new StreamReader(File.Open(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Contains(FrameLoop.FirstPictureLine, StringComparison.Ordinal);
    }
}
