namespace Quillory.Engine;

/// <summary>What routines wait for. Each wait counts from the moment it is made and takes at least a frame.</summary>
public static class Wait
{
    // Sums of frame times fall a hair short of round numbers; without this a wait would take one frame too many.
    internal const double Tolerance = 1e-4;

    /// <summary>Seconds of game time, which stands still with the time scale.</summary>
    public static IWaitable Seconds(float seconds) => new Countdown(seconds).Restart();

    public static IWaitable RealSeconds(float seconds)
    {
        var end = Clock.ExactRealTime + seconds - Tolerance;
        return Until(() => Clock.ExactRealTime >= end);
    }

    public static IWaitable Frames(int count)
    {
        var end = Clock.FrameCount + count;
        return Until(() => Clock.FrameCount >= end);
    }

    public static IWaitable Until(Func<bool> condition) => new Condition(condition);

    /// <summary>The wait as a task, for async methods on the main thread.</summary>
    public static Task AsTask(this IWaitable waitable)
    {
        var completion = new TaskCompletionSource();
        new Routine(Complete(), name: null).Start();
        return completion.Task;

        IEnumerator Complete()
        {
            yield return waitable;
            completion.SetResult();
        }
    }

    /// <summary>The result of a task that has completed. Unlike <c>Result</c> it never blocks.</summary>
    public static T Outcome<T>(this Task<T> task) =>
        task.IsCompleted ? task.GetAwaiter().GetResult() : throw new InvalidOperationException("The task still runs.");

    private sealed class Condition(Func<bool> holds) : IWaitable
    {
        public bool IsDone => holds();
    }
}
