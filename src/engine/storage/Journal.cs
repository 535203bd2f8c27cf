using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace ChalkDays.Engine;

/// <summary>
/// Puts the files that change together on disk as one: after a kill at any moment, the next start finds all of their
/// new contents or none. The main thread's writes inside <see cref="Together"/> (a frame, the quit, a pause) wait for the
/// scope's end. Then, if they are several, all their bytes go into one journal, which is flushed, and only then is each
/// file replaced and the journal removed. A journal that a start finds is whole, and is applied again.
/// </summary>
public static class Journal
{
    private const double RetrySeconds = 5;

    private static readonly RunLocal<State> Current = new(() => new State());

    /// <summary>The journal's name in the System folder.</summary>
    public const string FileName = "journal.json";

    public static string FilePath => Path.Combine(Run.Current.SystemFolder, FileName);

    /// <summary>Whether writes are waiting for their scope to end, or for another try after they failed.</summary>
    public static bool IsPending
    {
        get
        {
            var state = Current.Value;
            lock (state)
            {
                return state.Pending.Count > 0;
            }
        }
    }

    /// <summary>
    /// The journal that the start refused, by its path and with the bytes that it held, for a report to keep: it named a
    /// file that it may not or cannot write. It is no longer on disk.
    /// </summary>
    public static IReadOnlyList<(string Path, byte[] Bytes)> Refused
    {
        get
        {
            var state = Current.Value;
            lock (state)
            {
                return [.. state.Refused];
            }
        }
    }

    /// <summary>Gathers the main thread's writes until the outermost scope ends, and commits them then.</summary>
    public static Scope Together()
    {
        var state = Current.Value;
        if (Run.Current.IsMainThread)
        {
            state.Depth++;
        }

        return new(state);
    }

    /// <summary>
    /// Takes a write into the open scope, or into the writes that wait for another try. Otherwise the caller writes the file
    /// itself, at once.
    /// </summary>
    /// <param name="path">The file's full path, inside the data folder.</param>
    /// <param name="written">Told, once the scope has ended, whether the file holds the bytes.</param>
    /// <returns>Whether the write was taken.</returns>
    public static bool TryTake(string path, byte[] bytes, bool ownerOnly, Action<bool>? written = null)
    {
        var state = Current.Value;
        path = Path.GetFullPath(path);
        bool isMain = Run.Current.IsMainThread;
        lock (state)
        {
            bool waiting = state.Pending.ContainsKey(path);
            if (!state.IsUnread && ((!isMain && !waiting) || (isMain && state.Depth == 0 && state.Pending.Count == 0)))
            {
                return false;
            }

            state.Pending[path] = new(bytes, ownerOnly, written);
            state.IsFresh = true;
        }

        if (isMain && state.Depth == 0 && !state.IsCommitting)
        {
            Commit(state);
        }

        return true;
    }

    /// <summary>
    /// Applies a journal left by an earlier run, before anything reads the files that it holds. A journal that is not whole
    /// is dropped: none of its files were touched yet. A journal that cannot be read may hold the rest of a claim, so it
    /// is never replaced: no write of this run reaches the disk. A journal that names a file outside the data folder, through
    /// a link or where a folder is, or one that fails to write for another reason than a full disk, would fail at every
    /// start and hold back every later save: it is refused, and goes to <see cref="Refused"/>.
    /// </summary>
    public static void Recover()
    {
        var state = Current.Value;
        if (state.HasRecovered || !Run.Current.IsMainThread)
        {
            return;
        }

        state.HasRecovered = true;
        string path = FilePath;
        byte[] text;
        try
        {
            if (Directory.Exists(path))
            {
                throw new IOException($"{path} is a folder, not a file");
            }

            if (!File.Exists(path))
            {
                return;
            }

            text = File.ReadAllBytes(path);
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Logger.Error($"The journal cannot be read, and no save is written over it: {error.Message}");
            state.IsUnread = true;
            state.IsJournalOnDisk = true;
            return;
        }

        if (Parse(text, out string? refusal) is not { } files)
        {
            if (refusal is null)
            {
                Logger.Warning("An unfinished journal is dropped.");
                Remove(path);
            }
            else
            {
                Refuse(state, path, text, refusal);
            }

            return;
        }

        Logger.Info($"The journal of {files.Count.ToText()} files is applied again.");
        IOException? lackOfSpace = null;
        foreach (var (file, entry) in files)
        {
            try
            {
                SafeFile.Write(file, entry.Bytes, entry.OwnerOnly);
            }
            catch (IOException error) when (IsLackOfSpace(error))
            {
                lackOfSpace = error;
            }
            catch (IOException error)
            {
                Refuse(state, path, text, $"{file} cannot be written ({error.Message})");
                return;
            }
        }

        if (lackOfSpace is null)
        {
            Remove(path);
            return;
        }

        // The journal stays for the next start, and its files wait for another try in this run.
        Logger.Error($"The journal cannot be applied: {lackOfSpace.Message}");
        state.IsJournalOnDisk = true;
        lock (state)
        {
            foreach (var (file, entry) in files)
            {
                state.Pending[file] = entry;
            }
        }
    }

    /// <summary>What a file holds once the waiting writes are on disk; null when none waits for it.</summary>
    public static byte[]? Waiting(string path)
    {
        var state = Current.Value;
        lock (state)
        {
            return state.Pending.TryGetValue(Path.GetFullPath(path), out var entry) ? entry.Bytes : null;
        }
    }

    /// <summary>
    /// Gives up the waiting writes of the files in a folder, whose contents have been replaced from elsewhere, and the journal
    /// that holds them. The other waiting writes go into the next journal.
    /// </summary>
    public static void Forget(string folder)
    {
        var state = Current.Value;
        lock (state)
        {
            foreach (string path in state.Pending.Keys.Where(path => SafePath.IsInside(folder, path)).ToList())
            {
                state.Pending.Remove(path);
            }
        }

        state.IsJournalOnDisk = File.Exists(FilePath) && !Remove(FilePath);
        state.IsUnread &= state.IsJournalOnDisk;
    }

    private static void Refuse(State state, string path, byte[] text, string reason)
    {
        Logger.Error($"The journal is refused: {reason}");
        lock (state)
        {
            state.Refused.Add((path, text));
        }

        state.IsJournalOnDisk = !Remove(path);
    }

    // ENOSPC and EDQUOT on Linux and on macOS, and ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows.
    private static bool IsLackOfSpace(Exception error) =>
        (error.InnerException is { } inner && IsLackOfSpace(inner))
        || error.HResult is 28 or 122 or 69 or unchecked((int)0x80070070) or unchecked((int)0x80070027);

    private static void End(State state)
    {
        if (!Run.Current.IsMainThread || --state.Depth > 0 || state.IsCommitting)
        {
            return;
        }

        bool due;
        lock (state)
        {
            due = state.Pending.Count > 0 && (state.IsFresh || Time.Uptime >= state.RetryAt);
        }

        if (due)
        {
            Commit(state);
        }
    }

    private static void Commit(State state)
    {
        List<KeyValuePair<string, Entry>> files;
        lock (state)
        {
            files = [.. state.Pending];
            state.IsFresh = false;
        }

        state.IsCommitting = true;
        bool committed = false;
        try
        {
            committed = files.Count == 1 && !state.IsJournalOnDisk ? TryWrite(files[0]) : TryCommit(state, files);
        }
        finally
        {
            lock (state)
            {
                foreach (var (path, entry) in files)
                {
                    // A newer write of the same file may have come meanwhile, from a callback or another thread.
                    if (committed && state.Pending.TryGetValue(path, out var now) && ReferenceEquals(now, entry))
                    {
                        state.Pending.Remove(path);
                    }
                }

                state.RetryAt = committed ? 0 : Time.Uptime + RetrySeconds;
            }

            state.IsCommitting = false;
        }

        foreach (var (_, entry) in files)
        {
            Logger.Guard(() => entry.Written?.Invoke(committed));
        }
    }

    private static bool TryCommit(State state, List<KeyValuePair<string, Entry>> files)
    {
        string path = FilePath;
        if (state.IsUnread || !TryWrite(new(path, new(Serialize(files), true, null))))
        {
            return false;
        }

        state.IsJournalOnDisk = true;
        bool written = files.Aggregate(true, (all, file) => TryWrite(file) && all);
        state.IsJournalOnDisk = !(written && Remove(path));
        return !state.IsJournalOnDisk;
    }

    private static bool TryWrite(KeyValuePair<string, Entry> file)
    {
        try
        {
            SafeFile.Write(file.Key, file.Value.Bytes, file.Value.OwnerOnly);
            return true;
        }
        catch (IOException error)
        {
            // Whoever wrote the file tells the player.
            Logger.Warning(error.Message);
            return false;
        }
    }

    private static bool Remove(string path)
    {
        try
        {
            SafeFile.BeforeStep?.Invoke(WriteStep.Remove, path);
            File.Delete(path);
            SafeFile.BeforeStep?.Invoke(WriteStep.FlushFolder, path);
            SafeFile.FlushFolder(Path.GetDirectoryName(path)!);
            return true;
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Logger.Warning(error.Message);
            return false;
        }
    }

    private static byte[] Serialize(List<KeyValuePair<string, Entry>> files)
    {
        string root = Run.Current.DataFolder;
        var contents = new Contents
        {
            files =
            [
                .. files.Select(file => new FileContents
                {
                    path = Path.GetRelativePath(root, file.Key).Replace('\\', '/'),
                    ownerOnly = file.Value.OwnerOnly,
                    bytes = Convert.ToBase64String(file.Value.Bytes),
                }),
            ],
        };
        contents.check = Check(contents.files);
        return Encoding.UTF8.GetBytes(Json.Write(contents));
    }

    /// <returns>The files by full path, or null for a journal that is not whole or that is refused.</returns>
    /// <param name="refusal">Why a whole journal is refused: it names a file outside the data folder, through a link or
    /// where a folder is.</param>
    private static List<KeyValuePair<string, Entry>>? Parse(byte[] text, out string? refusal)
    {
        refusal = null;
        try
        {
            var contents = Json.Read<Contents>(Encoding.UTF8.GetString(text));
            if (contents.files.Count == 0 || contents.check != Check(contents.files))
            {
                return null;
            }

            var files = new List<KeyValuePair<string, Entry>>();
            foreach (var file in contents.files)
            {
                string root = Run.Current.DataFolder;
                if (SafePath.Confine(root, file.path) is not { } path || SafePath.PassesThroughLink(root, path))
                {
                    refusal = $"\"{file.path}\" is outside the data folder or passes through a link";
                    return null;
                }

                if (Directory.Exists(path))
                {
                    refusal = $"{path} is a folder";
                    return null;
                }

                files.Add(new(path, new(Convert.FromBase64String(file.bytes), file.ownerOnly, null)));
            }

            return files;
        }
        catch (Exception error) when (error is JsonException or FormatException or ArgumentException)
        {
            refusal = null;
            return null;
        }
    }

    private static string Check(List<FileContents> files)
    {
        var text = new StringBuilder();
        foreach (var file in files)
        {
            text.Append(file.path).Append('\n').Append(file.ownerOnly).Append('\n').Append(file.bytes).Append('\n');
        }

        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    /// <summary>Ends a <see cref="Together"/>.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly State _state;

        internal Scope(State state) => _state = state;

        public void Dispose() => End(_state);
    }

    internal sealed class State
    {
        public Dictionary<string, Entry> Pending { get; } = [];

        public int Depth { get; set; }

        /// <summary>A write has come since the last commit.</summary>
        public bool IsFresh { get; set; }

        public bool IsCommitting { get; set; }

        public bool HasRecovered { get; set; }

        /// <summary>A journal is on disk that must not outlive the files that it holds.</summary>
        public bool IsJournalOnDisk { get; set; }

        public List<(string Path, byte[] Bytes)> Refused { get; } = [];

        /// <summary>The journal on disk could not be read at the start, and nothing may replace it.</summary>
        public bool IsUnread { get; set; }

        /// <summary>The uptime before which writes that failed are not tried again, unless another comes.</summary>
        public double RetryAt { get; set; }
    }

    internal sealed record Entry(byte[] Bytes, bool OwnerOnly, Action<bool>? Written);

    private sealed class Contents
    {
        public List<FileContents> files = [];
        public string check = "";
    }

    private sealed class FileContents
    {
        public string path = "";
        public bool ownerOnly;
        public string bytes = "";
    }
}
