/*
 * Runs the game's SQL on a single connection that OpenDB points at a file. Statements pass through
 * Execute, which logs a database error and returns a default value, while a failure in OpenDB
 * itself reaches the caller. Query and Exists run their statement at once and hand only the
 * finished result to the Bridge.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace ChalkDays.Plugins;

/// <summary>One SQLite database at a time. A statement that fails is logged here; the caller does not learn of it.</summary>
public sealed class SqliteHelper : IDisposable
{
    public const string ClassName = "com.vantor.sqliteplugin.SQLiteHelper";

    private readonly SqliteConnection _database = new();

    public void OpenDB(string path)
    {
        // The connection string can only be changed while the connection is closed. Without
        // pooling, closing also releases the file.
        CloseDB();
        _database.ConnectionString = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString();
        _database.Open();
    }

    public void CloseDB() => _database.Close();

    public void ExecSql(string sql) => Execute(sql, command => command.ExecuteNonQuery());

    /// <summary>
    /// Key and value are bound as parameters; a table name cannot be, so it is quoted instead.
    /// </summary>
    public void InsertWithSqlString(string table, string value, string key) =>
        WriteText($"INSERT INTO {Identifier(table)} (key, valueType, valueString) VALUES (@key, 1, @value)", key, value);

    public void UpdateWithSqlString(string table, string value, string key) =>
        WriteText($"UPDATE {Identifier(table)} SET valueString = @value WHERE key = @key", key, value);

    public void BeginTransaction() => ExecSql("BEGIN");

    public void CommitTransaction() => ExecSql("COMMIT");

    public void RollbackTransaction() => ExecSql("ROLLBACK");

    /// <summary>
    /// Answers with a JSON array of the rows, every value as a text; with the empty text when the statement fails.
    /// </summary>
    public void Query(string sql, Action<string> onResult)
    {
        // Null means failure and gives the empty text; a statement without rows gives an empty
        // array.
        string answer = Execute(sql, ReadRows) is { } rows ? Json.Write(rows) : "";
        Bridge.Answer(() => onResult(answer));
    }

    public void Exists(string sql, Action<bool> onResult)
    {
        // A failed statement also counts as not found.
        bool found = Execute(sql, ReadRows) is { Count: > 0 };
        Bridge.Answer(() => onResult(found));
    }

    public void Dispose() => _database.Dispose();

    /// <summary>
    /// Doubles inner quotes: a"b becomes "a""b".
    /// </summary>
    private static string Identifier(string name) => $"\"{name.Replace("\"", "\"\"")}\"";

    private static List<Dictionary<string, string?>> ReadRows(SqliteCommand command)
    {
        var rows = new List<Dictionary<string, string?>>();
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            // Column names must differ within a result, since ToDictionary throws on a duplicate
            // and Execute does not catch that. NULL becomes an empty text.
            rows.Add(Enumerable.Range(0, reader.FieldCount)
                .ToDictionary(reader.GetName, column => Convert.ToString(reader[column], CultureInfo.InvariantCulture)));
        }

        return rows;
    }

    private void WriteText(string sql, string key, string value) => Execute(sql, command =>
    {
        command.Parameters.AddWithValue("@key", key);
        command.Parameters.AddWithValue("@value", value);
        return command.ExecuteNonQuery();
    });

    /// <summary>
    /// On failure the default is null for rows and 0 for a count of changed rows.
    /// </summary>
    private T? Execute<T>(string sql, Func<SqliteCommand, T> run)
    {
        try
        {
            using var command = new SqliteCommand(sql, _database);
            return run(command);
        }
        catch (Exception error) when (error is SqliteException or InvalidOperationException)
        {
            Logger.Error($"{ClassName}: {error.Message}");
            return default;
        }
    }
}
