using System.Collections.Concurrent;
using Quillory.Backends;

namespace Quillory.Tests;

/// <summary>
/// Stands between the game and its database, records the writes, fails the chosen operations and holds reads back.
/// </summary>
public sealed class FaultyDatabase(IRealtimeDatabase inner) : IRealtimeDatabase
{
    private readonly ConcurrentQueue<string> writes = [];
    private readonly TaskCompletionSource answersGo = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private TaskCompletionSource readsGo = Opened();
    private int heldAnswers;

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

    /// <summary>
    /// Asked with the path of each read: those chosen are read at once, and answered only when <see cref="Answer"/>
    /// is called, as a slow answer comes after what was asked later.
    /// </summary>
    public Func<string, bool> HoldsAnswer { get; set; } = _ => false;

    /// <summary>The reads whose answers are held.</summary>
    public int HeldAnswers => heldAnswers;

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

        if (HoldsAnswer(string.Join('/', path)))
            return AnswerLater(inner.Read(path, query));

        var go = readsGo.Task;
        return go.IsCompleted ? inner.Read(path, query) : ReadAfter(go);

        async Task<StoreAnswer> AnswerLater(Task<StoreAnswer> read)
        {
            var answer = await read;
            Interlocked.Increment(ref heldAnswers);
            await answersGo.Task;
            return answer;
        }

        async Task<StoreAnswer> ReadAfter(Task held)
        {
            await held;
            return await inner.Read(path, query);
        }
    }

    /// <summary>Lets the held answers arrive, and those of later reads at once.</summary>
    public void Answer()
    {
        HoldsAnswer = _ => false;
        answersGo.TrySetResult();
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
