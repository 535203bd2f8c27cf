/*
 * Tests ZipHelper's packing and unpacking on real files in a Stage. Unpack writes the bytes to
 * in.zip, unpacks them into out and waits for the callback; Unpacked then lists what out holds as
 * sorted "path=text" lines. The failure tests announce the logged error to the stage first, and
 * then check that nothing was written outside or replaced.
 */
using ChalkDays.V_SDK;

namespace ChalkDays.Tests.Online;

public sealed class ZipTests : IDisposable
{
    private readonly Stage _stage = new();

    private string[] Unpacked => Directory.Exists(_stage.PathOf("out"))
        ? [.. Directory.GetFiles(_stage.PathOf("out"), "*", SearchOption.AllDirectories)
            .Select(file => $"{Path.GetRelativePath(_stage.PathOf("out"), file).Replace('\\', '/')}={File.ReadAllText(file)}").Order()]
        : [];

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void OverlappingJobsEachPackTheirOwnFolder()
    {
        Array.ForEach(["a/存檔", "a/deep/x", "a/deep/res/y", "a/.DS_Store", "b/z"], name => _stage.Put(name, name));
        var results = new SortedDictionary<string, bool>();

        foreach (string folder in new[] { "a", "b", "missing" })
        {
            // The jobs start without waiting for one another. Add throws if a job reports twice,
            // and the sorted keys give the same order of results whichever job ends first.
            ZipHelper.AsyncZip(
                _stage.PathOf(folder), _stage.PathOf(folder + ".zip"), packed => results.Add(folder, packed), ["res"]);
        }

        _stage.WaitForWork(() => results.Count == 3);
        Assert.Equal([true, true, false], results.Values);
        Assert.Equal(["deep/x", "存檔"], Rig.EntriesOf(File.ReadAllBytes(_stage.PathOf("a.zip"))).Order(StringComparer.Ordinal));
        Assert.Equal(["z"], Rig.EntriesOf(File.ReadAllBytes(_stage.PathOf("b.zip"))));
        Assert.False(File.Exists(_stage.PathOf("missing.zip")));
    }

    [Fact]
    public void UnpackingReplacesSkipsAndRenames()
    {
        _stage.Put("out/a/b.txt", "old");

        Assert.True(
            Unpack(Rig.Zip(("a/b.txt", "1"), ("a/b.txt", "2"), ("__MACOSX/a/._b.txt", ""), ("c.zip", ""), ("d/Android", "3"))));

        // Of two entries with one name the first wins, the __MACOSX entry and the nested c.zip are
        // skipped, and Android becomes ZipAndroid.
        Assert.Equal(["a/b.txt=1", "d/ZipAndroid=3"], Unpacked);
    }

    [Theory]
    [InlineData("../escaped")]
    [InlineData(@"a\..\..\escaped")]
    [InlineData("/escaped")]
    public void AnEntryThatLeavesTheFolderFails(string name)
    {
        _stage.ExpectError("===解压错误:");

        Assert.False(Unpack(Rig.Zip((name, "x"))));

        // Seen from out, "../escaped" lands beside it, which is the path checked here.
        Assert.False(File.Exists(_stage.PathOf("escaped")));
        Assert.Empty(Unpacked);
    }

    [Theory]
    [InlineData("link/escaped")]
    [InlineData("link/deeper/escaped")]
    [InlineData("note")]
    public void AnEntryThroughALinkThatIsAlreadyThereFails(string name)
    {
        _stage.ExpectError("===解压错误:");
        _stage.Put("outside/note", "mine");
        Directory.CreateDirectory(_stage.PathOf("out"));
        Directory.CreateSymbolicLink(_stage.PathOf("out/link"), _stage.PathOf("outside"));
        File.CreateSymbolicLink(_stage.PathOf("out/note"), _stage.PathOf("outside/note"));

        Assert.False(Unpack(Rig.Zip((name, "x"))));

        // Folders are listed too, so a "deeper" folder made through the link would show.
        Assert.Equal(["note"], Directory.GetFileSystemEntries(_stage.PathOf("outside")).Select(Path.GetFileName));
        Assert.Equal("mine", File.ReadAllText(_stage.PathOf("outside/note")));
    }

    [Fact]
    public void ADamagedArchiveFailsAndReplacesNothing()
    {
        _stage.ExpectError("===解压错误:");
        _stage.Put("out/save", "old");
        byte[] whole = Rig.Zip(("save", "new contents"));
        byte[] flipped = [.. whole];
        // The search needs an entry that is stored without compression. The flipped bit turns
        // "new" into "oew" and leaves all lengths as they were, so only a check of the contents
        // can find it.
        int contents = whole.AsSpan().IndexOf("new contents"u8);
        flipped[contents] ^= 1;

        Assert.All([flipped, whole[..(contents + 3)], "no archive at all"u8.ToArray(), []], bytes => Assert.False(Unpack(bytes)));

        Assert.Equal(["save=old"], Unpacked);
    }

    private bool Unpack(byte[] zip)
    {
        SafeFile.Write(_stage.PathOf("in.zip"), zip);
        return _stage.Await<bool>(done =>
            ZipHelper.AsyncUnZip(_stage.PathOf("in.zip"), _stage.PathOf("out"), (ok, _) => done(ok)));
    }
}
