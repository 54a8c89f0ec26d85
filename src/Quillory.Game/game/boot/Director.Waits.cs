using Corvelle.Diagnostics;

// The waits on the start-up check of the backend services.
public sealed partial class Director
{
    private const float PollSeconds = 1;
    private const int MostPolls = 10;

    /// <summary>Runs the action once the check has ended, however it ended, and at the earliest in a second.</summary>
    public void RunFirebaseSync(Action? action) => StartRoutine(CoCheckFirebaseInit(action));

    /// <inheritdoc cref="RunFirebaseSync"/>
    public IEnumerator CoCheckFirebaseInit(Action? onDone)
    {
        do
            yield return Wait.Seconds(PollSeconds);
        while (!FirebaseInitializer.FinishedCheckFirebase);
        TaskManager.ExecuteOnMainThread(() => onDone?.Invoke());
    }

    /// <summary>Runs the action if the services turn out to be usable within ten seconds, and else drops it.</summary>
    public IEnumerator CoWaitFireBaseInit(Action func)
    {
        for (var poll = 0; poll < MostPolls; poll++)
        {
            yield return Wait.Seconds(PollSeconds);
            if (FirebaseInitializer.FinishedCheckFirebase)
                break;
            Debugger.Log("Trying to check Firebasere...");
        }

        if (FirebaseInitializer.CheckAndFixedFirebase)
            TaskManager.ExecuteOnMainThread(func);
        else
            Debugger.Log("Can not use Firebasere at CoLogEventToFirebase...");
    }

    /// <summary>Starts the league as soon as the services and the network allow it.</summary>
    public static IEnumerator MultiInit()
    {
        do
            yield return null;
        while (!FirebaseInitializer.FinishedCheckFirebase);

        if (!FirebaseInitializer.CheckAndFixedFirebase)
        {
            EngineLog.Info("Platform.CheckAndFixedFirebase == false");
            yield break;
        }

        while (!App.IsNetworkReachable)
            yield return Wait.Seconds(PollSeconds);
        MultiData.Init();
    }
}
