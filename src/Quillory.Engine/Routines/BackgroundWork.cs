using System.Collections.Concurrent;

namespace Quillory.Engine;

/// <summary>Work on other threads that the end of the game should not cut short, such as a write under way.</summary>
public static class BackgroundWork
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);
    private static readonly ConcurrentDictionary<Task, bool> Running = [];

    public static bool IsIdle => Running.IsEmpty;

    public static T Track<T>(T task) where T : Task
    {
        Running[task] = true;
        task.ContinueWith(static ended => Running.TryRemove(ended, out _), TaskScheduler.Default);
        return task;
    }

    /// <summary>Blocks until the work has ended, but only briefly: a server may never answer.</summary>
    public static void Finish() => Task.WaitAny([Task.WhenAll(Running.Keys)], Patience);
}
