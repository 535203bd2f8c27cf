/*
 * Checks that the log keeps within its size limits and goes on taking errors when the disk is full
 * or the terminal fails. LogFile writes game.log and keeps the older text in game.previous.log;
 * the tests open one or more in turn over a folder and read both files back. Tests of a full disk
 * use a SmallDisk, which cannot be made everywhere.
 */
using System.Text;

namespace ChalkDays.Engine.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly Stage _stage = new();

    private string Folder => _stage.DataFolder;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void NoLineAndNoFileOutgrowsItsCap()
    {
        string huge = new('x', 300_000);
        Logger.Warning(huge);
        // The 30 characters to spare leave room for the note on the full length, which takes 21
        // here.
        Assert.InRange(Logger.Recent[^1].Text.Length, Logger.LongestLine, Logger.LongestLine + 30);
        Assert.EndsWith("… (300000 characters)", Logger.Recent[^1].Text, StringComparison.Ordinal);

        using (var log = new LogFile(Folder, _stage.Clock))
        {
            log.Append("first");
            // Uncut, these lines would come to 360 million characters.
            for (int i = 0; i < 1200; i++)
            {
                log.Append(huge);
            }

            log.Append("last");
        }

        var files = new[] { "game.log", "game.previous.log" }.Select(name => Path.Combine(Folder, name)).ToArray();
        Assert.All(files, file => Assert.InRange(new FileInfo(file).Length, 1, LogFile.LongestFile));
        Assert.EndsWith(" last\n", File.ReadAllText(files[0]), StringComparison.Ordinal);
    }

    [Fact]
    public void AFullDiskKeepsTheOldLogsAndStillTakesTheErrors()
    {
        // Declared before the third log, so it is disposed after it, once that log has let go of
        // its file.
        using var disk = SmallDisk.TryMount(2048);
        Assert.SkipWhen(disk is null, "No small disk can be made here.");
        string latest = Path.Combine(disk.Folder, "game.log");
        string previous = Path.Combine(disk.Folder, "game.previous.log");
        using (var first = new LogFile(disk.Folder, _stage.Clock))
        {
            first.Append("the first run");
        }

        using (var second = new LogFile(disk.Folder, _stage.Clock))
        {
            second.Append("the second run");
            disk.Fill();
            second.Append("Error: no room for the save");
        }

        // A new log normally moves the last run's text to the previous file. With the disk full it
        // must not, or the first run would be lost; it adds to the latest file instead.
        using var third = new LogFile(disk.Folder, _stage.Clock);
        third.Append("Error: still no room");
        Assert.Contains("the first run", File.ReadAllText(previous), StringComparison.Ordinal);
        // The first 25 characters of a line stand before its text.
        Assert.Equal(
            ["the second run", "Error: no room for the save", "Error: still no room"],
            File.ReadAllLines(latest).Select(line => line[25..]));

        disk.Free();
        // With room again, the move that was put off takes place: the previous file now ends with
        // the last error, and no third file is left behind.
        third.Append("room again");

        Assert.EndsWith("still no room\n", File.ReadAllText(previous), StringComparison.Ordinal);
        Assert.EndsWith(" room again\n", File.ReadAllText(latest), StringComparison.Ordinal);
        Assert.Equal(["game.log", "game.previous.log"], Directory.GetFiles(disk.Folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void AnErrorThatTheTerminalCannotTakeIsStillLogged()
    {
        using var disk = SmallDisk.TryMount(256);
        var closed = new StringWriter();
        closed.Dispose();
        var terminals = new List<TextWriter> { new FullTerminal(), closed };
        StreamWriter? onFullDisk = null;
        if (disk is not null)
        {
            // A buffer size of 0, with AutoFlush, sends each write straight to the full disk, so
            // it fails during the log's own call.
            var file = new FileStream(Path.Combine(disk.Folder, "stderr"), FileMode.Create, FileAccess.Write, FileShare.Read, 0);
            onFullDisk = new StreamWriter(file) { AutoFlush = true };
            disk.Fill();
            terminals.Add(onFullDisk);
        }

        foreach (var terminal in terminals)
        {
            using var log = new LogFile(Folder, _stage.Clock, terminal);
            log.Write(new(LogLevel.Error, "no room for the save"));
            // The second error shows that a failed terminal does not stop later lines.
            log.Write(new(LogLevel.Error, "still no room"));
            Assert.EndsWith(" Error: still no room\n", File.ReadAllText(log.FilePath), StringComparison.Ordinal);
        }

        // Room is made first, as disposing the writer may flush text, which would throw on a full
        // disk.
        disk?.Free();
        onFullDisk?.Dispose();
    }

    private sealed class FullTerminal : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        /// <summary>
        /// The base class passes strings on to this overload character by character, so they fail
        /// too.
        /// </summary>
        public override void Write(char value) => throw new IOException("No space left on device");
    }
}
