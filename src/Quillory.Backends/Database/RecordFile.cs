using Microsoft.Data.Sqlite;

namespace Quillory.Backends;

/// <summary>An open SQLite file of JSON rows, each under the name of its list and its own key.</summary>
internal sealed class RecordFile : IDisposable
{
    private const string IndexedChild = "loginDate";

    // The two computed columns order a list as DatabaseQuery does: by the kind of the value, then by the value.
    private const string Schema = $"""
        PRAGMA busy_timeout = 10000;
        CREATE TABLE IF NOT EXISTS records (
            list TEXT NOT NULL,
            key TEXT NOT NULL,
            json TEXT NOT NULL,
            kind AS (CASE json_type(json, '$.{IndexedChild}') WHEN 'false' THEN 1 WHEN 'true' THEN 2
                WHEN 'integer' THEN 3 WHEN 'real' THEN 3 WHEN 'text' THEN 4 WHEN 'object' THEN 5 ELSE 0 END),
            value AS (iif(kind < 5, json_extract(json, '$.{IndexedChild}'), NULL)),
            PRIMARY KEY (list, key));
        CREATE INDEX IF NOT EXISTS records_by_child ON records (list, kind, value, key);
        """;

    private readonly SqliteConnection connection;

    public RecordFile(string path)
    {
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            Execute(Schema);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public string Get(string list, string key)
    {
        using var command = Command("SELECT json FROM records WHERE list = @0 AND key = @1", list, key);
        return command.ExecuteScalar() as string ?? JsonTree.Nothing;
    }

    /// <summary>The rows that the query selects, or all of them when no index serves its order.</summary>
    public List<(string Key, string Json)> Select(string list, DatabaseQuery query)
    {
        const int NoLimit = -1;

        var way = query.FromEnd ? "DESC" : "ASC";
        var order = query.OrderChild == IndexedChild ? $"kind {way}, value {way}, key {way}" : $"key {way}";
        var limit = query.OrderChild is null or IndexedChild ? query.Limit : null;
        using var command =
            Command($"SELECT key, json FROM records WHERE list = @0 ORDER BY {order} LIMIT @1", list, limit ?? NoLimit);
        using var reader = command.ExecuteReader();
        List<(string, string)> rows = [];
        while (reader.Read())
            rows.Add((reader.GetString(0), reader.GetString(1)));
        return rows;
    }

    /// <summary>Holds the write lock throughout, so that no other game's change is lost.</summary>
    public void Change(Action change)
    {
        using var transaction = connection.BeginTransaction(deferred: false);
        change();
        transaction.Commit();
    }

    /// <summary>Null removes the row.</summary>
    public void Set(string list, string key, string? json)
    {
        if (json is null)
            Execute("DELETE FROM records WHERE list = @0 AND key = @1", list, key);
        else
            Execute("INSERT OR REPLACE INTO records (list, key, json) VALUES (@0, @1, @2)", list, key, json);
    }

    public void Clear(string list) => Execute("DELETE FROM records WHERE list = @0", list);

    public void Dispose() => connection.Dispose();

    private void Execute(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        command.ExecuteNonQuery();
    }

    private SqliteCommand Command(string sql, params object[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"@{index}", value);
        return command;
    }
}
