using System.Collections.Concurrent;

namespace Quillory.Engine;

/// <summary>
/// Hands work to the thread that runs the frames. An await made on that thread comes back through here.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Posted = [];

    /// <summary>Runs <paramref name="action"/> at the start of the next frame. Any thread may call this.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    internal static void Adopt() => SynchronizationContext.SetSynchronizationContext(new Context());

    internal static void RunPosted()
    {
        for (var count = Posted.Count; count > 0 && Posted.TryDequeue(out var action); count--)
            EngineLog.Guard(action);
    }

    private sealed class Context : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => MainThread.Post(() => callback(state));
    }
}
