using System.Collections.Concurrent;

namespace Quillory.Engine;

/// <summary>Work on other threads that the end of the game should not cut short, such as a write under way.</summary>
public static class BackgroundWork
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);
    private static readonly ConcurrentDictionary<Task, bool> Running = [];
    private static readonly Lock Gate = new();

    private static bool holdsStarts;
    private static bool isKilled;
    private static TaskCompletionSource? held;

    public static bool IsIdle => Running.IsEmpty;

    /// <summary>
    /// Done when work that changes what outlasts the game, such as a write to the league, may begin: at once, or in a
    /// test, with the next frame or at the quit. So a test's kill loses the work that the game did not live to see
    /// begin, as a kill of the process may; work that has begun ends as it would.
    /// </summary>
    public static Task NextStart
    {
        get
        {
            lock (Gate)
            {
                return isKilled ? Task.FromCanceled(new CancellationToken(canceled: true))
                    : !holdsStarts ? Task.CompletedTask
                    : (held ??= new(TaskCreationOptions.RunContinuationsAsynchronously)).Task;
            }
        }
    }

    public static T Track<T>(T task) where T : Task
    {
        Running[task] = true;
        task.ContinueWith(static ended => Running.TryRemove(ended, out _), TaskScheduler.Default);
        return task;
    }

    /// <summary>Begins what waits, and blocks until the work has ended, but only briefly: a server may never answer.</summary>
    public static void Finish()
    {
        Begin();
        Task.WaitAny([Task.WhenAll(Running.Keys)], Patience);
    }

    /// <summary>Ends as a kill of the process does: what waits to begin never will, and what runs goes on.</summary>
    public static void Kill()
    {
        lock (Gate)
        {
            isKilled = true;
            held?.TrySetCanceled();
            held = null;
        }
    }

    /// <param name="holds">True in the tests, where work waits for <see cref="Begin"/> at the start of a frame.</param>
    internal static void Open(bool holds) => holdsStarts = holds;

    /// <summary>Lets the work begin that waits for <see cref="NextStart"/>.</summary>
    internal static void Begin()
    {
        lock (Gate)
        {
            held?.TrySetResult();
            held = null;
        }
    }
}
