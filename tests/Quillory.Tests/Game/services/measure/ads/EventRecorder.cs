/*
 * Stands in for an analytics service: Attach registers a recorder with AnalyticsHelper, and a test
 * then reads the events and user properties sent to it as plain strings.
 */
using TesselPlatform.AnalyticsBase;

namespace Quillory.Tests;

/// <summary>An analytics back end that notes each event as its name and its values.</summary>
internal sealed class EventRecorder(ANALYTICS_TYPE type) : IAnalyticsSender
{
    private readonly Dictionary<string, string> properties = [];

    public ANALYTICS_TYPE AnalyticsType => type;

    public List<string> Events { get; } = [];

    public static EventRecorder Attach(ANALYTICS_TYPE type = ANALYTICS_TYPE.FIREBASE)
    {
        var recorder = new EventRecorder(type);
        Assert.True(AnalyticsHelper.AddSender(recorder));
        return recorder;
    }

    public string GetUserProperty(string key) => properties.GetValueOrDefault(key, "");

    public void SetUserProperty(string key, string value) => properties[key] = value;

    public EventParameters MakeParamsFromValues(object?[] paramValues) =>
        EventParameters.CreateDictFromValues(paramValues);

    /// <summary>
    /// Parameter names are dropped and the values joined by spaces, as in "af_ad_clicked:
    /// interstitial local Lobby".
    /// </summary>
    public void SendLog(string eventName, EventParameters eventParameters) =>
        Events.Add($"{eventName}: {string.Join(" ", eventParameters.ToStringDictionary().Values)}");
}
