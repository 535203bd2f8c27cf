/*
 * Keeps key-value rows in one SQLite table and runs each statement through Execute, which makes a
 * command on the single shared connection, and Guard, which logs database errors instead of
 * throwing them. LoadData has to run before the first write, since it creates a missing table or
 * passes the stored rows to Cache.
 */
using System.Globalization;
using ChalkDays.V_SDK;
using Microsoft.Data.Sqlite;

namespace ChalkDays.Vantor.Core;

/// <summary>The store on an SQLite library of the game's own, for platforms without the plug-in. Writes happen at once.</summary>
public sealed class SqlData : SQLiteBase, IDisposable
{
    private const string KeyParameter = "@" + _KEY;

    /// <summary>
    /// Without pooling, Close really releases the database file instead of leaving a pooled handle
    /// open on it.
    /// </summary>
    private readonly SqliteConnection SqlConnection = new(
        new SqliteConnectionStringBuilder { DataSource = GetDataPath(OlderDatabase), Pooling = false }.ToString());

    public SqlData() => Guard("Open", SqlConnection.Open);

    public override void LoadData(Action? callback)
    {
        // Stays 0 if the query fails, so that case also takes the CreateTable branch. The callback
        // runs even then, so it signals that loading ended, not that it succeeded.
        long tables = 0;
        Execute(
            "ExecuteScalar",
            $"SELECT COUNT(*) FROM sqlite_master WHERE type = 'table' AND name = '{Table}'",
            command => tables = (long)command.ExecuteScalar()!);
        if (tables > 0)
        {
            Execute("ExecuteReader", SelectAll, CacheRows);
        }
        else
        {
            ExecuteNonQuery(CreateTable);
        }

        callback?.Invoke();
    }

    public override void DeleteValue(string key)
    {
        base.DeleteValue(key);
        ExecuteNonQuery(Delete(KeyParameter), new SqliteParameter(KeyParameter, key));
    }

    public override void Close() => Guard(nameof(Close), SqlConnection.Close);

    public void Dispose() => Close();

    protected override void Write(string key, Cell cell)
    {
        string value = "@" + cell.Column;
        // ContainsKey must still describe the state before this write: a new key already counted
        // as present would get an update with no row to change.
        string sql = ContainsKey(key) ? Update(KeyParameter, cell, value) : Insert(KeyParameter, cell, value);
        ExecuteNonQuery(sql, new SqliteParameter(KeyParameter, key), new SqliteParameter(value, cell.Value));
    }

    /// <summary>
    /// Exceptions of other types still reach the caller. After a failed Open, commands throw
    /// InvalidOperationException, which is logged here too.
    /// </summary>
    private static void Guard(string step, Action work)
    {
        try
        {
            work();
        }
        catch (Exception error) when (error is SqliteException or InvalidOperationException or ArgumentException)
        {
            Log.w("SqlData " + step, error.Message);
        }
    }

    private void CacheRows(SqliteCommand command)
    {
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            // A database NULL becomes an empty string, and the invariant culture keeps a decimal
            // point in numbers on any device.
            Cache(column => Convert.ToString(reader[column], CultureInfo.InvariantCulture));
        }
    }

    private void ExecuteNonQuery(string sql, params SqliteParameter[] parameters) => Execute(nameof(ExecuteNonQuery), sql, command =>
    {
        command.Parameters.AddRange(parameters);
        command.ExecuteNonQuery();
    });

    private void Execute(string step, string sql, Action<SqliteCommand> run) => Guard(step, () =>
    {
        using var command = new SqliteCommand(sql, SqlConnection);
        run(command);
    });
}
