using System.Collections.Concurrent;
using Quillory.Backends;

namespace Quillory.Tests;

/// <summary>Stands between the game and its database, records the writes and fails the chosen operations.</summary>
public sealed class FaultyDatabase(IRealtimeDatabase inner) : IRealtimeDatabase
{
    private readonly ConcurrentQueue<string> writes = [];

    /// <summary>The path of each write so far, such as "users/ann", the failed ones included.</summary>
    public IReadOnlyList<string> Writes => [.. writes];

    /// <summary>Asked with the number of each write, counted from 1, and its path.</summary>
    public Func<int, string, bool> FailsWrite { get; set; } = (_, _) => false;

    public Func<string, bool> FailsRead { get; set; } = _ => false;

    /// <summary>Call inside a run; later calls give the same one.</summary>
    public static FaultyDatabase Install()
    {
        var faulty = Backend.Database.Store as FaultyDatabase ?? new(Backend.Database.Store);
        Backend.Database.Store = faulty;
        return faulty;
    }

    public Task<string> Read(IReadOnlyList<string> path, DatabaseQuery query) =>
        FailsRead(string.Join('/', path)) ? Failure() : inner.Read(path, query);

    public Task Write(IReadOnlyList<string> path, string json)
    {
        var text = string.Join('/', path);
        writes.Enqueue(text);
        return FailsWrite(writes.Count, text) ? Failure() : inner.Write(path, json);
    }

    private static Task<string> Failure() => Task.FromException<string>(new DatabaseException("Scripted failure."));
}
