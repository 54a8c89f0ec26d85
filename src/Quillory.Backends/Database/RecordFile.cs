using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using Microsoft.Win32.SafeHandles;
using SQLitePCL;

namespace Quillory.Backends;

/// <summary>
/// An open SQLite file of JSON rows, each under the name of its list and its own key. It is used on one thread, from
/// its opening to its disposal.
/// </summary>
internal sealed partial class RecordFile : IDisposable
{
    private const string IndexedChild = "loginDate";

    // In the file's header. A file without it was made before the rows were checked.
    private const int StrictVersion = 1;

    // A row holds strict JSON, as every game reads it; the library itself would also take JSON5 and more.
    // The two computed columns order a list as DatabaseQuery does: by the kind of the value, then by the value.
    private const string Columns = $"""
        (
            list TEXT NOT NULL,
            key TEXT NOT NULL,
            json TEXT NOT NULL CHECK (json_valid(json, 1)),
            kind AS (CASE json_type(json, '$.{IndexedChild}') WHEN 'false' THEN 1 WHEN 'true' THEN 2
                WHEN 'integer' THEN 3 WHEN 'real' THEN 3 WHEN 'text' THEN 4 WHEN 'object' THEN 5 ELSE 0 END),
            value AS (iif(kind < 5, json_extract(json, '$.{IndexedChild}'), NULL)),
            PRIMARY KEY (list, key))
        """;

    // The files that the library makes beside a database, which it opens by their names.
    private static readonly string[] Companions = ["-journal", "-wal", "-shm"];

    // A renewal holds the file open past the library as well, and closing any handle to a file drops every lock of
    // the process on it, those of the library's other connections too: so it waits for them and keeps them out, while
    // the others share the file with each other.
    private static readonly ConcurrentDictionary<string, ReaderWriterLockSlim> Gates = new();

    private readonly ReaderWriterLockSlim gate;
    private readonly SafeFileHandle? held;
    private readonly SqliteConnection connection;

    public RecordFile(string path)
        : this(path, SqliteOpenMode.ReadWrite)
    {
        try
        {
            if (Count("PRAGMA user_version") < StrictVersion)
                MakeStrict();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <param name="isHeld">Whether the file is held open as well, to be read past the library.</param>
    private RecordFile(string path, SqliteOpenMode mode, bool isHeld = false)
    {
        (gate, held, connection) = Open(path, mode, isHeld);
        try
        {
            Execute("PRAGMA busy_timeout = 10000");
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

    public void Dispose()
    {
        // The file held is let go after the library's connection, which then holds no lock on it any more.
        connection.Dispose();
        held?.Dispose();
        Leave(gate);
    }

    /// <summary>
    /// Every opening of a file goes through here. It and the files that the library makes beside it must be plain
    /// files of the folder's own, and it is made where it is missing, but not through a link. The library, which opens
    /// it by name and follows a link there, must then have found it by that very name, with every link resolved, and
    /// a file held must still be the one of that name; or nothing is read or written. Throws
    /// <see cref="NotPlainFileException"/> then, and for whatever else than a plain file stands there.
    /// </summary>
    private static (ReaderWriterLockSlim, SafeFileHandle?, SqliteConnection) Open(
        string path, SqliteOpenMode mode, bool isHeld)
    {
        var expected = Path.Combine(PlainFile.RealPath(Path.GetDirectoryName(path)!), Path.GetFileName(path));
        var gate = Gates.GetOrAdd(expected, _ => new ReaderWriterLockSlim());
        if (gate.IsReadLockHeld || gate.IsWriteLockHeld)
            throw new InvalidOperationException($"{expected} is open already.");

        if (isHeld)
            gate.EnterWriteLock();
        else
            gate.EnterReadLock();
        SafeFileHandle? held = null;
        SqliteConnection? connection = null;
        try
        {
            PlainFile.Require(expected, isMadeWhenMissing: mode != SqliteOpenMode.ReadOnly);
            foreach (var companion in Companions)
                PlainFile.Require(expected + companion, isMadeWhenMissing: false);
            held = isHeld ? PlainFile.OpenToRead(expected) : null;
            var file = new SqliteConnectionStringBuilder { DataSource = expected, Mode = mode, Pooling = false };
            connection = new(file.ToString());
            connection.Open();
            return raw.sqlite3_db_filename(connection.Handle, "main").utf8_to_string() == expected
                && (held is null || PlainFile.IsStill(expected, held))
                ? (gate, held, connection)
                : throw new NotPlainFileException(expected);
        }
        catch
        {
            connection?.Dispose();
            held?.Dispose();
            Leave(gate);
            throw;
        }
    }

    private static void Leave(ReaderWriterLockSlim gate)
    {
        if (gate.IsWriteLockHeld)
            gate.ExitWriteLock();
        else if (gate.IsReadLockHeld)
            gate.ExitReadLock();
    }

    /// <summary>
    /// Makes the table; or, in an older file, puts its rows into one with the check, all but those that fail it, which
    /// no game could read anyway. Games of the older kind work on with the new table.
    /// </summary>
    private void MakeStrict() => Change(() =>
    {
        if (Count("PRAGMA user_version") >= StrictVersion)
            return;

        if (Count("SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'records'") == 0)
        {
            MakeTable();
            return;
        }

        Execute($"CREATE TABLE strict_records {Columns}");
        var kept = Execute("""
            INSERT INTO strict_records (list, key, json)
            SELECT list, key, json FROM records WHERE json_valid(json, 1)
            """);
        if (Count("SELECT count(*) FROM records") - kept is > 0 and var dropped)
            EngineLog.Warning($"League database: dropped {dropped} rows that were not strict JSON.");
        Execute("DROP TABLE records");
        Execute("ALTER TABLE strict_records RENAME TO records");
        MakeIndex();
    });

    private void MakeTable()
    {
        Execute($"CREATE TABLE records {Columns}");
        MakeIndex();
    }

    private void MakeIndex()
    {
        Execute("CREATE INDEX records_by_child ON records (list, kind, value, key)");
        Execute($"PRAGMA user_version = {StrictVersion}");
    }

    private long Count(string sql)
    {
        using var command = Command(sql);
        return (long)command.ExecuteScalar()!;
    }

    private int Execute(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteNonQuery();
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
