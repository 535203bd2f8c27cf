/*
 * Checks that a data folder refuses to open while the journal in it cannot be read, and that the
 * journal's text outlives both the refusal and a later start.
 */
using ChalkDays.Desktop;

namespace ChalkDays.Tests.Desktop;

public sealed class DataFolderTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), $"{Guid.NewGuid():N}");

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void AnUnfinishedSaveThatCannotBeReadStopsTheStart()
    {
        string journal = Path.Combine(Run.SystemFolderOf(_root), Journal.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(journal)!);
        File.WriteAllText(journal, "the rest of a claim");

        // This handle, opened with FileShare.None, keeps the DataFolder from the journal until the
        // block ends; after that the same folder opens.
        using (new FileStream(journal, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            var refused = Assert.Throws<StartupException>(() => new DataFolder(_root).Dispose());
            Assert.Contains(journal, refused.Message);
        }

        new DataFolder(_root).Dispose();
        Assert.Equal("the rest of a claim", File.ReadAllText(journal));
    }
}
