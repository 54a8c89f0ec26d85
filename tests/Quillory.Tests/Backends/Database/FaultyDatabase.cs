using System.Collections.Concurrent;
using Quillory.Backends;

namespace Quillory.Tests;

/// <summary>
/// Stands between the game and its database, records the writes, fails the chosen operations and holds reads back.
/// </summary>
public sealed class FaultyDatabase(IRealtimeDatabase inner) : IRealtimeDatabase
{
    private readonly ConcurrentQueue<string> writes = [];
    private TaskCompletionSource readsGo = Opened();

    /// <summary>The path of each write so far, such as "users/ann", the failed ones included.</summary>
    public IReadOnlyList<string> Writes => [.. writes];

    /// <summary>Asked with the number of each write, counted from 1, and its path.</summary>
    public Func<int, string, bool> FailsWrite { get; set; } = (_, _) => false;

    public Func<string, bool> FailsRead { get; set; } = _ => false;

    /// <summary>Asked with the path of each write: the database never answers those, as if the game died first.</summary>
    public Func<string, bool> LosesWrite { get; set; } = _ => false;

    /// <summary>While set, reads get no answer; clearing it lets those asked meanwhile go on to the database.</summary>
    public bool HoldsReads
    {
        get => !readsGo.Task.IsCompleted;
        set
        {
            if (value && !HoldsReads)
                readsGo = new(TaskCreationOptions.RunContinuationsAsynchronously);
            else if (!value)
                readsGo.TrySetResult();
        }
    }

    /// <summary>Call inside a run; later calls give the same one.</summary>
    public static FaultyDatabase Install()
    {
        var faulty = Backend.Database.Store as FaultyDatabase ?? new(Backend.Database.Store);
        Backend.Database.Store = faulty;
        return faulty;
    }

    public Task<StoreAnswer> Read(IReadOnlyList<string> path, DatabaseQuery query)
    {
        if (FailsRead(string.Join('/', path)))
            return Failure();

        var go = readsGo.Task;
        return go.IsCompleted ? inner.Read(path, query) : ReadAfter(go);

        async Task<StoreAnswer> ReadAfter(Task held)
        {
            await held;
            return await inner.Read(path, query);
        }
    }

    public Task Write(IReadOnlyList<string> path, string json)
    {
        var text = string.Join('/', path);
        writes.Enqueue(text);
        return LosesWrite(text) ? new TaskCompletionSource().Task
            : FailsWrite(writes.Count, text) ? Failure()
            : inner.Write(path, json);
    }

    private static TaskCompletionSource Opened()
    {
        var open = new TaskCompletionSource();
        open.SetResult();
        return open;
    }

    private static Task<StoreAnswer> Failure() =>
        Task.FromException<StoreAnswer>(new DatabaseException("Scripted failure."));
}
