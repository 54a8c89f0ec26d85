namespace Quillory.Backends;

/// <summary>The analytics service. Any thread may call it.</summary>
public interface IAnalytics
{
    void SetCollectionEnabled(bool enabled);

    void SetUserId(string userId);

    void SetUserProperty(string key, string value);

    void LogEvent(string name, params IReadOnlyList<AnalyticsParameter> parameters);
}
