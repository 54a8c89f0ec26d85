namespace TesselPlatform.AnalyticsBase;

/// <summary>One analytics back end. It is only called for what has passed the consent gate.</summary>
public interface IAnalyticsSender
{
    /// <summary>A single flag.</summary>
    ANALYTICS_TYPE AnalyticsType { get; }

    string GetUserProperty(string key);

    void SetUserProperty(string key, string value);

    /// <summary>Gives positional values the names that this back end knows them by.</summary>
    EventParameters MakeParamsFromValues(object?[] paramValues);

    /// <summary>May queue the event or send it later.</summary>
    void SendLog(string eventName, EventParameters eventParameters);
}
