using System.Collections.Immutable;
using System.Globalization;

namespace ChalkDays.Vantor.Core;

/// <summary>The table "data" of the key-value database: reads come from a cache of every row, and writes go through it.</summary>
public abstract class SQLiteBase
{
    public const string Table = "data";
    public const string _KEY = "key";
    public const string _VALUE_TYPE = "valueType";
    public const string _VALUE_INT = "valueInt";
    public const string _VALUE_STRING = "valueString";
    public const string _VALUE_FLOAT = "valueFloat";
    public const string _VALUE_LONG = "valueLong";

    protected const string OlderDatabase = "vantor.db";
    protected const string SelectAll = $"SELECT * FROM {Table}";

    private readonly Dictionary<string, object> dataHashTable = [];

    public static ImmutableArray<string> COL_NAMES => [_KEY, _VALUE_TYPE, _VALUE_INT, _VALUE_STRING, _VALUE_FLOAT, _VALUE_LONG];

    public static ImmutableArray<string> COL_TYPES => ["TEXT", "INTEGER", "INTEGER", "TEXT", "REAL", "TEXT"];

    protected static string CreateTable => StringUtil.GetShareStringBuilder()
        .Append($"CREATE TABLE IF NOT EXISTS {Table} (")
        .AppendJoin(", ", COL_NAMES.Zip(COL_TYPES, (name, type) => StringUtil.Concat(name, " ", type)))
        .Append(')')
        .ToString();

    /// <summary>The database's file. If only the older one of that name exists, it is copied there first.</summary>
    public static string GetDataPath(string databasePath)
    {
        string path = FileManager.FullPath("vantor/db/data.db");
        string older = FileManager.FullPath("vantor/" + databasePath);
        FileManager.CreateRelativePath("vantor/db");
        if (!File.Exists(path) && File.Exists(older))
        {
            FileManager.Try(() => SafeFile.Write(path, File.ReadAllBytes(older)));
        }

        return path;
    }

    /// <summary>Fills the cache. The callback always runs, also when nothing could be read.</summary>
    public abstract void LoadData(Action? callback);

    public abstract void Close();

    public void SetValue_String(string key, string value) => Set(key, value, new(1, _VALUE_STRING, value));

    public void SetValue_Int(string key, int value) => Set(key, value, new(2, _VALUE_INT, value));

    public void SetValue_Long(string key, long value) => Set(key, value, new(3, _VALUE_LONG, value.ToText()));

    public void SetValue_Float(string key, float value) => Set(key, value, new(4, _VALUE_FLOAT, value));

    public string GetValue_String(string key, string defaultValue) => Get(key, defaultValue);

    public int GetValue_Int(string key, int defaultValue) => Get(key, defaultValue);

    public long GetValue_Long(string key, long defaultValue) => Get(key, defaultValue);

    public float GetValue_Float(string key, float defaultValue) => Get(key, defaultValue);

    public bool ContainsKey(string key) => dataHashTable.ContainsKey(key);

    public virtual void DeleteValue(string key) => dataHashTable.Remove(key);

    // The statements take their key and value as SQL: a parameter's name or a literal.
    protected static string Insert(string key, Cell cell, string value) =>
        $"INSERT INTO {Table} ({_KEY}, {_VALUE_TYPE}, {cell.Column}) VALUES ({key}, {cell.Type.ToText()}, {value})";

    protected static string Update(string key, Cell cell, string value) =>
        $"UPDATE {Table} SET {_VALUE_TYPE} = {cell.Type.ToText()}, {cell.Column} = {value} WHERE {_KEY} = {key}";

    protected static string Delete(string key) => $"DELETE FROM {Table} WHERE {_KEY} = {key}";

    /// <summary>Sends a value to the database, just before the cache takes it.</summary>
    protected abstract void Write(string key, Cell cell);

    /// <summary>Caches a row, given as the text of each column. A row of an unknown type is skipped.</summary>
    protected void Cache(Func<string, string?> column)
    {
        object? value = column(_VALUE_TYPE).ToInt(0) switch
        {
            1 => column(_VALUE_STRING) ?? "",
            2 => column(_VALUE_INT).ToInt(0),
            3 => column(_VALUE_LONG).ToLong(0),
            4 => column(_VALUE_FLOAT).ToFloat(0),
            _ => null,
        };
        if (value is not null && column(_KEY) is { } key)
        {
            dataHashTable[key] = value;
        }
    }

    private void Set(string key, object value, Cell cell)
    {
        Write(key, cell);
        dataHashTable[key] = value;
    }

    private T Get<T>(string key, T defaultValue)
    {
        try
        {
            return dataHashTable.TryGetValue(key, out object? value)
                ? (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture)
                : defaultValue;
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            return defaultValue;
        }
    }

    /// <summary>A value as the table holds it: its type's number, its column and that column's content.</summary>
    protected readonly record struct Cell(int Type, string Column, object Value);
}
