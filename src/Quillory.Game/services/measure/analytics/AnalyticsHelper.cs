namespace TesselPlatform.AnalyticsBase;

/// <summary>
/// The one way to record analytics, on the main thread. A call answers false when its event was dropped or held.
/// </summary>
public static class AnalyticsHelper
{
    internal static AnalyticsManager Manager => field ??= new AnalyticsManager();

    /// <summary>False when that back end has a sender already.</summary>
    public static bool AddSender(IAnalyticsSender sender) => Manager.AddSender(sender);

    public static void SetUserProperty(string key, string value) => Manager.SetUserProperty(key, value);

    /// <summary>Logs to the default back ends. Mind that a literal 0 as the first value is taken for flags.</summary>
    public static bool LogEvent(string eventName, params object?[] ps) => Manager.LogEvent(eventName, ps);

    public static bool LogEvent(string eventName, ANALYTICS_TYPE analyticsType, params object?[] ps) =>
        Manager.LogEvent(eventName, analyticsType, ps);

    public static bool LogEvent(
        string eventName, ANALYTICS_TYPE analyticsType, IReadOnlyDictionary<string, string> ps) =>
        Manager.LogEvent(eventName, analyticsType, ps);

    public static bool LogEvent(string eventName, ANALYTICS_TYPE analyticsType, EventParameters? eventParameters) =>
        Manager.LogEvent(eventName, analyticsType, eventParameters);

    /// <param name="total">The item's count after the change.</param>
    public static bool LogItemUse(string item, int count, int total, string where, float unitPrice) =>
        Manager.LogItemUse(item, count, total, where, unitPrice);

    /// <param name="total">The item's count after the change.</param>
    public static bool LogItemEarn(string item, int count, int total, string where, float unitPrice) =>
        Manager.LogItemEarn(item, count, total, where, unitPrice);

    public static bool StartStageEvent(string stage, int level) => Manager.StartStageEvent(stage, level);

    /// <param name="state">The stage was cleared.</param>
    public static bool EndStageEvent(bool state, int starCount, float narrowness, int level) =>
        Manager.EndStageEvent(state, starCount, narrowness, level);
}
