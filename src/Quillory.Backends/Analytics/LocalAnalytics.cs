/*
 * Stamps each event with the time, the current user id and the user properties, and appends it to
 * a JSON-lines file. Id and properties are kept between calls, so an event carries whatever was
 * set before it.
 */
using System.Collections.Concurrent;

namespace Quillory.Backends;

/// <summary>Writes each event, with the user it belongs to, as a line of a file.</summary>
public class LocalAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly JsonLinesFile file = new(FileName);
    private readonly ConcurrentDictionary<string, string> userProperties = [];
    private string? userId;

    public bool IsCollecting { get; private set; } = true;

    public void SetCollectionEnabled(bool enabled) => IsCollecting = enabled;

    public void SetUserId(string userId) => this.userId = userId;

    public void SetUserProperty(string key, string value) => userProperties[key] = value;

    public void LogEvent(string name, params IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (!IsCollecting)
            return;

        // Filling by index lets a repeated parameter name keep its last value, where Add would
        // throw.
        Dictionary<string, object> values = [];
        foreach (var parameter in parameters)
            values[parameter.Name] = parameter.Value;
        file.Append(new { time = Clock.UtcNow, name, parameters = values, userId, userProperties });
    }
}
