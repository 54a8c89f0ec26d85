namespace TesselPlatform.AnalyticsBase;

public static class AnalyticsHelper
{
    public static bool LogEvent(string eventName, params object[] values)
    {
        EngineLog.Info($"AnalyticsHelper.LogEvent : {eventName} {string.Join(", ", values)}");
        return false;
    }
}
