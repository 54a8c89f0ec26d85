/*
 * Reads and changes the rows of the embedded database's SQLite file directly, so that tests can
 * prepare or inspect what the game has stored. Put and MakeOlder go through Execute, while Get
 * runs its own query. Each call opens a connection of its own and closes it before returning, so
 * no state is shared but the file itself. The folder must exist already, and the records table
 * too, unless MakeOlder is what creates it.
 */
using Microsoft.Data.Sqlite;
using Quillory.Backends;

namespace Quillory.Tests;

/// <summary>The shared league file as any program with the SQLite library can change it, past the game.</summary>
internal static class LeagueFile
{
    // How the table was made before its rows were checked.
    private const string OlderSchema = """
        CREATE TABLE records (
            list TEXT NOT NULL,
            key TEXT NOT NULL,
            json TEXT NOT NULL,
            kind AS (CASE json_type(json, '$.loginDate') WHEN 'false' THEN 1 WHEN 'true' THEN 2
                WHEN 'integer' THEN 3 WHEN 'real' THEN 3 WHEN 'text' THEN 4 WHEN 'object' THEN 5 ELSE 0 END),
            value AS (iif(kind < 5, json_extract(json, '$.loginDate'), NULL)),
            PRIMARY KEY (list, key));
        CREATE INDEX records_by_child ON records (list, kind, value, key);
        """;

    /// <summary>A file that an older game made, with these rows in it.</summary>
    public static void MakeOlder(string folder, params (string List, string Key, string Json)[] rows)
    {
        // The schema has no IF NOT EXISTS, so this throws if the folder's file already holds the
        // table. It must run before the rows go in.
        Execute(folder, OlderSchema);
        foreach (var (list, key, json) in rows)
            Put(folder, list, key, json);
    }

    /// <summary>
    /// The primary key is (list, key), so a second Put with the same pair replaces the row. In the
    /// older schema kind and value are computed columns, which an INSERT may not name.
    /// </summary>
    public static void Put(string folder, string list, string key, string json) =>
        Execute(folder, "INSERT OR REPLACE INTO records (list, key, json) VALUES (@0, @1, @2)", list, key, json);

    /// <summary>The row's text as it is stored.</summary>
    public static string? Get(string folder, string list, string key)
    {
        using var connection = Open(folder);
        using var command = Command(connection, "SELECT json FROM records WHERE list = @0 AND key = @1", list, key);
        // ExecuteScalar gives null when no row matches, and so does this method.
        return command.ExecuteScalar() as string;
    }

    public static void Execute(string folder, string sql, params string[] values)
    {
        using var connection = Open(folder);
        using var command = Command(connection, sql, values);
        command.ExecuteNonQuery();
    }

    public static string PathIn(string folder) => Path.Combine(folder, EmbeddedDatabase.FileName);

    private static SqliteConnection Open(string folder)
    {
        // A pooled connection would keep the file open after Dispose, which can stop a test from
        // deleting or replacing it.
        var file = new SqliteConnectionStringBuilder
        {
            DataSource = PathIn(folder),
            Pooling = false,
        };
        var connection = new SqliteConnection(file.ToString());
        connection.Open();
        return connection;
    }

    private static SqliteCommand Command(SqliteConnection connection, string sql, params string[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"@{index}", value);
        return command;
    }
}
