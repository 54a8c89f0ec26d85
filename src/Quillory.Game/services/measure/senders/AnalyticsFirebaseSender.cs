/*
 * Passes events and user properties to the backend's analytics service. Both go through
 * FirebaseInitializer, which holds the calls until the service can take them, while SendLog
 * converts the parameters beforehand. The sender also listens for the application's end, when it
 * detaches the message handler and closes the service.
 */
using Corvelle.Diagnostics;
using Quillory.Backends;
using TesselPlatform.AnalyticsBase;
using TesselPlatform.Base;
using static TesselPlatform.Core.ApplicationUtil;

namespace TesselPlatform.AnalyticsFirebase;

/// <summary>Events for the backend's analytics service, which wait until its start-up check has ended.</summary>
public sealed class AnalyticsFirebaseSender : IAnalyticsSender, IApplicationEventListener
{
    private const int LongestText = 100;
    private const int QuotedLength = 10;

    public AnalyticsFirebaseSender()
    {
        // The check comes before the registration, so an instance refused for its store is never
        // left behind as a listener.
        InvalidAnalyticsSenderException.ThrowUnless(
            IsRuntimeGoogleStore || IsRuntimeAppleStore, nameof(AnalyticsFirebaseSender));
        ApplicationEventHelper.AddListener(this);
    }

    public ANALYTICS_TYPE AnalyticsType => ANALYTICS_TYPE.FIREBASE;

    /// <summary>After the manager, whose last event must get out before the service is closed.</summary>
    public int callbackOrder => 32;

    public string GetUserProperty(string key)
    {
        Debugger.Log("AnalyticsFirebaseSender.GetUserProperty::Firebase Analytics does not support GetUserProperty");
        return "";
    }

    public void SetUserProperty(string key, string value)
    {
        Debugger.Log($"AnalyticsFirebaseSender.SetUserProperty::key: {key}, value: {value}");
        FirebaseInitializer.SetUserPropertyWithInitSafety(key, value);
    }

    public EventParameters MakeParamsFromValues(object?[] paramValues) =>
        EventParameters.CreateDictFromValues(paramValues);

    public void SendLog(string eventName, EventParameters eventParameters)
    {
        // Converted now and not inside the delayed call, so the values to be sent are fixed when
        // the event happens.
        AnalyticsParameter[] parameters =
            [.. eventParameters.dict.Select(entry => ToParameter(eventName, entry.Key, entry.Value))];
        FirebaseInitializer.InvokeWithInitSafety(() =>
        {
            Debugger.Log($"AnalyticsFirebaseSender.SendLog::eventName: {eventName}, data: {eventParameters.ToJson()}");
            Backend.Analytics.LogEvent(eventName, parameters);
        });
    }

    public void OnApplicationFocus(bool focused) { }

    public void OnApplicationPause(bool paused) { }

    public void OnApplicationQuit()
    {
        // Unless the start-up check has succeeded, the quit leaves the backend alone. Otherwise
        // the handler is detached first, while the service is still open.
        if (!FirebaseInitializer.CheckAndFixedFirebase)
            return;
        Backend.Messaging.TokenReceived -= FirebaseInitializer.OnFIRTokenReceived;
        Backend.ServiceApp.Close();
    }

    private static AnalyticsParameter ToParameter(string eventName, string name, object? value)
    {
        // Only a double stays a number. Anything else, a boxed int included, goes on as text.
        if (value is double number)
            return new AnalyticsParameter(name, number);
        // Null, other types and strings of up to 100 characters pass unchanged in length; 101 is
        // the first length to be cut. The slice of ten characters below therefore cannot run past
        // the end.
        if (value is not string { Length: > LongestText } text)
            return new AnalyticsParameter(name, EventParameters.TextOf(value));

        Debugger.Assert(
            false,
            $"String parameter values can be up to {LongestText} characters long.: "
            + $"({eventName}, {name}, {text[..QuotedLength]})");
        return new AnalyticsParameter(name, AnalyticsUtils.TruncateText(text, LongestText, "___"));
    }
}
