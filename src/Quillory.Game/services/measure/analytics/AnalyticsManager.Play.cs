using Corvelle;
using Corvelle.Diagnostics;
using TesselPlatform.Base;
using static TesselPlatform.AnalyticsBase.ANALYTICS_TYPE;

namespace TesselPlatform.AnalyticsBase;

// The events of play: stages, items and sessions.
public sealed partial class AnalyticsManager : IApplicationEventListener
{
    // Holds the seconds that the open stage had run when the game last went to the background.
    private const string StageMarkerKey = "AnalyticsManager.STAGE_EVENT_MARKER";
    private const string StageReport = "clearinfo";
    private const int Unknown = -1;
    private const int LastEarlyLevel = 5;

    private float startTime;
    private bool loggingStageEvent;
    private int lastPlayedLevel = int.MaxValue;

    // From a pause to the next resume: the session is over, and a quit in between ends none.
    private bool hasEndedSession;

    public int callbackOrder => 0;

    /// <summary>False when a stage is open already; the timing then goes over to the new one all the same.</summary>
    public bool StartStageEvent(string stage, int level)
    {
        Debugger.Log($"AnalyticsManager.StartStageEvent: {stage} T: {Clock.Time}");
        ReportInterruptedStage();
        var isOpened = OpenStage(stage, level);

        (lastPlayedLevel, startTime) = (level, Clock.Time);
        Profile.LastStageName = stage ?? "";
        Debugger.Log(
            $"AnalyticsManager.StartStageEvent::finally:: Profile.LastStageName : {stage}, Time.time : {Clock.Time}");
        return isOpened;
    }

    public bool EndStageEvent(bool state, int starCount, float narrowness, int level)
    {
        var (stage, elapsed) = (Profile.LastStageName, Clock.Time - startTime);
        Debugger.Log(
            $"AnalyticsManager.EndStageEvent:: Profile.LastStageName : {stage} Time.time:{Clock.Time}, "
            + $"elapseTime:{elapsed}");
        if (!loggingStageEvent)
            return Refuse(nameof(EndStageEvent), "AnalyticsManager.EndStageEvent::First, call startStageEvent");

        LogEvent(StageReport, ReportTypes, state ? "1" : "0", elapsed, stage, state ? starCount : Unknown, narrowness);
        Preferences.DeleteKey(StageMarkerKey);
        loggingStageEvent = false;
        Debugger.Assert(level == lastPlayedLevel, $"level:{level} Should be lastPlayedLevel:{lastPlayedLevel}!!!");
        if (state && IsEarly(level))
            LogEvent($"cleared_level{level}", 1);
        LogEvent("level_end", FIREBASE, new EventParameters().Add("level_name", stage));
        return true;
    }

    public bool LogItemUse(string item, int count, int total, string where, float unitPrice) =>
        LogItem("spend_virtual_currency", "Tillbrook_Use", item, count, total, where, unitPrice);

    public bool LogItemEarn(string item, int count, int total, string where, float unitPrice) =>
        LogItem("earn_virtual_currency", "Tillbrook_Earn", item, count, total, where, unitPrice);

    public void OnApplicationFocus(bool focused) { }

    public void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            hasEndedSession = false;
            return;
        }

        if (loggingStageEvent)
            Preferences.SetFloat(StageMarkerKey, Clock.Time - startTime);
        OnEndSession();
    }

    /// <summary>A game that quits from the background has ended its session there.</summary>
    public void OnApplicationQuit()
    {
        if (!hasEndedSession)
            OnEndSession();
    }

    private static bool IsEarly(int level) => level is >= 1 and <= LastEarlyLevel;

    private void ReportInterruptedStage()
    {
        if (!Preferences.HasKey(StageMarkerKey))
            return;
        var seconds = Preferences.GetFloat(StageMarkerKey);
        LogEvent(StageReport, ReportTypes, Unknown, seconds, Profile.LastStageName, Unknown);
        Preferences.DeleteKey(StageMarkerKey);
    }

    private bool OpenStage(string stage, int level)
    {
        if (loggingStageEvent)
        {
            return Refuse(
                nameof(StartStageEvent),
                "stageEvent can only one at a time! : "
                + $"Profile.LastStageName : {Profile.LastStageName},  stage : {stage}");
        }

        loggingStageEvent = true;
        if (IsEarly(level))
            LogEvent($"enter_level{level}", 1);
        LogEvent("level_start", FIREBASE, new EventParameters().Add("level_name", stage));
        return true;
    }

    // Where nobody listens, a stage out of turn spoils no report.
    private bool Refuse(string operation, string reason)
    {
        var level = SenderCount > 0 ? LogLevel.Error : LogLevel.Warning;
        Debugger.Log(level, $"AnalyticsManager.{operation}: exception {reason}");
        return false;
    }

    private bool LogItem(
        string currencyEvent, string report, string item, int count, int total, string where, float unitPrice)
    {
        LogEvent(currencyEvent, FIREBASE, new EventParameters().Add("virtual_currency_name", item).Add("value", count));
        return LogEvent(report, ReportTypes, item, count, total, Profile.LastStageName, where, unitPrice);
    }

    private void OnEndSession()
    {
        hasEndedSession = true;
        Debugger.Log("AnalyticsManager.OnEndSession");
        var (seconds, secondsToday) = (Profile.ElapseTime, Profile.DailySessionTime);

        // The total includes the running session, whose clock must therefore start again once it is stored.
        var secondsEver = Profile.AccumSessionTime;
        Profile.UpdateSessionStartTime();
        Profile.AccumSessionTime = secondsEver;
        Profile.AccumSessionCount++;
        Profile.DailySessionCount++;
        LogEvent("session", ReportTypes, seconds, secondsToday, Profile.UsedMemory, Profile.FPS, App.TargetFrameRate);
    }
}
