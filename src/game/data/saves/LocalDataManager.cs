using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace ChalkDays;

/// <summary>A record with a save file of its own.</summary>
public interface ILocalData
{
    /// <summary>Fills a freshly constructed record for a new game.</summary>
    void OnReset();

    /// <summary>The first field that holds a value that no play can make, as "Record.member"; null when all are sound.</summary>
    string? FindImpossible() => null;
}

/// <summary>Reads and writes the save records. Each type has a main file and a backup, both named after it.</summary>
public static partial class LocalDataManager
{
    public const string Folder = "Local";

    private static readonly RunLocal<State> Current = new(() => new State());

    /// <summary>A save of an established player has failed its test.</summary>
    public static bool _SaveError => Current.Value.SaveError;

    /// <summary>A record that was on disk could be read from neither of its files.</summary>
    public static bool _LoadError => Current.Value.LoadError;

    /// <summary>Refuses every save and backup for the rest of the run.</summary>
    public static ref bool RefuseSave => ref Current.Value.RefuseSave;

    public static string GetFileLocalPath<T>() => PathOf(typeof(T).Name);

    public static string GetFileBackupPath<T>() => PathOf(typeof(T).Name + "_BackUp");

    /// <summary>
    /// Hands <paramref name="setter"/> the record of the later of the two files that can be read, else a fresh one.
    /// </summary>
    /// <returns>Whether the record came from a file.</returns>
    public static bool Load<T>(Action<T>? setter)
        where T : class, ILocalData, new()
    {
        Journal.Recover();
        var main = Read<T>(GetFileLocalPath<T>());
        var backup = Read<T>(GetFileBackupPath<T>());
        if (main.Raw is null)
        {
            // Nothing says that it is damaged: it may be locked, and hold newer progress than the backup.
            Current.Value.Guarded[main.Path] = 0;
        }
        else if (main.IsDamaged)
        {
            // A damaged file may be of any size: its beginning tells enough.
            const int Shown = 64;
            Logger.Info("存档损坏 {0} , 原内容{1}, 翻译内容 {2}"
                .Fill(main.Path, Logger.Shorten(main.Raw, Shown), Logger.Shorten(main.Plain, Shown)));
        }

        // A crash may have come after a backup and before the next save: the backup then holds the later game.
        bool backupIsLater = backup.Record is not null && (main.Record is null || IsLater(backup, main));
        if (main.Record is null && backup.Record is null)
        {
            setter?.Invoke(Reset(main, backup));
            return false;
        }

        KeepCopies(main, backup);
        if (!backupIsLater)
        {
            // Its number too: the twins hold the same game.
            Write(backup.Path, main.Plain, main.Count);
        }

        setter?.Invoke(backupIsLater ? backup.Record! : main.Record!);
        return true;
    }

    /// <summary>Where the copies of the files that could not be read are, once every one of them has its copy.</summary>
    public static string? CopyFolder => Current.Value.CopyFolder;

    public static T? LoadBackups<T>()
        where T : class, ILocalData, new() => Read<T>(GetFileBackupPath<T>()).Record;

    /// <returns>Whether the main file now holds the record.</returns>
    public static bool Save<T>(T? record)
        where T : class, ILocalData, new() =>
        SaveCheck(record, out string json) && Write(GetFileLocalPath<T>(), GetFileBackupPath<T>(), json);

    /// <returns>Whether the backup now holds the record.</returns>
    public static bool BackUp<T>(T? record)
        where T : class, ILocalData, new() => SaveCheck(record, out string json) && SaveBackUp<T>(json);

    public static bool SaveBackUp<T>(string json) => Write(GetFileBackupPath<T>(), GetFileLocalPath<T>(), json);

    /// <summary>Whether saving is allowed, and the record's JSON would load again.</summary>
    public static bool SaveCheck<T>(T? record, out string json)
        where T : class, ILocalData, new()
    {
        json = record is null ? "" : Attempt(() => Json.Write(record)) ?? "";
        if (RefuseSave)
        {
            Logger.Error("已禁止写入");
            return false;
        }

        var passed = Current.Value.Passed;
        string? fault = passed.GetValueOrDefault(typeof(T)) == json ? null
            : json.Length == 0 ? "-存档-空"
            : !EnDeCheck(json) ? "-存档-json 加密验证失败"
            : Parse<T>(json) is null ? "-存档-back up type convert error!"
            : null;
        if (fault is null)
        {
            passed[typeof(T)] = json;
            return true;
        }

        string name = typeof(T).Name;
        Logger.Error(name + fault);
        if (!LocalDataCtrl.Instance.IsNewGuy())
        {
            SaveError($"保存的信息无法通过测试: className={name},jsonDecrypt={json},log={name}{fault}");
        }

        return false;
    }

    public static void LoadError(string description) => LoadError(description, []);

    /// <summary>
    /// Keeps a copy of the preferences (diamonds, keys, cards) in a report where something in them could not be read, and
    /// tells the player as for a save when nothing in them could, or when a value could be read in neither file.
    /// </summary>
    public static void CheckPreferences()
    {
        var unreadable = Preferences.Unreadable;
        if (unreadable.Count == 0)
        {
            return;
        }

        string description = $"{string.Join(", ", unreadable.Select(file => file.Path))} could not be loaded in full"
            + (Preferences.LostKeys.Count > 0 ? $", and lost {string.Join(", ", Preferences.LostKeys)}" : "");
        if (Preferences.IsLost || Preferences.LostKeys.Count > 0)
        {
            LoadError(description, unreadable);
        }
        else
        {
            Report(description, unreadable);
        }
    }

    /// <summary>
    /// Keeps a copy of a journal that the start refused in a report, and tells the player as for a save: part of the
    /// claim in it may be lost.
    /// </summary>
    public static void CheckJournal()
    {
        var refused = Journal.Refused;
        if (refused.Count > 0)
        {
            LoadError($"{string.Join(", ", refused.Select(file => file.Path))} was refused", refused);
        }
    }

    private static void LoadError(string description, IReadOnlyList<(string Path, byte[] Bytes)> copies)
    {
        Current.Value.LoadError = true;
        Logger.Error(description);
        Report(description, copies);
    }

    public static void SaveError(string description)
    {
        Current.Value.SaveError = true;
        Logger.Guard(() => EventCentre.Broadcast(GameEventType.SaveError, new SaveErrorArgs()));
        Report(description);
    }

    /// <summary>Keeps a damaged file in a report before anything can write over it.</summary>
    private static void KeepCopies<T>(params Contents<T>[] files)
    {
        var damaged = files.Where(file => file.IsDamaged).Select(file => file.Path).ToList();
        foreach (string path in damaged)
        {
            Current.Value.Guarded[path] = 0;
        }

        if (damaged.Count > 0)
        {
            Report($"{string.Join(", ", damaged)} could not be loaded");
        }
    }

    private static T Reset<T>(Contents<T> main, Contents<T> backup)
        where T : class, ILocalData, new()
    {
        string name = typeof(T).Name;
        if (main.Raw is "" && backup.Raw is not null)
        {
            KeepCopies(backup);
        }
        else
        {
            foreach (var file in new[] { main, backup }.Where(file => file.Raw is not ""))
            {
                Current.Value.Guarded[file.Path] = 0;
            }

            LoadError("存档重置,className={0},filePath={1},hasLoadBackup?={2},readedStrE_Size={3}"
                .Fill(name, main.Path, true, main.Raw?.Length ?? 0));
        }

        Logger.Info($"未能成功读取备份存档,重置 并保存新数据,name={name}, 路径={main.Path}");
        var record = new T();
        record.OnReset();
        Save(record);
        return record;
    }

    /// <summary>Writes the record's JSON under the next number, unless the file holds it already and is the later twin.</summary>
    private static bool Write(string path, string twin, string json)
    {
        var held = Current.Value.Held;
        if (held.TryGetValue(path, out var file) && file.Count > held.GetValueOrDefault(twin).Count
            && WithCount(json, file.Count) == file.Plain)
        {
            return true;
        }

        long count = ++Current.Value.Count;
        return Write(path, WithCount(json, count), count);
    }

    private static bool Write(string path, string plain, long count)
    {
        var guarded = Current.Value.Guarded;
        if (guarded.TryGetValue(path, out double retryAt) && Time.Uptime >= retryAt && CanBeCopied(path))
        {
            Report($"{path} could not be loaded and is about to be replaced");
        }

        if (guarded.ContainsKey(path) || Encrypt(plain) is not { Length: > 0 } text)
        {
            return false;
        }

        // Within a frame, the files of one claim go on disk together at its end.
        byte[] bytes = FileManager.Encode(text);
        var held = new Held(plain, count);
        if (Journal.TryTake(FileManager.FullPath(path), bytes, ownerOnly: false, written => Written(path, held, written)))
        {
            return true;
        }

        return Written(path, held, FileManager.TryWrite(FileManager.FullPath(path), bytes));
    }

    private static bool Written(string path, Held held, bool written)
    {
        CountWrite(path, written);
        if (!written)
        {
            return false;
        }

        Current.Value.Held[path] = held;
        return Stamp(path);
    }

    /// <summary>
    /// Counts a write of a save or of the preferences: the player is told when one fails, and when every file that failed
    /// has gone in again.
    /// </summary>
    internal static void CountWrite(string path, bool written)
    {
        var state = Current.Value;
        if (!written)
        {
            state.Failing.Add(path);
            TellWriteFailed();
        }
        else if (state.Failing.Remove(path) && state.Failing.Count == 0)
        {
            TellWritesAgain();
        }
    }

    /// <summary>
    /// Tells the player, once a minute at most, that a save or the preferences (which hold diamonds, keys and cards) did not
    /// go in. The old file is intact, and the next write tries again.
    /// </summary>
    private static void TellWriteFailed()
    {
        const double QuietSeconds = 60;
        var state = Current.Value;
        if (IsSeen() && Time.Uptime >= state.NextWriteWarning && UIRoot.Instance is { } root)
        {
            state.NextWriteWarning = Time.Uptime + QuietSeconds;
            state.ToldWriteFailed = true;
            Logger.Guard(() => root.ShowMessageCenter("Msg_SaveFailed"));
        }
    }

    /// <summary>Tells a player who was told of failed saves that every file which failed has now gone in.</summary>
    private static void TellWritesAgain()
    {
        var state = Current.Value;
        if (state.ToldWriteFailed && IsSeen() && UIRoot.Instance is { } root)
        {
            state.ToldWriteFailed = false;
            Logger.Guard(() => root.ShowMessageCenter("Msg_SaveWorksAgain"));
        }
    }

    // Behind the logo the player would miss it.
    private static bool IsSeen() => GameManager.IsGameStart && !LogoTransition.IsShowing;

    /// <summary>
    /// Dates the file that now holds the live record, also when it held these bytes already. Each stamp is later than
    /// every one before it, also across runs and when the clock is set back, so the later of two twins has the later game.
    /// </summary>
    private static bool Stamp(string path)
    {
        var state = Current.Value;
        var now = Run.Current.Clock.UtcNow.UtcDateTime;
        state.LastStamp = now > state.LastStamp ? now : state.LastStamp.AddMilliseconds(1);
        FileManager.Try(() => File.SetLastWriteTimeUtc(FileManager.FullPath(path), state.LastStamp));
        return true;
    }

    /// <summary>Makes the problem report, and releases the guarded files of which it holds a copy.</summary>
    /// <param name="copies">Other files to keep in it, by the name of their file and with the bytes that they held.</param>
    private static void Report(string description, IReadOnlyList<(string Path, byte[] Bytes)>? copies = null)
    {
        const double RetrySeconds = 60;
        var guarded = Current.Value.Guarded;
        string root = BugReporterManager.BackupSavedatas(description);
        foreach (var (path, bytes) in copies ?? [])
        {
            BugReporterManager.Keep(root, path, bytes);
        }

        foreach (string path in guarded.Keys.ToList())
        {
            guarded[path] = Time.Uptime + RetrySeconds;
            if (BugReporterManager.Holds(root, FileManager.FullPath(path)))
            {
                guarded.Remove(path);
            }
        }

        Current.Value.CopyFolder = guarded.Count == 0 ? BugReporterManager.SaveFolderOf(root) : null;
    }

    private static bool CanBeCopied(string path) =>
        Vantor.Core.FileUtil.ReadFileByPathToByte(FileManager.FullPath(path)) is not null;

    private static Contents<T> Read<T>(string path)
        where T : class
    {
        string? raw = FileManager.TryReadFile(path);
        string plain = string.IsNullOrEmpty(raw) ? "" : Decrypt(raw);
        var written = string.IsNullOrEmpty(raw) ? DateTime.MinValue : WrittenAt(path);
        var state = Current.Value;
        state.LastStamp = written > state.LastStamp ? written : state.LastStamp;
        var record = Parse<T>(plain);
        long count = record is null ? 0 : CountOf(plain);
        state.Count = Math.Max(state.Count, count);
        if (record is not null)
        {
            state.Held[path] = new(plain, count);
        }

        return new(path, raw, plain, record, written, count);
    }

    private static DateTime WrittenAt(string path)
    {
        try
        {
            return File.GetLastWriteTimeUtc(FileManager.FullPath(path));
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            return DateTime.MinValue;
        }
    }

    /// <summary>The record, unless it does not read or holds a value that no play can make.</summary>
    private static T? Parse<T>(string json)
        where T : class
    {
        var record = Attempt(() => Json.TryRead<T>(json));
        if ((Json.FindNotFinite(record) ?? (record as ILocalData)?.FindImpossible()) is { } impossible)
        {
            Logger.Warning($"{impossible} holds a value that no play can make");
            return null;
        }

        return record;
    }

    /// <summary>A record's own hooks run inside its reading and writing, and may trip over bad contents.</summary>
    private static T? Attempt<T>(Func<T?> work)
        where T : class
    {
        try
        {
            return work();
        }
        catch (Exception error) when (error is JsonException or SystemException)
        {
            Logger.Warning(error.Message);
            return null;
        }
    }

    private static string PathOf(string name)
    {
        FileManager.CreateRelativePath(Folder);
        return $"{Folder}/{Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(name)), 4, 8)}";
    }

    /// <param name="Raw">Empty for a missing file, and null for one that cannot be read.</param>
    /// <param name="Written">When the file was last written, for one that holds something.</param>
    /// <param name="Count">The number of the write that made it, 0 for a file written before writes were numbered.</param>
    private readonly record struct Contents<T>(
        string Path, string? Raw, string Plain, T? Record, DateTime Written, long Count)
    {
        /// <summary>The file holds something, but no record.</summary>
        public bool IsDamaged => Raw is { Length: > 0 } && Record is null;
    }

    private sealed class State
    {
        public bool SaveError;
        public bool LoadError;
        public bool RefuseSave;

        /// <summary>Each record's last JSON that passed the test. Most backups repeat it, and the test is dear.</summary>
        public Dictionary<Type, string> Passed { get; } = [];

        public string? CopyFolder { get; set; }

        /// <summary>Save files whose last write failed.</summary>
        public HashSet<string> Failing { get; } = [];

        /// <summary>The player has been told of a failed write, and not yet that writing works again.</summary>
        public bool ToldWriteFailed { get; set; }

        /// <summary>The uptime before which a failed write goes untold.</summary>
        public double NextWriteWarning { get; set; } = double.NegativeInfinity;

        /// <summary>The number of the latest write of a record, or the highest found in a file.</summary>
        public long Count { get; set; }

        /// <summary>What each save file holds, as far as this run has read or written it.</summary>
        public Dictionary<string, Held> Held { get; } = [];

        /// <summary>The latest time given to a save file, or found on one.</summary>
        public DateTime LastStamp { get; set; } = DateTime.MinValue;

        /// <summary>Files that must not be replaced until a report holds them, with the uptime of the next try.</summary>
        public Dictionary<string, double> Guarded { get; } = [];
    }
}
