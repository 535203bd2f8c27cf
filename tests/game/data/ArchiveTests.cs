/*
 * Drives the archive pop-ups as a player would and checks what a restart then finds on disk.
 * SetStars puts a known balance into both the save and its backup, Save or EnterName zips that
 * state, and ClickInList restores or deletes it. Zipping and restoring go on after the click, so
 * the tests wait for a sign of the end, such as a longer list or a requested quit, before they
 * look.
 */
using System.Globalization;
using ChalkDays.Tests.Online;
using ChalkDays.V_SDK;
using ChalkDays.Vantor.Core;

namespace ChalkDays.Tests.Data;

public sealed class ArchiveTests : IDisposable
{
    private readonly Game _game = new();

    private static PlayerDataCtrl Balances => PlayerDataCtrl.Instance;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARestoreBringsBackTheOldGame(bool quitsLater)
    {
        _game.ExpectError("已禁止写入");
        SetStars(7);
        UserData.GetData().SetDvinfo("then");
        Save("期中");
        SetStars(99);
        UserData.GetData().SetDvinfo("now");
        // Made after the archive, so it has to be gone after the restore: the old game replaces
        // the folder instead of being laid over it.
        _game.Put("vantor/newer", "");
        Action? quit = null;
        // With a handler the quit is caught in a variable and play goes on after the restore; with
        // null the game asks the host to quit by itself.
        ArchiveUtil.OnRecoverAfterCall = quitsLater ? action => quit = action : null;

        ClickInList("Restore");
        _game.WaitForWork(() => _game.Host.QuitRequested || quit is not null);
        Assert.True(OperatingSystem.IsWindows() || !File.GetUnixFileMode(UserData.filePath).HasFlag(UnixFileMode.OtherRead));
        if (quitsLater)
        {
            // A save made between the restore and the quit must not reach the restored files, so 7
            // is still expected below, not 100.
            SetStars(100);
            _game.Wait(6);
            quit!();
        }

        _game.Restart();
        Assert.Equal((7, "then"), (Balances.GetStar(), UserData.GetData().dvinfo));
        Assert.False(File.Exists(_game.PathOf("vantor/newer")));
        Assert.Single(ArchiveUtil.GetArchivList());
    }

    [Fact]
    public void AnArchiveHoldsTheGameAsItWasWhenItWasAskedFor()
    {
        _game.ExpectError("已禁止写入");
        SetStars(7);
        int before = ArchiveUtil.GetArchivList().Count;
        EnterName("那時");
        // Changed without waiting for the zip, so an archive that read the live files late would
        // hold 99.
        SetStars(99);
        _game.WaitForWork(() => ArchiveUtil.GetArchivList().Count > before);

        ClickInList("Restore");
        _game.WaitForWork(() => _game.Host.QuitRequested);
        _game.Restart();

        Assert.Equal(7, Balances.GetStar());
    }

    [Fact]
    public void ADamagedArchiveChangesNothing()
    {
        Array.ForEach(["===解压错误:", "存档解压失败!"], _game.ExpectError);
        SetStars(7);
        string archive = Save("壞掉的").FullName;
        // A zip keeps its directory at its end, so the first 300 bytes cannot be opened as one.
        // The archive must be longer than that, or the range throws.
        File.WriteAllBytes(archive, File.ReadAllBytes(archive)[..300]);
        SetStars(99);
        _game.Put("vantor/newer", "");

        ClickInList("Restore");
        _game.WaitForWork(() => _game.Logged("存档解压失败!"));

        Assert.False(_game.Host.QuitRequested);
        Assert.True(File.Exists(_game.PathOf("vantor/newer")));
        _game.Restart();
        Assert.Equal(99, Balances.GetStar());
    }

    [Fact]
    public void ArchivesAreListedNewestFirstAndNeverNest()
    {
        var unnamed = Save("");
        Assert.Matches(@"^2026-03-02-01-00-\d\d$", unnamed.FileName);
        // The name is taken as the zip is begun and the date line as it is kept, which a busy machine can put a second apart.
        var shown = DateTime.ParseExact(unnamed.ShownName, "yyyy-MM-dd-HH-mm-ss", CultureInfo.InvariantCulture);
        var dated = DateTime.ParseExact(unnamed.CreationTime, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        Assert.InRange((dated - shown).TotalSeconds, 0, 2);
        // Gives the second archive a later second, so that the order of the list does not rest on
        // a tie.
        _game.Wait(2);
        var newest = Save("a,b#c");

        Assert.Equal(("a_b_c", "a_b_c"), (newest.FileName, newest.ShownName));
        Assert.StartsWith("2026-03-02 09:00:", newest.CreationTime);
        Assert.DoesNotContain(
            Rig.EntriesOf(File.ReadAllBytes(newest.FullName)), name => name.StartsWith("zip/") || name.StartsWith("System/"));

        ClickInList("Delete");
        Assert.Single(_game.Showing<Pop_ArchivList>()!.m_Content.Children);
        Assert.DoesNotContain(newest, ArchiveUtil.GetArchivList());
    }

    [Theory]
    [InlineData("../outside", "Msg_Archive_BadName")]
    [InlineData("full", "Msg_Archive_Failed")]
    public void ARefusedOrFailedZipIsNotHandedOver(string name, string message)
    {
        // An old file already stands under the name that will fail; it must not be listed as if it
        // were the new archive.
        _game.Put("zip/full.zip", "an earlier attempt");
        _game.FillDisk();

        EnterName(name);
        _game.WaitForWork(() => _game.OverlayToasts().Contains(message.ToLanguage()));

        Assert.Empty(ArchiveUtil.GetArchivList());
    }

    private static void SetStars(int stars)
    {
        Balances.ChangeStarPoint(stars, append: false, showMessage: false);
        Balances.SavePlayerData();
        LocalDataCtrl.Instance.BackUpAll();
    }

    private void EnterName(string name)
    {
        Pop_ArchivName.Open();
        _game.Fill(_game.WaitFor<Pop_ArchivName>().m_EnterName, name);
        _game.Click("Pop_ArchivName/Save");
    }

    /// <summary>
    /// Waits for the list to grow, because the stored name may differ from the one entered, and
    /// takes the first entry, which relies on the newest being listed first.
    /// </summary>
    private ArchiveDataInfo Save(string name)
    {
        int before = ArchiveUtil.GetArchivList().Count;
        EnterName(name);
        _game.WaitForWork(() => ArchiveUtil.GetArchivList().Count > before);
        return ArchiveUtil.GetArchivList()[0];
    }

    private void ClickInList(string button)
    {
        Pop_ArchivList.Open();
        _game.WaitFor<Pop_ArchivList>();
        _game.Click("Pop_ArchivList/" + button);
    }
}
