/*
 * Writes analytics events to the log and returns false for each. The other methods only fix an
 * event name and the order of its values, then go through LogEvent: StartStageEvent("a", 3) logs
 * "level_start a, 3".
 */
namespace TesselPlatform.AnalyticsBase;

public static class AnalyticsHelper
{
    public static bool LogEvent(string eventName, params object[] values)
    {
        EngineLog.Info($"AnalyticsHelper.LogEvent : {eventName} {string.Join(", ", values)}");
        return false;
    }

    public static bool StartStageEvent(string stage, int level) => LogEvent("level_start", stage, level);

    public static bool EndStageEvent(int state, int starCount, float narrowness, int level) =>
        LogEvent("level_end", state, starCount, narrowness, level);

    public static bool LogItemEarn(string item, int count, int total, string where, float unitPrice) =>
        LogEvent("Tillbrook_Earn", item, count, total, where, unitPrice);

    public static bool LogItemUse(string item, int count, int total, string where, float unitPrice) =>
        LogEvent("Tillbrook_Use", item, count, total, where, unitPrice);
}
