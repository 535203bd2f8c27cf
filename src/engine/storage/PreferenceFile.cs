using System.Text;
using System.Text.Json;

namespace ChalkDays.Engine;

/// <summary>The <see cref="Preferences"/> of one run, and their file.</summary>
internal sealed class PreferenceFile : IDisposable
{
    private const double RetrySeconds = 5;

    private readonly Lock _gate = new();
    private readonly OrderedDictionary<string, object> _values = [];
    private readonly string _path;
    private bool _changed;
    private bool _damaged;
    private double _retryAt;

    public PreferenceFile(string path)
    {
        _path = path;
        Load();
        Scene.Current.FrameEnded += SaveIfDue;
    }

    /// <summary>After a write that did not go in; raised outside the lock.</summary>
    public event Action? WriteFailed;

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
        bool saved = TrySave();
        if (!saved)
        {
            WriteFailed?.Invoke();
        }

        return saved;
    }

    private bool TrySave()
    {
        lock (_gate)
        {
            try
            {
                KeepDamagedFileAside();
                if (_changed)
                {
                    var contents = new Contents { Ints = All<int>(), Strings = All<string>() };
                    byte[] bytes = Encoding.UTF8.GetBytes(Json.Write(contents, indented: true));
                    if (!Journal.TryTake(_path, bytes, ownerOnly: true, OnCommitted))
                    {
                        SafeFile.Write(_path, bytes, ownerOnly: true);
                    }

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

    public void Dispose() => Save();

    /// <summary>The journal tries a failed write again by itself.</summary>
    private void OnCommitted(bool written)
    {
        if (!written)
        {
            Logger.Warning("The preferences could not be saved.");
            WriteFailed?.Invoke();
        }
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
        try
        {
            if (File.Exists(_path))
            {
                var contents = Json.Read<Contents>(File.ReadAllText(_path));
                Take(contents.Ints);
                Take(contents.Strings);
            }
        }
        catch (Exception error) when (error is JsonException || SafeFile.IsFileError(error))
        {
            Logger.Warning($"The preferences could not be read: {error.Message}");
            _damaged = true;
            Save();
        }
    }

    private void Take<T>(Dictionary<string, T> values)
    {
        foreach (var (key, value) in values.Where(pair => pair.Value is not null))
        {
            _values[key] = value!;
        }
    }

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
    }
}
