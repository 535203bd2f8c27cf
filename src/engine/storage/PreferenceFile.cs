using System.Text;

namespace ChalkDays.Engine;

/// <summary>
/// The <see cref="Preferences"/> of one run, and their two files: the main one, written by the end of each frame that
/// changes a value, and its backup, written every few seconds. Each write is numbered, and the start reads the file of the
/// higher number that can be read.
/// </summary>
internal sealed class PreferenceFile : IDisposable
{
    private const double RetrySeconds = 5;

    private readonly Lock _gate = new();
    private readonly OrderedDictionary<string, object> _values = [];
    private readonly string _path;
    private readonly string _backupPath;
    private readonly List<(string Path, byte[] Bytes)> _unreadable = [];
    private readonly List<string> _lostKeys = [];
    private bool _changed;
    private bool _damaged;
    private double _retryAt;

    /// <summary>The number of the latest write of either file, or the highest found in one.</summary>
    private long _count;
    private long _mainCount;
    private long _backupCount;

    /// <summary>The values that the backup holds, without its number.</summary>
    private string? _backedUp;

    public PreferenceFile(string path, string backupPath)
    {
        _path = path;
        _backupPath = backupPath;
        Load();
        Scene.Current.FrameEnded += SaveIfDue;
    }

    /// <summary>After a write of either file, with its path and whether it went in; raised outside the lock.</summary>
    public event Action<string, bool>? Written;

    /// <summary>The files in which something could not be read at the start, with what they held.</summary>
    public IReadOnlyList<(string Path, byte[] Bytes)> Unreadable => _unreadable;

    /// <summary>The main file held something, yet neither file could be read at all.</summary>
    public bool IsLost { get; private set; }

    /// <summary>The keys whose values neither file could give.</summary>
    public IReadOnlyList<string> LostKeys => _lostKeys;

    public object? Get(string key)
    {
        lock (_gate)
        {
            return _values.TryGetValue(key, out object? value) ? value : null;
        }
    }

    /// <summary>Stores an int or a string; null takes the key away.</summary>
    public void Set(string key, object? value)
    {
        lock (_gate)
        {
            _changed |= !Equals(Get(key), value);
            if (value is null)
            {
                _values.Remove(key);
            }
            else
            {
                _values[key] = value;
            }
        }
    }

    public bool Save()
    {
        bool saved = TrySave(out bool wrote);
        if (!saved || wrote)
        {
            Written?.Invoke(_path, saved);
        }

        return saved;
    }

    /// <param name="wrote">Whether the file was written at once, rather than taken by the journal, which tells later.</param>
    private bool TrySave(out bool wrote)
    {
        wrote = false;
        lock (_gate)
        {
            try
            {
                KeepDamagedFileAside();
                if (_changed)
                {
                    _mainCount = ++_count;
                    wrote = Write(_path, _mainCount);
                    _changed = false;
                }

                return true;
            }
            catch (Exception error) when (SafeFile.IsFileError(error))
            {
                _retryAt = Time.Uptime + RetrySeconds;
                Logger.Warning($"The preferences could not be saved: {error.Message}");
                return false;
            }
        }
    }

    /// <summary>Writes the backup, unless it holds these values already and is the later of the two files.</summary>
    public void BackUp()
    {
        bool? written;
        lock (_gate)
        {
            string values = Json.Write(Current(0));
            if (values == _backedUp && _backupCount > _mainCount)
            {
                return;
            }

            try
            {
                _backupCount = ++_count;
                written = Write(_backupPath, _backupCount) ? true : null;
                _backedUp = values;
            }
            catch (Exception error) when (SafeFile.IsFileError(error))
            {
                Logger.Warning($"The preferences could not be backed up: {error.Message}");
                written = false;
            }
        }

        if (written is { } outcome)
        {
            Written?.Invoke(_backupPath, outcome);
        }
    }

    public void Dispose() => Save();

    /// <returns>Whether the file was written at once; otherwise the journal took it, and tells later.</returns>
    private bool Write(string path, long count)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(Json.Write(Current(count), indented: true));
        if (Journal.TryTake(path, bytes, ownerOnly: true, written => OnCommitted(path, written)))
        {
            return false;
        }

        SafeFile.Write(path, bytes, ownerOnly: true);
        return true;
    }

    private Contents Current(long count) => new() { Ints = All<int>(), Strings = All<string>(), saveCount = count };

    /// <summary>The journal tries a failed write again by itself.</summary>
    private void OnCommitted(string path, bool written)
    {
        if (!written)
        {
            Logger.Warning("The preferences could not be saved.");
        }

        Written?.Invoke(path, written);
    }

    private void SaveIfDue()
    {
        if (_changed && Time.Uptime >= _retryAt)
        {
            Save();
        }
    }

    private Dictionary<string, T> All<T>() =>
        _values.Where(pair => pair.Value is T).ToDictionary(pair => pair.Key, pair => (T)pair.Value);

    private void Load()
    {
        Journal.Recover();
        var (main, mainBytes) = Read(_path);
        var (backup, backupBytes) = Read(_backupPath);
        bool fromBackup = backup is not null && (main is null || IsLater(backup, _backupPath, main, _path));
        var (chosen, other) = fromBackup ? (backup, main) : (main, backup);
        foreach (var (key, value) in chosen?.Values ?? [])
        {
            _values[key] = value;
        }

        // A value that the chosen file lost may be whole in its twin.
        foreach (string key in chosen?.Lost ?? new HashSet<string>())
        {
            if (other?.Values.TryGetValue(key, out object? value) == true)
            {
                _values[key] = value;
            }
            else
            {
                _lostKeys.Add(key);
            }
        }

        (_mainCount, _backupCount) = (main?.Count ?? 0, backup?.Count ?? 0);
        _count = Math.Max(_mainCount, _backupCount);
        _backedUp = backup is null ? null : Json.Write(new Contents { Ints = Only<int>(backup), Strings = Only<string>(backup) });
        foreach (var (path, contents, bytes) in new[] { (_path, main, mainBytes), (_backupPath, backup, backupBytes) })
        {
            if (bytes is not null && contents is not { IsDamaged: false })
            {
                Logger.Warning($"The preferences in {path} could not be read in full.");
                _unreadable.Add((path, bytes));
            }
        }

        IsLost = mainBytes is { Length: > 0 } && main is null && backup is null;
        _damaged = mainBytes is not null && main is not { IsDamaged: false };

        // The main file gets what could be read.
        _changed = _damaged || fromBackup;
        if (_damaged)
        {
            Save();
        }
    }

    /// <returns>The contents, null where none can be read; the bytes, null where there is no file.</returns>
    private static (PreferenceText.Contents? Contents, byte[]? Bytes) Read(string path)
    {
        try
        {
            if (!File.Exists(path))
            {
                return (null, null);
            }

            byte[] bytes = File.ReadAllBytes(path);
            return (PreferenceText.Read(Encoding.UTF8.GetString(bytes)), bytes);
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Logger.Warning($"The preferences could not be read: {error.Message}");
            return (null, []);
        }
    }

    /// <summary>
    /// Whether the first file holds the later values: by the numbers of the writes, or by the files' times where a number
    /// cannot be read.
    /// </summary>
    private static bool IsLater(PreferenceText.Contents first, string firstPath, PreferenceText.Contents second, string secondPath)
    {
        if (first.Count is { } one && second.Count is { } two)
        {
            return one > two;
        }

        try
        {
            return File.GetLastWriteTimeUtc(firstPath) > File.GetLastWriteTimeUtc(secondPath);
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            return false;
        }
    }

    private static Dictionary<string, T> Only<T>(PreferenceText.Contents contents) =>
        contents.Values.Where(pair => pair.Value is T).ToDictionary(pair => pair.Key, pair => (T)pair.Value);

    private void KeepDamagedFileAside()
    {
        if (_damaged && File.Exists(_path))
        {
            string aside = Enumerable.Range(1, int.MaxValue - 1)
                .Select(n => $"{_path}.damaged{n}")
                .First(name => !Path.Exists(name));
            File.Move(_path, aside);
            Logger.Warning($"The damaged preferences are kept as {aside}");
        }

        _damaged = false;
    }

    private sealed class Contents
    {
        public Dictionary<string, int> Ints = [];
        public Dictionary<string, string> Strings = [];

        // Readers that do not know it pass over it.
        public long saveCount;
    }
}
