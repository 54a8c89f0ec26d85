/// <summary>Runs work later, on a host that outlives every scene. Its first use must be on the main thread.</summary>
public static class TaskManager
{
    /// <summary>Queues the action for the next frame update. Any thread may call this.</summary>
    public static void ExecuteOnMainThread(Action? act) => TaskRunner.Instance.ExecuteOnMainThread(act);

    /// <summary>Runs the first step at once; null, with an error, when the host cannot run routines.</summary>
    public static Routine? StartRoutine(IEnumerator routine) => TaskRunner.Instance.Run(routine);

    /// <summary>Runs the action after that many frames; with none, at once.</summary>
    public static void DoNextFrame(Action? act, int yieldCount = 1) => StartRoutine(yieldThenAction(act, yieldCount));

    /// <summary>Runs the action after that many seconds of game time.</summary>
    public static void DoSecondsAfter(Action? act, float sec) => StartRoutine(waitThenAction(act, sec));

    private static IEnumerator yieldThenAction(Action? act, int yieldCount)
    {
        for (var frame = 0; frame < yieldCount; frame++)
            yield return null;
        act?.Invoke();
    }

    private static IEnumerator waitThenAction(Action? act, float waitSec)
    {
        yield return Wait.Seconds(waitSec);
        act?.Invoke();
    }
}
