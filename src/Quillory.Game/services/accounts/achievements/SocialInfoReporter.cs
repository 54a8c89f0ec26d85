/*
 * Sends leaderboard scores and achievement progress to the game service, and keeps a value that
 * was not delivered in the preferences under a key made from its id. Both report methods go
 * through Report, which stores or clears that waiting value. The sync methods walk the ids
 * configured in SocialPlatformContext.Instance and pass each waiting value back through the same
 * report methods. They expect the player to be signed in already, and send nothing when there is
 * no instance.
 */
using Corvelle.Diagnostics;
using Quillory.Backends;

namespace Corvelle;

/// <summary>Reports to the game service. What is not delivered waits in the preferences for a sync.</summary>
public static class SocialInfoReporter
{
    private const string ScorePrefix = "sync_lb_";
    private const string ProgressPrefix = "sync_ac_";

    public static void ReportScore(long score, string key, Action<bool>? callback)
    {
        Debugger.Assert(!string.IsNullOrEmpty(key), "SocialInfoReporter.ReportScore key not set");
        Report(ScorePrefix + key, score, callback, (service, answer) => service.ReportScore(score, key, answer));
    }

    public static void ReportProgress(float progress, string id, Action<bool>? callback)
    {
        Debugger.Assert(!string.IsNullOrEmpty(id), "SocialInfoReporter.ReportProgress id not set");
        Report(
            ProgressPrefix + id, progress, callback, (service, answer) => service.ReportProgress(id, progress, answer));
    }

    public static void SyncLeaderBoard()
    {
        AssertSignedIn(nameof(SyncLeaderBoard));
        foreach (var board in SocialPlatformContext.Instance?.leaderboards ?? [])
            Resend(ScorePrefix + board.id, "LeaderBoard Report", (score, log) => ReportScore(score, board.id, log));
    }

    public static void SyncAchievements()
    {
        AssertSignedIn(nameof(SyncAchievements));
        foreach (var id in SocialPlatformContext.Instance?.achievements.Select(achievement => achievement.id) ?? [])
            Resend(ProgressPrefix + id, "Achievement Progress", (progress, log) => ReportProgress(progress, id, log));
    }

    private static void Report(
        string waitingKey, float value, Action<bool>? callback, Action<IGameService, Action<bool>> send)
    {
        // A missing service and a signed-out one are handled alike: the value waits and nothing is
        // sent.
        if (Backend.GameService is not { IsAuthenticated: true } service)
        {
            SavedPrefs.Set(waitingKey, value);
            // Deferred by a frame, so the callback does not run before the report method has
            // returned to its caller.
            TaskManager.DoNextFrame(() => Platform.SafeCallback(callback, false));
            return;
        }

        send(service, isDelivered =>
        {
            // A delivery also drops a value left waiting under this key by an earlier report, so
            // the next sync does not send it.
            if (isDelivered)
                Preferences.DeleteKey(waitingKey);
            else
                SavedPrefs.Set(waitingKey, value);
            Platform.SafeCallback(callback, isDelivered);
        });
    }

    private static void Resend(string waitingKey, string what, Action<long, Action<bool>> report)
    {
        if (!Preferences.HasKey(waitingKey))
            return;
        // The key is not removed here: Report deletes it on delivery, so a failed resend still
        // waits for the next sync.
        report(
            (long)Preferences.GetFloat(waitingKey),
            isDelivered => EngineLog.Info($"{what} {waitingKey} {(isDelivered ? "Success" : "Fail")}."));
    }

    private static void AssertSignedIn(string step) =>
        Debugger.Assert(SocialPlatformContext.Authenticated, $"SocialInfoReporter.{step} fail : not authenticated");
}
