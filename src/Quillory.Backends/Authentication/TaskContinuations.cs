namespace Quillory.Backends;

public static class TaskContinuations
{
    /// <summary>Hands the task to <paramref name="next"/> in the frame after it ends, however it ends.</summary>
    public static void ContinueWithOnMainThread<T>(this T task, Action<T> next) where T : Task =>
        task.ContinueWith(
            _ => MainThread.Post(() => next(task)),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
}
