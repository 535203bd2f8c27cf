/*
 * Tests what is left on disk when writes fail, files are damaged or the program is killed.
 * SafeFile.BeforeStep is the lever: the hook runs before each step of a write, and an exception
 * from it stands for a failing disk. Stage.NewRun plays a restart, after which Preferences and
 * Journal have only the files to go by. Journal.Together gathers several files into one change,
 * and Journal.Recover finishes or drops what an earlier run left of it. The hook outlives the
 * write it was set for, so a test clears it or starts a new run before it needs a working disk.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace ChalkDays.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(WriteStep.Create)]
    [InlineData(WriteStep.Write)]
    [InlineData(WriteStep.Flush)]
    [InlineData(WriteStep.Rename)]
    public void AWriteThatFailsLeavesTheOldFileAndNothingElse(WriteStep failing)
    {
        string path = Path.Combine(_stage.DataFolder, "Local", "save");
        SafeFile.Write(path, "old");
        SafeFile.BeforeStep = (step, _) =>
        {
            // Holds before each step, so the new text is prepared outside this folder and a
            // half-written file never lies beside the real one.
            Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
            if (step == failing)
            {
                throw new UnauthorizedAccessException();
            }
        };

        // The same text again must run no step at all, or the hook would throw here.
        SafeFile.Write(path, "old");
        // Throws wants the exact type, so the UnauthorizedAccessException of the hook has to come
        // out as an IOException.
        Assert.Throws<IOException>(() => SafeFile.Write(path, "new"));

        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(_stage.DataFolder, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void TheFolderIsFlushedAfterTheRename()
    {
        string path = Path.Combine(_stage.DataFolder, "Local", "save");
        var steps = new List<WriteStep>();
        SafeFile.BeforeStep = (step, _) => steps.Add(step);

        SafeFile.Write(path, "new");

        Assert.Equal([WriteStep.Create, WriteStep.Write, WriteStep.Flush, WriteStep.Rename, WriteStep.FlushFolder], steps);
        // True only where a folder can be flushed: not on Windows, and not for a folder that is
        // missing.
        Assert.Equal(!OperatingSystem.IsWindows(), SafeFile.FlushFolder(Path.GetDirectoryName(path)!));
        Assert.False(SafeFile.FlushFolder(Path.Combine(_stage.DataFolder, "missing")));
    }

    [Theory]
    [InlineData("first")]
    [InlineData("second")]
    public void AnOwnerOnlyFileIsClosedToOthersWhetherOrNotItChanges(string text)
    {
        string path = Path.Combine(_stage.DataFolder, "secret");
        SafeFile.Write(path, "first");
        // With "first" the text is the same as before, and the rights must be narrowed all the
        // same.
        SafeFile.Write(path, text, ownerOnly: true);

        Assert.Equal(text, File.ReadAllText(path));
        Assert.True(OperatingSystem.IsWindows()
            || File.GetUnixFileMode(path) == (UnixFileMode.UserRead | UnixFileMode.UserWrite));
    }

    [Theory]
    [InlineData("存檔 1.zip", "存檔 1.zip")]
    [InlineData("./Local\\save", "Local/save")]
    [InlineData("Local/", "Local")]
    [InlineData("../save", null)]
    [InlineData("a\\..\\..\\save", null)]
    [InlineData("/etc/passwd", null)]
    [InlineData("C:save", null)]
    [InlineData("nul.txt", null)]
    [InlineData("a\0b", null)]
    [InlineData(".", null)]
    [InlineData("", null)]
    public void AnOutsideNameStaysInItsFolder(string name, string? expected)
    {
        string folder = _stage.DataFolder;

        Assert.Equal(expected is null ? null : Path.GetFullPath(expected, folder), SafePath.Confine(folder, name));
        // Only the first case is equal to its expected path, so a name with any separator, even
        // "Local/", is not a plain file name.
        Assert.Equal(name == expected, SafePath.IsPlainFileName(name));
    }

    [Fact]
    public void OnlyWebAddressesAreOpened()
    {
        string?[] refused =
            [null, "", "file:///etc/passwd", "/bin/sh", "javascript:alert(1)", "example.org", "http://example.org/\nrm"];

        Assert.DoesNotContain(refused, AddressOpener.Open);
        Assert.True(AddressOpener.Open("https://example.org/a?b=c"));
        // The list holds the one good address, so none of the refused ones reached the host.
        Assert.Equal([new Uri("https://example.org/a?b=c")], _stage.Host.Browsed);
    }

    [Fact]
    public void PreferencesAreOnDiskByTheEndOfTheFrameAndOfTheRun()
    {
        Preferences.SetString("name", "小明");
        Preferences.SetInt("gone", 1);
        _stage.Step();
        Assert.Contains("小明", File.ReadAllText(Preferences.FilePath));

        Preferences.SetInt("count", 3);
        Preferences.Delete("gone");
        // No step ran since the last two changes, so it is the end of the run that must save them.
        _stage.NewRun();

        Assert.Equal(("小明", 3), (Preferences.GetString("name"), Preferences.GetInt("count")));
        Assert.False(Preferences.Has("gone"));
        // The key holds a string, so reading it as a number gives the fallback.
        Assert.Equal(-1, Preferences.GetInt("name", -1));
    }

    [Fact]
    public void AFailedSaveOfThePreferencesIsTriedAgainButNotEveryFrame()
    {
        SafeFile.BeforeStep = (_, _) => throw new IOException("disk full");
        Preferences.SetInt("count", 3);
        _stage.Wait(1);
        // A second is some 60 frames; a retry in each would log as many lines.
        Assert.Single(_stage.Log, line => line.Text.Contains("disk full"));

        SafeFile.BeforeStep = null;
        // Nothing is set again, so the file can only come from a retry of the failed save.
        _stage.WaitUntil(() => File.Exists(Preferences.FilePath));
    }

    [Fact]
    public void EveryDamagedPreferenceFileIsKept()
    {
        string[] damaged = ["{\"Ints\":{\"count\":", ""];
        foreach (string text in damaged)
        {
            SafeFile.Write(Preferences.FilePath, text);
            // This first access of the run reads the file, so the damaged text must be in place
            // before it. The save at the end of the run then writes a good file under the same
            // name.
            Assert.False(Preferences.Has("count"));
            Preferences.SetInt("count", 1);
            _stage.NewRun();
        }

        // The kept copies must sort by name in the order they were made, or the texts would not
        // match.
        Assert.Equal(damaged, Directory.GetFiles(_stage.Run.SystemFolder, "*.damaged*").Order().Select(File.ReadAllText));
        Assert.Equal(1, Preferences.GetInt("count"));
    }

    [Fact]
    public void FilesWrittenTogetherAreFoundAllNewOrAllOldAfterAKillAtAnyStep()
    {
        string[] paths = [Path.Combine(_stage.DataFolder, "Local", "a"), Path.Combine(_stage.Run.SystemFolder, "b")];
        int steps = int.MaxValue;
        // Round 0 cuts nothing and only counts the steps. Each later round fails at step number
        // cut, up to the last one counted, so that every point of the change is tried once.
        for (int cut = 0; cut <= steps; cut++)
        {
            Array.ForEach(paths, path => SafeFile.Write(path, "old"));
            int step = 0;
            SafeFile.BeforeStep = (_, _) =>
            {
                // Steps after the cut fail too, since a killed program does not go on writing. In
                // round 0 neither half can be true.
                if (++step == cut || (cut > 0 && step > cut))
                {
                    throw new IOException("The power is gone.");
                }
            };

            using (Journal.Together())
            {
                Assert.All(paths, path => Assert.True(Journal.TryTake(path, "new"u8.ToArray(), ownerOnly: false)));
                // Taking a file only notes it; the writing happens when the scope closes, which
                // also keeps the hook's exception to itself.
                Assert.Equal(["old", "old"], paths.Select(File.ReadAllText));
            }

            steps = cut == 0 ? step : steps;
            // The new run has to drop the hook as well, for the writes of the next round need a
            // working disk.
            _stage.NewRun();
            Journal.Recover();
            // One distinct text means both files are new or both are old, never a mix.
            Assert.Single(paths.Select(File.ReadAllText).Distinct());
            Assert.False(File.Exists(Journal.FilePath));
        }

        // Guards the loop itself: with too few steps seen, the rounds above would prove little.
        // Three whole writes, the journal and two files, come to 15.
        Assert.InRange(steps, 12, 20);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"files\":[{\"path\":\"a\",\"ownerOnly\":false,\"bytes\":\"bmV3\"}]")]
    [InlineData("{\"files\":[{\"path\":\"a\",\"ownerOnly\":false,\"bytes\":\"bmV3\"}],\"check\":\"00\"}")]
    [InlineData("{\"files\":[],\"check\":\"E3B0C44298FC1C149AFBF4C8996FB92427AE41E4649B934CA495991B7852B855\"}")]
    public void AJournalThatIsNotWholeIsDroppedAndChangesNothing(string journal)
    {
        string path = Path.Combine(_stage.DataFolder, "a");
        SafeFile.Write(path, "old");
        // The journals are empty, cut off before the end, given a check of "00", or without any
        // files.
        SafeFile.Write(Journal.FilePath, journal);

        Journal.Recover();

        Assert.Equal("old", File.ReadAllText(path));
        Assert.False(File.Exists(Journal.FilePath));
    }

    [Fact]
    public void AJournalNamesNoFileOutsideTheDataFolder()
    {
        string outside = Path.Combine(Path.GetDirectoryName(_stage.DataFolder)!, $"{Guid.NewGuid():N}");
        SafeFile.BeforeStep = (step, path) =>
        {
            // The journal's own rename passes and those of the files fail, so a complete journal
            // stays behind with nothing applied.
            if (step == WriteStep.Rename && path != Journal.FilePath)
            {
                throw new IOException("The power is gone.");
            }
        };

        using (Journal.Together())
        {
            Journal.TryTake(Path.Combine(_stage.DataFolder, "a"), "new"u8.ToArray(), ownerOnly: false);
            Journal.TryTake(Path.Combine(_stage.DataFolder, "b"), "new"u8.ToArray(), ownerOnly: false);
        }

        string journal = File.ReadAllText(Journal.FilePath);
        _stage.NewRun();
        File.WriteAllText(Journal.FilePath, journal.Replace("\"a\"", $"\"../{Path.GetFileName(outside)}\""));
        _stage.ExpectError("The journal is refused");
        Journal.Recover();

        Assert.False(File.Exists(outside));
        // The entry for b was in order, so its absence shows that one bad name refuses the whole
        // journal.
        Assert.False(File.Exists(Path.Combine(_stage.DataFolder, "b")));
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("a link")]
    public void AJournalThatNamesAFolderOrALinkIsRefusedBeforeItWritesAnything(string obstacle)
    {
        string outside = Path.Combine(Path.GetDirectoryName(_stage.DataFolder)!, $"{Guid.NewGuid():N}");
        string[] paths = [Path.Combine(_stage.DataFolder, "Local", "a"), Path.Combine(_stage.DataFolder, "b")];
        string journal = LeaveJournal(paths);
        // Clears the way for the obstacle: either a folder takes the place of file a, or its
        // parent becomes a link that leads out of the data folder.
        Directory.Delete(Path.GetDirectoryName(paths[0])!, recursive: true);
        Directory.CreateDirectory(outside);
        if (obstacle == "a folder")
        {
            Directory.CreateDirectory(paths[0]);
        }
        else
        {
            Directory.CreateSymbolicLink(Path.GetDirectoryName(paths[0])!, outside);
        }

        _stage.ExpectError("The journal is refused");
        Journal.Recover();

        Assert.False(File.Exists(paths[1]));
        Assert.False(File.Exists(Path.Combine(outside, "a")));
        Assert.False(File.Exists(Journal.FilePath));
        // The file is gone, but its exact bytes are kept in Refused.
        Assert.Equal(journal, Encoding.UTF8.GetString(Assert.Single(Journal.Refused).Bytes));
        Directory.Delete(outside, recursive: true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AJournalThatCannotBeAppliedIsRefusedUnlessTheDiskIsFull(bool isFull)
    {
        string[] paths = [Path.Combine(_stage.DataFolder, "a"), Path.Combine(_stage.DataFolder, "b")];
        LeaveJournal(paths);
        SafeFile.BeforeStep = (step, path) =>
        {
            if (step == WriteStep.Rename && path == paths[0])
            {
                // Only a full disk counts as passing: the journal then stays pending. Other
                // failures refuse it, and a is never written.
                throw isFull ? new IOException("No space left on device", 28) : new UnauthorizedAccessException();
            }
        };

        _stage.ExpectError(isFull ? "The journal cannot be applied" : "The journal is refused");
        Journal.Recover();
        SafeFile.BeforeStep = null;
        var told = new List<bool>();
        // With the disk working again, the next change first finishes a pending journal, which is
        // how a gets its "new". In both cases c is reported as written.
        using (Journal.Together())
        {
            Journal.TryTake(Path.Combine(_stage.DataFolder, "c"), "new"u8.ToArray(), ownerOnly: false, told.Add);
        }

        Assert.Equal(isFull, !Journal.Refused.Any());
        Assert.All(told, Assert.True);
        Assert.Equal(isFull ? "new" : null, File.Exists(paths[0]) ? File.ReadAllText(paths[0]) : null);
        Assert.False(File.Exists(Journal.FilePath));
        Assert.False(Journal.IsPending);
    }

    /// <summary>Leaves the journal of the files as a kill before their renames would, in a new run.</summary>
    private string LeaveJournal(string[] paths)
    {
        // Lets the journal reach its place but stops each file at its rename. The hook is cleared
        // before the new run, so callers can write at once.
        SafeFile.BeforeStep = (step, path) =>
        {
            if (step == WriteStep.Rename && path != Journal.FilePath)
            {
                throw new IOException("The power is gone.");
            }
        };

        using (Journal.Together())
        {
            Assert.All(paths, path => Journal.TryTake(path, "new"u8.ToArray(), ownerOnly: false));
        }

        SafeFile.BeforeStep = null;
        _stage.NewRun();
        return File.ReadAllText(Journal.FilePath);
    }

    [Fact]
    public void AJournalThatCannotBeReadIsNeverWrittenOver()
    {
        string[] paths = [Path.Combine(_stage.DataFolder, "a"), Path.Combine(_stage.DataFolder, "b")];
        SafeFile.Write(Journal.FilePath, "the rest of a claim");
        _stage.ExpectError("The journal cannot be read");
        var told = new List<bool>();

        // Holding the file open without sharing makes the read fail while the file itself stays as
        // it is.
        using (new FileStream(Journal.FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Journal.Recover();
        }

        using (Journal.Together())
        {
            // The files are taken although they cannot be saved; the bad news comes through the
            // callback, as false.
            Assert.All(paths, path => Assert.True(Journal.TryTake(path, "new"u8.ToArray(), ownerOnly: false, told.Add)));
        }

        Assert.True(Journal.TryTake(paths[0], "newer"u8.ToArray(), ownerOnly: false, told.Add));
        // Three takes lead to four reports, so a callback may be called more than once and must
        // bear that.
        Assert.Equal([false, false, false, false], told);
        Assert.Equal("the rest of a claim", File.ReadAllText(Journal.FilePath));
        // Without a journal the files are not written one by one either, as that could leave a
        // mix.
        Assert.DoesNotContain(paths, File.Exists);
    }

    [Theory]
    [InlineData("3a")]
    [InlineData("99999999999999")]
    public void OneBadValueInThePreferencesCostsThatValueAlone(string bad)
    {
        Preferences.SetInt("Keys", 3);
        Preferences.SetInt("Diamond", 7);
        Preferences.SetString("Card", "金卡");
        _stage.Step();
        string text = File.ReadAllText(Preferences.FilePath);
        // Relies on the saved form, with one space after the colon. The bad values are a broken
        // number and one too large for an int; both read as 0.
        File.WriteAllText(Preferences.FilePath, text.Replace("\"Keys\": 3", $"\"Keys\": {bad}", StringComparison.Ordinal));

        _stage.NewRun();

        Assert.Equal((0, 7, "金卡"), (Preferences.GetInt("Keys"), Preferences.GetInt("Diamond"), Preferences.GetString("Card")));
        Assert.Equal([Preferences.FilePath], Preferences.Unreadable.Select(file => file.Path));
        Assert.False(Preferences.IsLost);
    }

    [Fact]
    public void ThePreferencesOfTheLaterWriteAreReadWhateverTheFilesDatesAndTheBackupStandsInForADamagedFile()
    {
        Preferences.SetInt("Diamond", 7);
        _stage.Step();
        Preferences.BackUp();
        Preferences.SetInt("Diamond", 8);
        _stage.Step();
        // The backup now looks newer by its date, yet 8 must win, so the date does not decide
        // while both files can be read.
        File.SetLastWriteTimeUtc(Preferences.BackupPath, File.GetLastWriteTimeUtc(Preferences.FilePath).AddHours(1));
        _stage.NewRun();
        Assert.Equal(8, Preferences.GetInt("Diamond"));

        File.WriteAllText(Preferences.FilePath, "damaged");
        _stage.NewRun();
        Assert.Equal((7, false), (Preferences.GetInt("Diamond"), Preferences.IsLost));
        // A second restart shows that the value taken from the backup lasts.
        _stage.NewRun();
        Assert.Equal(7, Preferences.GetInt("Diamond"));
    }

    [Theory]
    [InlineData("\"Diamond\": 3a")]
    [InlineData("\"Diamond\": 99999999999999")]
    public void AValueThatTheLaterFileLostIsTakenFromItsTwin(string bad)
    {
        Preferences.SetInt("Diamond", 7);
        Preferences.SetInt("Keys", 1);
        _stage.Step();
        Preferences.BackUp();
        Preferences.SetInt("Keys", 2);
        _stage.Step();
        string text = File.ReadAllText(Preferences.FilePath);
        File.WriteAllText(Preferences.FilePath, text.Replace("\"Diamond\": 7", bad, StringComparison.Ordinal));

        _stage.NewRun();
        Assert.Equal((7, 2), (Preferences.GetInt("Diamond"), Preferences.GetInt("Keys")));
        Assert.Empty(Preferences.LostKeys);
        _stage.Step();
        // Without the backup, 7 can only come from the main file, so the step above must have
        // written the mended value back.
        File.Delete(Preferences.BackupPath);
        _stage.NewRun();
        Assert.Equal((7, 2), (Preferences.GetInt("Diamond"), Preferences.GetInt("Keys")));
    }

    [Fact]
    public void AValueLostInBothFilesIsNamed()
    {
        Preferences.SetInt("Diamond", 7);
        Preferences.SetInt("Keys", 1);
        _stage.Step();
        Preferences.BackUp();
        // Both files hold the same values here, so damaging the entry in each leaves no twin to
        // take it from.
        foreach (string path in new[] { Preferences.FilePath, Preferences.BackupPath })
        {
            string text = File.ReadAllText(path);
            File.WriteAllText(path, text.Replace("\"Diamond\": 7", "\"Diamond\": 7a", StringComparison.Ordinal));
        }

        _stage.NewRun();

        Assert.Equal((0, 1), (Preferences.GetInt("Diamond"), Preferences.GetInt("Keys")));
        Assert.Equal(["Diamond"], Preferences.LostKeys);
    }

    [Theory]
    [InlineData("\"3a\"", true)]
    [InlineData("\"3a\"", false)]
    [InlineData("3a", true)]
    public void ACountThatCannotBeReadLeavesTheChoiceToTheFilesTimes(string count, bool mainIsNewer)
    {
        Preferences.SetInt("Diamond", 7);
        _stage.Step();
        Preferences.BackUp();
        Preferences.SetInt("Diamond", 8);
        _stage.Step();
        string text = File.ReadAllText(Preferences.FilePath);
        // Spoils the count in the main file only, as a string or as a broken number. With no two
        // counts to compare, the later file time decides: 8 from the main file, 7 from the backup.
        File.WriteAllText(Preferences.FilePath, Regex.Replace(text, "\"saveCount\": \\d+", $"\"saveCount\": {count}"));
        var time = File.GetLastWriteTimeUtc(Preferences.BackupPath);
        File.SetLastWriteTimeUtc(Preferences.FilePath, time.AddHours(mainIsNewer ? 1 : -1));

        _stage.NewRun();

        Assert.Equal(mainIsNewer ? 8 : 7, Preferences.GetInt("Diamond"));
    }
}
