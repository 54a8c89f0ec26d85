using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Quillory.Backends;

/// <summary>
/// The database that the games on one machine share. The first two keys of a path name a row of a
/// <see cref="RecordFile"/>, and the rest lead into that row's JSON; so a list such as "users" holds only children.
/// </summary>
public sealed class EmbeddedDatabase(string folder) : IRealtimeDatabase
{
    public const string FileName = "league.db";

    private const int RowDepth = 2;
    private const string NotPlainNotice =
        $"The league cannot use its file, {FileName}, which is no plain file; it is left as it is.";

    /// <summary>
    /// Answers as the hosted database does, so that a game reads the same from either: the query's order and limit
    /// choose the children first, and the answer is then held to the limit of one from the network.
    /// </summary>
    public Task<StoreAnswer> Read(IReadOnlyList<string> path, DatabaseQuery query) => Task.Run(() =>
    {
        var json = ReadJson(path, query);
        var chosen = query.IsShallow ? JsonTree.Shallow(json)
            : query.Limit is null ? json
            : DataSnapshot.Choose(json, query);
        return StoreAnswer.Of(BoundedAnswer.Read(chosen, HttpLimits.Default.MaxBytes));
    });

    public Task Write(IReadOnlyList<string> path, string json) => Task.Run(() =>
    {
        var value = JsonNode.Parse(json);
        return Use(file =>
        {
            file.Change(() =>
            {
                if (path is [var list])
                    ReplaceList(file, list, value);
                else
                    ReplaceInRow(file, [.. path], value is null ? null : json);
            });
            return true;
        });
    });

    private string ReadJson(IReadOnlyList<string> path, DatabaseQuery query) => Use(file =>
    {
        if (path is [var list])
            return JsonTree.Join(file.Select(list, query).Where(row => IsReadable(list, row.Key, row.Json)));

        using var row = StoredRow.Read(path[0], path[1], file.Get(path[0], path[1]), "passed over");
        return row.Find(path.Skip(RowDepth)) ?? JsonTree.Nothing;
    });

    /// <summary>
    /// Runs the operation on the file; on a damaged one, keeps that beside, starts a new one and runs it there. What
    /// is no plain file, such as a link that someone else put in the folder, is told and left as it is, and the
    /// operation fails.
    /// </summary>
    private T Use<T>(Func<RecordFile, T> operation)
    {
        try
        {
            return UseOrRenew(operation);
        }
        catch (NotPlainFileException failure)
        {
            DamagedFiles.TellLeftAlone(failure.Path, "it is no plain file", NotPlainNotice);
            throw new DatabaseException("The league's file is no plain file.");
        }
    }

    private T UseOrRenew<T>(Func<RecordFile, T> operation)
    {
        try
        {
            using var file = Open();
            return operation(file);
        }
        catch (SqliteException failure) when (RecordFile.IsDamage(failure))
        {
            if (!RecordFile.Renew(FilePath))
                throw;
        }

        using var renewed = Open();
        return operation(renewed);
    }

    private static bool IsReadable(string list, string key, string json)
    {
        using var row = StoredRow.Read(list, key, json, "passed over");
        return row.Exists;
    }

    private static void ReplaceList(RecordFile file, string list, JsonNode? value)
    {
        if (value is not (null or JsonObject))
            throw new DatabaseException("A plain value cannot stand directly below the root.");

        file.Clear(list);
        foreach (var (key, row) in value as JsonObject ?? [])
            file.Set(list, key, row?.ToJsonString());
    }

    private static void ReplaceInRow(RecordFile file, string[] path, string? value)
    {
        using var row = StoredRow.Read(path[0], path[1], file.Get(path[0], path[1]), "replaced");
        file.Set(path[0], path[1], row.Replace(path.AsSpan(RowDepth), value));
    }

    private string FilePath => Path.Combine(folder, FileName);

    // Each operation has its own connection, so the file is neither touched before it is needed nor held after.
    private RecordFile Open()
    {
        Directory.CreateDirectory(folder);
        return new(FilePath);
    }
}
