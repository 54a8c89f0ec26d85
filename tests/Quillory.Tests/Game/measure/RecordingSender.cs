/*
 * Keeps events in memory as plain text, so that a test can add it to AnalyticsHelper for one
 * sender type, run the code and read Events afterwards.
 */
using TesselPlatform.AnalyticsBase;

namespace Quillory.Tests;

/// <summary>Notes each event as "name v1=first v2=second".</summary>
internal sealed class RecordingSender(ANALYTICS_TYPE type) : IAnalyticsSender
{
    private readonly Dictionary<string, string> properties = [];

    public ANALYTICS_TYPE AnalyticsType => type;

    public List<string> Events { get; } = [];

    public bool IsBroken { get; set; }

    public static RecordingSender Add(ANALYTICS_TYPE type)
    {
        var sender = new RecordingSender(type);
        // Fails the test at once if the helper refuses the sender, instead of leaving an empty
        // list to puzzle over.
        Assert.True(AnalyticsHelper.AddSender(sender));
        return sender;
    }

    public string GetUserProperty(string key) => properties.GetValueOrDefault(key, "");

    public void SetUserProperty(string key, string value) => properties[key] = value;

    public EventParameters MakeParamsFromValues(object?[] paramValues) =>
        EventParameters.CreateDictFromValues(paramValues);

    public void SendLog(string eventName, EventParameters eventParameters)
    {
        // A broken sender throws before it notes anything, so the failed event leaves no line.
        if (IsBroken)
            throw new IOException("broken");
        Events.Add(eventName + string.Concat(eventParameters.ToStringDictionary().Select(p => $" {p.Key}={p.Value}")));
    }
}
