/*
 * Checks that the player's progress survives damage, kills, full disks and locked files. A record
 * is kept encrypted in a main file and a backup twin, and the later sound one is loaded; a file
 * that cannot be read is copied to the Dev folder before it is replaced. The constructor leaves 8
 * stars in the main file and 7 in the backup, so the star count after a restart tells which was
 * used. Restart quits properly and saves, while KillAndRestart loses what was not yet written.
 * Failing disks are played through the SafeFile.BeforeStep hook.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ChalkDays.Tests.Data;

public sealed class SaveTests : IDisposable
{
    private readonly Game _game = new();

    public SaveTests()
    {
        // Gaining stars saves the main file at once, and BackUpAll copies the 7 to the twin. The
        // eighth star then reaches the main file alone.
        Balances.AppendStarPoint(7);
        LocalDataCtrl.Instance.BackUpAll();
        Balances.AppendStarPoint(1);
    }

    private static PlayerDataCtrl Balances => PlayerDataCtrl.Instance;

    private string Main => FileOf("PlayerData");

    private string Backup => FileOf("PlayerData_BackUp");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheFileIsBase64OfAesCbcOfJson()
    {
        using var aes = Aes.Create();
        // The key and IV are spelled out here instead of being asked of the game, so a change to
        // either, which would lock players out of their saves, fails this test.
        aes.Key = "Qm7rT2wLx9Kd4NfVb8Hs3JcYp6GtZ1Ea"u8.ToArray();

        using var json = JsonDocument.Parse(
            aes.DecryptCbc(Convert.FromBase64String(File.ReadAllText(Main)), "Wq5Xn8Ru2Lk7Dz4M"u8));

        // ReadAllText drops the byte order mark before the Base64 is decoded, so the mark has to
        // be checked on the raw bytes.
        Assert.Equal(Encoding.UTF8.GetPreamble(), File.ReadAllBytes(Main)[..3]);
        Assert.Equal(
            ["ID", "heartPoint", "learnPoint"], json.RootElement.EnumerateObject().Take(3).Select(member => member.Name));
        Assert.Equal(8, json.RootElement.GetProperty("starPoint").GetInt32());
    }

    [Fact]
    public void QuittingSavesWhatWaitedAndAKillKeepsTheLaterOfTheTwoFiles()
    {
        Balances.AppendLearnPoint("100", false);
        string saved = Balances.LearnPoint;
        _game.Restart();
        Assert.Equal(saved, Balances.LearnPoint);

        // Learn points wait for the next save, and only the backup has them.
        Balances.AppendLearnPoint("100", false);
        string backedUp = Balances.LearnPoint;
        // Sixteen seconds take in one round of the backups, which come every fifteen. The kill
        // then leaves a backup later than the main file.
        _game.Wait(16);
        _game.KillAndRestart();
        Assert.Equal(backedUp, Balances.LearnPoint);
        // A second kill with no play between shows that loading from the backup did not leave the
        // older main file in front.
        _game.KillAndRestart();
        Assert.Equal(backedUp, Balances.LearnPoint);

        // A save made after the player has set the clock back is still the later one.
        _game.Clock.UtcNow -= TimeSpan.FromDays(1);
        // Stars save the whole record to the main file, learn points included. It now has the
        // earlier date but the later number, and must win with 8 + 5 = 13 stars.
        Balances.AppendStarPoint(5);
        _game.KillAndRestart();
        Assert.Equal((backedUp, 13), (Balances.LearnPoint, Balances.GetStar()));
    }

    /// <summary>
    /// With numbers the main file wins with 8 although the backup is dated an hour later; without
    /// them the date decides and the backup's 7 is loaded.
    /// </summary>
    [Theory]
    [InlineData(true, 8)]
    [InlineData(false, 7)]
    public void TheTwinOfTheLaterWriteWinsWhateverItsFilesDateWhereItIsNumbered(bool numbered, int stars)
    {
        // A copied folder or a restored archive may date the older twin later.
        if (!numbered)
        {
            Array.ForEach([Main, Backup], WithoutNumber);
        }

        // Must follow the removal of the numbers, since that rewrites both files and so dates them
        // anew.
        File.SetLastWriteTimeUtc(Backup, File.GetLastWriteTimeUtc(Main).AddHours(1));

        _game.KillAndRestart();

        Assert.Equal(stars, Balances.GetStar());
    }

    /// <summary>
    /// The damage is an empty file, Base64 that holds no record, and text that is no Base64. Damage
    /// to the main file leaves the 7 of the backup; damage to the backup leaves the 8.
    /// </summary>
    [Theory]
    [InlineData("PlayerData", "", 7)]
    [InlineData("PlayerData", "AAAAAAAAAAAAAAAAAAAAAA==", 7)]
    [InlineData("PlayerData", "not even Base64", 7)]
    [InlineData("PlayerData_BackUp", "not even Base64", 8)]
    public void ADamagedFileGivesWayToItsTwinAndIsKeptInDevBeforeItIsReplaced(string name, string damage, int stars)
    {
        _game.ExpectError("Base-64");
        File.WriteAllText(FileOf(name), damage);

        _game.KillAndRestart();
        Assert.Equal((stars, false), (Balances.GetStar(), LocalDataManager._LoadError));
        // The star replaces the main file and the wait replaces the backup, so whichever was
        // damaged is overwritten by now and its copy has to exist.
        Balances.AppendStarPoint(1);
        _game.Wait(16);

        string dev = Path.Combine(_game.DataFolder, "Dev");
        var copies = Directory.Exists(dev)
            ? Directory.GetFiles(dev, Path.GetFileName(FileOf(name)), SearchOption.AllDirectories) : [];
        // An empty file holds nothing worth keeping and leaves no copy.
        Assert.Equal(damage is "" ? [] : [damage], copies.Select(File.ReadAllText));
        Assert.Equal(stars + 1, LocalDataManager.LoadBackups<PlayerData>()!.starPoint);
    }

    [Fact]
    public void AJournalThatNamesAFolderIsRefusedKeptInDevAndTold()
    {
        string bytes = Convert.ToBase64String("new"u8.ToArray());
        // The checksum covers path, flag and bytes, each closed by a line break, and is right
        // here. What remains to refuse is the path, which names the save folder itself.
        string check = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes($"Local\nFalse\n{bytes}\n")));
        string journal = $$"""{"files": [{"path": "Local", "ownerOnly": false, "bytes": "{{bytes}}"}], "check": "{{check}}"}""";
        _game.ExpectError("The journal is refused");
        _game.ExpectError("journal.json was refused");
        _game.ExpectError("加载遇到错误");
        File.WriteAllText(Path.Combine(_game.DataFolder, "System", "journal.json"), journal);
        int stars = Balances.GetStar();

        _game.KillAndRestart();

        Assert.True(LocalDataManager._LoadError);
        Assert.Equal(stars, Balances.GetStar());
        // The refused journal must be out of the way as well as copied, or the next start would
        // meet it again.
        Assert.False(File.Exists(Path.Combine(_game.DataFolder, "System", "journal.json")));
        var copies = Directory.GetFiles(Path.Combine(_game.DataFolder, "Dev"), "journal.json", SearchOption.AllDirectories);
        Assert.Equal([journal], copies.Select(File.ReadAllText));
    }

    /// <summary>
    /// 1e400 is past the largest double, about 1.8e308, and counts as damage whether quoted or not.
    /// The sixty-digit amount and 3.4e38, just inside the range of a float, are large but finite
    /// and must load.
    /// </summary>
    [Theory]
    [InlineData("learnPoint", "\"NaN\"", false)]
    [InlineData("learnPoint", "\"1e400\"", false)]
    [InlineData("dayRemaining", "1e400", false)]
    [InlineData("dayRemaining", "\"-Infinity\"", false)]
    [InlineData("learnPoint", "\"987654321098765432109876543210987654321098765432109876543210.5\"", true)]
    [InlineData("dayRemaining", "3.4e38", true)]
    public void ANumberThatNoPlayCanMakeDamagesItsRecord(string member, string value, bool sound)
    {
        var player = JsonNode.Parse(Json.Write(Balances._PlayerData))!;
        // Parsing the value keeps its kind: a quoted one goes in as text, a bare one as a number.
        player[member] = JsonNode.Parse(value);
        player["saveCount"] = 1_000_000; // later than the backup, so that only damage can send the game to it
        string written = LocalDataManager.Encrypt(player.ToJsonString());
        FileManager.WriteFile(LocalDataManager.GetFileLocalPath<PlayerData>(), written);

        _game.KillAndRestart();
        var loaded = JsonNode.Parse(Json.Write(Balances._PlayerData))!;
        Assert.Equal(sound ? 8 : 7, Balances.GetStar());
        // A sound value must come back exactly as written; a damaged one must have given way to
        // what the backup holds.
        Assert.Equal(sound, JsonNode.DeepEquals(player[member], loaded[member]));
        Assert.False(LocalDataManager._LoadError);

        Balances.AppendStarPoint(1);
        _game.Wait(16);
        string dev = Path.Combine(_game.DataFolder, "Dev");
        var copies = Directory.Exists(dev) ? Directory.GetFiles(dev, Path.GetFileName(Main), SearchOption.AllDirectories) : [];
        Assert.Equal(sound ? [] : [written], copies.Select(File.ReadAllText));
        if (!sound)
        {
            // Both files have been written again by now, so this shows that the bad number did not
            // spread from the record into either.
            Assert.All(
                new[] { Main, Backup }.Select(file => LocalDataManager.Decrypt(File.ReadAllText(file))),
                plain => Assert.DoesNotMatch("NaN|Infinity|1e400", plain));
        }
    }

    [Fact]
    public void TwoDamagedFilesAreKeptInAReportAndThePlayerIsToldOnce()
    {
        _game.ExpectError("");
        File.WriteAllText(Main, "damaged");
        File.WriteAllText(Backup, "damaged too");

        _game.KillAndRestart();
        var title = _game.WaitFor<Window_Start>();
        // The title takes the click once it stands by, and the click is what brings up the message
        // about the failed load.
        _game.WaitUntil(() => title.isStandby);
        _game.Click(title.clickStartRange);
        var told = _game.WaitFor<Pop_LoadError>();
        string message = told._Message.Text;
        _game.Click(told.defaultCloseButton!);
        _game.WaitUntil(() => _game.OpenPop is null);
        _game.Start();

        // Single also asserts that both damaged files went into one report, not one each.
        string report = Directory.GetDirectories(Path.Combine(_game.DataFolder, "Dev")).Single();
        Assert.Equal("damaged", File.ReadAllText(Path.Combine(report, "Save", Path.GetFileName(Main))));
        // The message ends with the folder of the copies, so that the player can find them.
        Assert.EndsWith(Path.Combine(report, "Save"), message, StringComparison.Ordinal);
        Assert.Equal(0, Balances.GetStar());
    }

    /// <summary>
    /// The text breaks at "3a", after Diamond was read, so the 7 is saved from it. Keys is lost
    /// where there is no backup, and the player is told; in the last row the backup supplies it and
    /// nothing needs telling.
    /// </summary>
    [Theory]
    [InlineData("damaged", "damaged too", true, 0)]
    [InlineData("{\n  \"Ints\": {\n    \"Diamond\": 7,\n    \"Keys\": 3a\n  }\n}", null, true, 7)]
    [InlineData("{\n  \"Ints\": {\n    \"Diamond\": 7,\n    \"Keys\": 3a\n  }\n}", "{\"Ints\": {\"Keys\": 2}}", false, 7)]
    public void PreferencesThatCannotBeReadAreKeptInAReportAndThePlayerIsToldWhenAValueIsInNeither(
        string main, string? backup, bool told, int diamonds)
    {
        _game.ExpectError("");
        File.WriteAllText(Preferences.FilePath, main);
        if (backup is null)
        {
            File.Delete(Preferences.BackupPath);
        }
        else
        {
            File.WriteAllText(Preferences.BackupPath, backup);
        }

        _game.KillAndRestart();

        string report = Directory.GetDirectories(Path.Combine(_game.DataFolder, "Dev")).Single();
        Assert.Equal(main, File.ReadAllText(Path.Combine(report, "Save", "preferences.json")));
        Assert.Equal((told, diamonds), (LocalDataManager._LoadError, Preferences.GetInt("Diamond")));
    }

    [Fact]
    public void AFileThatCannotBeReadIsALoadErrorAndIsNotReplaced()
    {
        _game.ExpectError("");
        // Without a twin to fall back on, the locked main file leaves nothing to load.
        File.Delete(Backup);
        // FileShare.None keeps the game from opening the file until the block ends, so the start
        // and the save after it both meet the lock.
        using (File.Open(Main, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            _game.KillAndRestart();
            Assert.True(LocalDataManager._LoadError);
            // This star belongs to a game that began without its save. Writing it would destroy
            // the real one, which must still give 8 once the lock is gone.
            Balances.AppendStarPoint(1);
        }

        _game.KillAndRestart();

        Assert.Equal(8, Balances.GetStar());
    }

    [Fact]
    public void AFileThatWasLockedAtTheStartIsKeptInAReportBeforeItIsReplaced()
    {
        _game.ExpectError("");
        byte[] locked = File.ReadAllBytes(Main);
        // The backup is still there, so this start loads its 7 stars while the main file is shut.
        using (File.Open(Main, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            _game.KillAndRestart();
        }

        // The lock is gone, so the save can go ahead, but the main file it replaces was never read
        // and has to be copied first. 7 + 100 gives the 107 below.
        Balances.AppendStarPoint(100);
        _game.KillAndRestart();

        string report = Directory.GetDirectories(Path.Combine(_game.DataFolder, "Dev")).Single();
        Assert.Equal(locked, File.ReadAllBytes(Path.Combine(report, "Save", Path.GetFileName(Main))));
        Assert.Equal(107, Balances.GetStar());
    }

    [Fact]
    public void ADamagedFileIsNotReplacedWhileTheDiskHasNoRoomForItsCopy()
    {
        // The damage and the failing disk must be in place before loading begins, which BeforeBoot
        // allows and the game of the constructor does not.
        using var game = new Game(new() { ExpectedErrors = [""], BeforeBoot = DamageAndRefuseReports });

        Balances.AppendStarPoint(1);

        Assert.True(LocalDataManager._LoadError);
        Assert.Equal("damaged", FileManager.ReadFile(LocalDataManager.GetFileLocalPath<PlayerData>()));

        static void DamageAndRefuseReports()
        {
            FileManager.WriteFile(LocalDataManager.GetFileLocalPath<PlayerData>(), "damaged");
            // Fails the steps inside Dev and no others. The save itself could go through, so a
            // main file that still reads "damaged" was held back for want of a copy.
            SafeFile.BeforeStep = (_, path) =>
            {
                if (SafePath.IsInside(FileManager.FullPath("Dev"), path))
                {
                    throw new IOException("The disk is full.");
                }
            };
        }
    }

    /// <summary>
    /// A new file is created, written, flushed and then renamed over the old one, so a failure at
    /// any of these steps must leave the old content whole.
    /// </summary>
    [Theory]
    [InlineData(WriteStep.Create)]
    [InlineData(WriteStep.Write)]
    [InlineData(WriteStep.Flush)]
    [InlineData(WriteStep.Rename)]
    public void AWriteThatFailsLeavesTheOldFile(WriteStep failing)
    {
        _game.FillDisk(failing);

        Balances.AppendStarPoint(100);
        // The backup reports its failure by returning false, without throwing.
        Assert.False(LocalDataManager.BackUp(Balances._PlayerData));
        _game.KillAndRestart();

        Assert.Equal(8, Balances.GetStar());
    }

    [Fact]
    public void AFullDiskIsToldOnceAMinuteAndTheNextSaveTriesAgain()
    {
        string told = "Msg_SaveFailed".ToLanguage();
        _game.FillDisk();
        // The message for the stars is turned off, so that it cannot cover the one about the
        // failed save.
        Balances.AppendStarPoint(100, showMessage: false);

        // The backups fail every 15 seconds.
        var shown = new List<int>();
        bool showing = false;
        for (int step = 0; step < 75 * Time.StepsPerSecond; step++)
        {
            _game.Step();
            // Counts the step in which the message appears, not those in which it stays, and notes
            // the whole second.
            if (_game.Toast == told && !showing)
            {
                shown.Add(step / Time.StepsPerSecond);
            }

            showing = _game.Toast == told;
        }

        Assert.Equal(2, shown.Count);
        Assert.InRange(shown[0], 0, 1);
        // The message is held back for a minute and then waits for the next failing backup, up to
        // fifteen seconds more, hence 60 to 75.
        Assert.InRange(shown[1], 60, 75);
        Assert.Equal(7, LocalDataManager.LoadBackups<PlayerData>()!.starPoint);

        // With the disk working again, one round of backups must write what was held in memory: 8
        // + 100 = 108.
        SafeFile.BeforeStep = null;
        _game.Wait(15);
        _game.KillAndRestart();
        Assert.Equal(108, Balances.GetStar());
    }

    [Fact]
    public void AFullDiskIsToldOnceAMinuteForAsLongAsItLastsAndSoIsSavingAgain()
    {
        // A real file system that can run full, where the other tests only throw. TryMount gives
        // null where none can be made, and the test is then skipped.
        using var disk = SmallDisk.TryMount(3072);
        Assert.SkipWhen(disk is null, "No small disk can be made here.");
        using var game = new Game(new() { DataFolder = disk.Folder, ExpectedErrors = ["No space left on device"] });
        game.WithFullClassroom(188).EnterClassroom();
        string full = "Msg_SaveFailed".ToLanguage();
        string again = "Msg_SaveWorksAgain".ToLanguage();
        var shown = new List<(string Toast, int Second)>();
        string showing = "";
        game.Stepped += () =>
        {
            // Looks past other toasts for the latest of the two messages. A spell without either
            // empties the text, so the same message counts again when it returns.
            string now = game.Toasts.LastOrDefault(toast => toast == full || toast == again) ?? "";
            if (now.Length > 0 && now != showing)
            {
                shown.Add((now, (int)Time.Uptime));
            }

            showing = now;
        };

        disk.Fill();
        Balances.AppendStarPoint(5, showMessage: false);
        game.Wait(200);
        disk.Free();
        game.Wait(20);

        // The last message must be that saving works again; the ones before it all report the
        // failure.
        var told = shown.SkipLast(1).ToList();
        Assert.Equal((again, true), (shown[^1].Toast, shown[^1].Second > told[^1].Second));
        Assert.All(told, toast => Assert.Equal(full, toast.Toast));
        // In 200 seconds, gaps of 60 put messages at 0, 60, 120 and 180, and gaps of 80 at 0, 80
        // and 160, so there are three or four.
        Assert.InRange(told.Count, 3, 4);
        // Zipping the list with itself moved by one pairs each message with the next.
        Assert.All(told.Zip(told.Skip(1)), pair => Assert.InRange(pair.Second.Second - pair.First.Second, 60, 80));
        Assert.Equal(Balances.GetStar(), LocalDataManager.LoadBackups<PlayerData>()!.starPoint);
    }

    [Fact]
    public void PreferencesThatCannotBeWrittenAreToldAndKeptForTheNextTry()
    {
        var failing = FailWrites(Preferences.FilePath);

        Preferences.SetInt("Diamond", 7);
        _game.WaitUntil(() => _game.Toast == "Msg_SaveFailed".ToLanguage(), 1);

        failing.Clear();
        _game.Wait(6);
        // A kill saves nothing, so the 7 must already have been written by the retry during the
        // wait.
        _game.KillAndRestart();
        Assert.Equal(7, Preferences.GetInt("Diamond"));
    }

    [Fact]
    public void SavingIsToldToWorkAgainOnceThePreferencesAloneGoInAgain()
    {
        var failing = FailWrites(Preferences.FilePath);

        Preferences.SetInt("Diamond", 7);
        _game.WaitUntil(() => _game.Toast == "Msg_SaveFailed".ToLanguage(), 1);

        failing.Clear();
        _game.WaitUntil(() => _game.Toasts.Contains("Msg_SaveWorksAgain".ToLanguage()), 6);
    }

    [Fact]
    public void SavingIsNotToldToWorkAgainWhileTheBackupOfThePreferencesFails()
    {
        string again = "Msg_SaveWorksAgain".ToLanguage();
        _game.ExpectError("The disk is full.");
        bool toldAgain = false;
        // Remembers the message from any step, since a toast may be gone by the time the test
        // looks.
        _game.Stepped += () => toldAgain |= _game.Toasts.Contains(again);
        // Two files fail at first: the backup of the preferences and the main file of the player's
        // record.
        var failing = FailWrites(Preferences.BackupPath, Path.GetFullPath(Main));

        Balances.AppendStarPoint(1, showMessage: false);
        Preferences.SetInt("Diamond", 7);
        Preferences.BackUp();
        _game.WaitUntil(() => _game.Toast == "Msg_SaveFailed".ToLanguage(), 1);

        // The player's record can be saved again here, but the backup of the preferences still
        // fails, so the good news has to wait.
        failing.Remove(Path.GetFullPath(Main));
        Balances.AppendStarPoint(1, showMessage: false);
        _game.Wait(6);
        Assert.False(toldAgain);

        failing.Clear();
        // A changed value gives the preferences something to write, and their backup now goes in
        // too.
        Preferences.SetInt("Diamond", 8);
        Preferences.BackUp();
        _game.WaitUntil(() => toldAgain, 6);
    }

    [Fact]
    public void ASaveFolderThatIsAFileIsToldOnceTheTitleShows()
    {
        using var game = new Game(new()
        {
            ExpectedErrors = [""],
            BeforeBoot = () => FileManager.WriteFile(LocalDataManager.Folder, "not a folder"),
        });

        game.WaitUntil(() => game.Toast == "Msg_SaveFailed".ToLanguage(), 16);
    }

    /// <summary>
    /// The refused keys are one with the right number of characters but a last one outside ASCII,
    /// and one a character short. The refused IVs are a character too long and empty.
    /// </summary>
    [Theory]
    [InlineData("""{}""", null)]
    [InlineData("""{"saveKey": "Qm7rT2wLx9Kd4NfVb8Hs3JcYp6GtZ1Eé"}""", "saveKey")]
    [InlineData("""{"saveKey": "Qm7rT2wLx9Kd4NfVb8Hs3JcYp6GtZ1E"}""", "saveKey")]
    [InlineData("""{"saveIv": "Wq5Xn8Ru2Lk7Dz4M5"}""", "saveIv")]
    [InlineData("""{"saveIv": ""}""", "saveIv")]
    public void AKeyThatIsNotExactlyItsLengthInAsciiIsRefused(string settings, string? refused)
    {
        var error = Record.Exception(() => LocalDataManager.CheckKeys(Stage.OfflineSettings().With(settings)));

        // The message quotes the name of the setting, so the text after its first quotation mark
        // tells which was refused.
        Assert.Equal(refused, error is null ? null : error.Message.Split('"')[1]);
    }

    [Fact]
    public void ARecordThatWouldNotLoadAgainStopsAllSaving()
    {
        _game.Restart().ExpectError("");
        // The record can be written but throws when it is read back, so Save has to try the
        // reading to find out and return false.
        Assert.False(LocalDataManager.Save(new Unreadable()));

        _game.Click(_game.WaitFor<Pop_SaveError>()._ExitGame);
        // The ban covers other records too: neither this gain nor the quit after it may be saved,
        // so 8 stars remain.
        Balances.AppendStarPoint(100);
        _game.Restart();

        Assert.True(_game.Host.QuitRequested);
        Assert.Equal(8, Balances.GetStar());
    }

    private static void WithoutNumber(string file)
    {
        var json = JsonNode.Parse(LocalDataManager.Decrypt(File.ReadAllText(file)))!.AsObject();
        // Asserting the removal shows that the number was there; under another name the test would
        // otherwise go on with numbered files.
        Assert.True(json.Remove("saveCount"));
        File.WriteAllText(file, LocalDataManager.Encrypt(json.ToJsonString()));
    }

    /// <summary>
    /// The file name is the middle 16 of the 32 hexadecimal digits of the MD5 of the record's name.
    /// </summary>
    private string FileOf(string name) =>
        Path.Combine(_game.DataFolder, "Local", Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(name)))[8..24]);

    private sealed class Unreadable : ILocalData, IJsonHooks
    {
        public void OnReset()
        {
        }

        /// <summary>
        /// Runs after the members have been read, so the failure shows on loading and not on
        /// writing.
        /// </summary>
        public void OnAfterDeserialize() => throw new InvalidOperationException("A list is missing.");
    }

    /// <summary>Fails every write to these files, as a full disk does, until they are taken out of the set.</summary>
    private static HashSet<string> FailWrites(params string[] paths)
    {
        var failing = new HashSet<string>(paths);
        // Takes the place of whatever hook was set before. It looks into the set at each write, so
        // a path taken out works again from the next write on.
        SafeFile.BeforeStep = (step, path) =>
        {
            if (step == WriteStep.Write && failing.Contains(path))
            {
                throw new IOException("The disk is full.");
            }
        };
        return failing;
    }
}
