using Corvelle;
using Quillory.Backends;

/// <summary>Events that go straight to the analytics service, past the pipeline.</summary>
public static class FirebaseEvent
{
    private const float PollSeconds = 1;

    /// <summary>Runs the step once the services' start-up check has ended, however it ended.</summary>
    public static IEnumerator CoWaitFireBaseInit(Action func)
    {
        while (!FirebaseInitializer.FinishedCheckFirebase)
            yield return Wait.Seconds(PollSeconds);
        func();
    }

    public static void LogEvent(string eventName) =>
        TaskManager.StartRoutine(CoWaitFireBaseInit(() => Backend.Analytics.LogEvent(eventName)));

    /// <summary>Reports, once, that the player came back on one of these days after the install.</summary>
    public static void RetentionEvent(params IReadOnlyList<int> daysToCheck)
    {
        var days = Profile.CalendarDaysSinceInstall;
        var sentKey = $"RE_D{days}";
        if (!daysToCheck.Contains(days) || Preferences.GetInt(sentKey) != 0)
            return;

        Preferences.SetInt(sentKey, 1);
        Preferences.Save();
        LogEvent($"fb_d{days}");
    }
}
