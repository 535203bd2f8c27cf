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
            Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
            if (step == failing)
            {
                throw new UnauthorizedAccessException();
            }
        };

        SafeFile.Write(path, "old");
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
        Assert.Equal(name == expected, SafePath.IsPlainFileName(name));
    }

    [Fact]
    public void OnlyWebAddressesAreOpened()
    {
        string?[] refused =
            [null, "", "file:///etc/passwd", "/bin/sh", "javascript:alert(1)", "example.org", "http://example.org/\nrm"];

        Assert.DoesNotContain(refused, AddressOpener.Open);
        Assert.True(AddressOpener.Open("https://example.org/a?b=c"));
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
        _stage.NewRun();

        Assert.Equal(("小明", 3), (Preferences.GetString("name"), Preferences.GetInt("count")));
        Assert.False(Preferences.Has("gone"));
        Assert.Equal(-1, Preferences.GetInt("name", -1));
    }

    [Fact]
    public void AFailedSaveOfThePreferencesIsTriedAgainButNotEveryFrame()
    {
        SafeFile.BeforeStep = (_, _) => throw new IOException("disk full");
        Preferences.SetInt("count", 3);
        _stage.Wait(1);
        Assert.Single(_stage.Log, line => line.Text.Contains("disk full"));

        SafeFile.BeforeStep = null;
        _stage.WaitUntil(() => File.Exists(Preferences.FilePath));
    }

    [Fact]
    public void EveryDamagedPreferenceFileIsKept()
    {
        string[] damaged = ["{\"Ints\":{\"count\":", ""];
        foreach (string text in damaged)
        {
            SafeFile.Write(Preferences.FilePath, text);
            Assert.False(Preferences.Has("count"));
            Preferences.SetInt("count", 1);
            _stage.NewRun();
        }

        Assert.Equal(damaged, Directory.GetFiles(_stage.Run.SystemFolder, "*.damaged*").Order().Select(File.ReadAllText));
        Assert.Equal(1, Preferences.GetInt("count"));
    }
}
