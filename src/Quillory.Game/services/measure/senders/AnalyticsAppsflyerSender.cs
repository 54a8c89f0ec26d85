using Corvelle.Diagnostics;
using Quillory.Backends;
using TesselModule.SimpleJsonBase;
using TesselPlatform.AnalyticsBase;
using static TesselPlatform.Core.ApplicationUtil;

namespace TesselPlatform.AnalyticsAppsflyer;

/// <summary>Events for the attribution service. It knows no user properties, so each event carries them.</summary>
public sealed class AnalyticsAppsflyerSender : IAnalyticsSender
{
    // Sends that wait for the first event after the service has started.
    private static readonly Queue<Action> BeforeSendLog = [];

    private readonly Dictionary<string, string> userProperty = [];

    public AnalyticsAppsflyerSender() =>
        InvalidAnalyticsSenderException.ThrowUnless(IsServed, nameof(AnalyticsAppsflyerSender));

    public ANALYTICS_TYPE AnalyticsType => ANALYTICS_TYPE.APPSFLYER;

    internal static bool IsServed => IsRuntimeGoogleStore || IsRuntimeAmazonStore || IsRuntimeAppleStore;

    public string GetUserProperty(string key) => userProperty.GetValueOrDefault(key, "");

    public void SetUserProperty(string key, string value) => userProperty[key] = value;

    public EventParameters MakeParamsFromValues(object?[] paramValues) =>
        EventParameters.CreateDictFromValues(paramValues);

    public void SendLog(string eventName, EventParameters eventParameters)
    {
        // A copy: parameters without positional values are shared with the senders that follow.
        var withProperties = eventParameters.Clone();
        withProperties.AddUserProperties(userProperty);
        var values = withProperties.ToStringDictionary();

        BeforeSendLog.Enqueue(() => SendLogInternal(eventName, values));
        while (AppsFlyerManager.Instance is { IsInitialized: true } && BeforeSendLog.TryDequeue(out var send))
            send();
    }

    private static void SendLogInternal(string eventName, OrderedDictionary<string, string> values)
    {
        Backend.Attribution.sendEvent(eventName, values);
        Debugger.Log(
            $"AnalyticsAppsflyerSender.SendLogInternal::eventName:{eventName}, "
            + $"data:{SimpleJsonConverter.Serialize(values)}");
    }
}
