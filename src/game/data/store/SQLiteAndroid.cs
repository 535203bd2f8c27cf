using System.Collections.Concurrent;
using System.Globalization;

namespace ChalkDays.Vantor.Core;

/// <summary>
/// The store behind the platform's SQLite plug-in. Its calls are queued, and reach the plug-in on the next frame.
/// </summary>
public sealed class SQLiteAndroid : SQLiteBase, IDisposable
{
    private const string PluginClass = "com.vantor.sqliteplugin.SQLiteHelper";

    private readonly Plugin? _sqlitePlugin = Bridge.Find(PluginClass);
    private readonly ConcurrentQueue<Action> mainThreadQueue = new();

    /// <summary>For each key that has been asked about: its changes so far, which wait to learn whether it has a row.</summary>
    private readonly OrderedDictionary<string, List<Action<bool>>> _waiting = [];
    private bool _closed;

    public SQLiteAndroid()
    {
        Logger.Guard(() => _sqlitePlugin?.Call("openDB", GetDataPath(OlderDatabase)));
        TimeMgr.Instance.ActionUpdate(_ =>
        {
            Drain();
            return _closed;
        });
        Run.Current.Own(this);
    }

    /// <summary>Any thread may call this.</summary>
    public void RunOnMainThread(Action action) => mainThreadQueue.Enqueue(action);

    public void OpenDB(string path) => Call("openDB", path);

    public void CloseDB() => Call("closeDB");

    public void ExecSQL(string sql) => Call("execSQL", sql);

    public void ExecSQL_INSERT_String(string key, string value) => Call("insertWithSQLString", Table, value, key);

    public void ExecSQL_UPDATE_String(string key, string value) => Call("updateWithSQLString", Table, value, key);

    public void BeginTransaction() => Call("beginTransaction");

    public void CommitTransaction() => Call("commitTransaction");

    public void RollbackTransaction() => Call("rollbackTransaction");

    /// <summary>The callback gets a JSON array of rows; the empty text when the plug-in could not be asked.</summary>
    public void Query(string sql, Action<string> callback) => Ask("query", sql, callback, "");

    public void ExistsData(string sql, Action<bool> callback) => Ask("exists", sql, callback, false);

    public override void LoadData(Action? callback)
    {
        ExecSQL(CreateTable);
        Query(SelectAll, answer =>
        {
            if (Json.TryRead<List<Dictionary<string, string?>?>>(answer) is { } rows)
            {
                rows.ForEach(row => Cache(column => row?.GetValueOrDefault(column)));
            }
            else
            {
                Logger.Error("The key-value database could not be loaded.");
            }

            callback?.Invoke();
        });
    }

    public override void DeleteValue(string key)
    {
        base.DeleteValue(key);
        InTurn(key, _ => ExecSQL(Delete(Literal(key))));
    }

    /// <summary>Everything is written and the database closed before this returns: the caller may reopen or replace it.</summary>
    public override void Close()
    {
        if (_closed)
        {
            return;
        }

        while (_waiting.Count > 0)
        {
            // There is no time to wait for the answer, so make sure that there is a row to update.
            string key = _waiting.GetAt(0).Key;
            ExecSQL($"INSERT INTO {Table} ({_KEY}) SELECT {Literal(key)} WHERE NOT EXISTS ({Select(key)})");
            Release(key, true);
        }

        CloseDB();
        Drain();
        _closed = true;
    }

    public void Dispose() => Close();

    protected override void Write(string key, Cell cell)
    {
        if (ContainsKey(key))
        {
            InTurn(key, _ => Put(key, cell, true));
        }
        else
        {
            InTurn(key, _ => AskThenPut(key, cell));
        }
    }

    private static string Select(string key) => $"{SelectAll} WHERE {_KEY} = {Literal(key)}";

    private static string Literal(object value) => value switch
    {
        int number => number.ToText(),
        float number when float.IsFinite(number) => number.ToString("R", CultureInfo.InvariantCulture),
        _ => $"'{Convert.ToString(value, CultureInfo.InvariantCulture)!.Replace("'", "''")}'",
    };

    /// <summary>Makes a change now, or behind the changes of that key which are still waiting.</summary>
    private void InTurn(string key, Action<bool> change)
    {
        if (_waiting.TryGetValue(key, out var earlier))
        {
            earlier.Add(change);
        }
        else
        {
            change(true);
        }
    }

    private void AskThenPut(string key, Cell cell)
    {
        List<Action<bool>> changes = [found => Put(key, cell, found)];
        _waiting[key] = changes;
        ExistsData(Select(key), found =>
        {
            if (_waiting.GetValueOrDefault(key) == changes)
            {
                Release(key, found);
            }
        });
    }

    private void Release(string key, bool found)
    {
        _waiting.Remove(key, out var changes);
        changes![0](found);
        changes[1..].ForEach(change => InTurn(key, change));
    }

    private void Put(string key, Cell cell, bool hasRow)
    {
        if (cell is not { Column: _VALUE_STRING, Value: string text })
        {
            ExecSQL(hasRow ? Update(Literal(key), cell, Literal(cell.Value)) : Insert(Literal(key), cell, Literal(cell.Value)));
        }
        else if (hasRow)
        {
            // The plug-in's update leaves the type alone, and the row may have held a number.
            ExecSQL_UPDATE_String(key, text);
            ExecSQL(Update(Literal(key), cell, cell.Column));
        }
        else
        {
            ExecSQL_INSERT_String(key, text);
        }
    }

    private void Call(string method, params object?[] arguments) => RunOnMainThread(() => _sqlitePlugin?.Call(method, arguments));

    private void Ask<T>(string method, string sql, Action<T> callback, T unanswered) => RunOnMainThread(() =>
    {
        try
        {
            Bridge.Open(PluginClass).Call(method, sql, new Action<T>(answer => RunOnMainThread(() => callback(answer))));
        }
        catch (BridgeException error)
        {
            Logger.Error(error.Message);
            callback(unanswered);
        }
    });

    private void Drain()
    {
        while (!_closed && mainThreadQueue.TryDequeue(out var action))
        {
            Logger.Guard(action);
        }
    }
}
