/*
 * Runs a dotnet command in a child process, blocks until it ends, and turns any exit code but zero
 * into an exception quoting the arguments.
 */
using System.Diagnostics;

namespace ChalkDays.Workbench;

/// <summary>The SDK's command.</summary>
internal static class Dotnet
{
    /// <exception cref="InvalidOperationException">It has failed.</exception>
    public static void Run(params string[] arguments)
    {
        using var process = Process.Start("dotnet", arguments);
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"dotnet {string.Join(' ', arguments)} has failed");
        }
    }
}
