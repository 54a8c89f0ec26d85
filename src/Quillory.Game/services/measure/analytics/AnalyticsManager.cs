using Corvelle.Diagnostics;
using TesselPlatform.Base;
using static TesselPlatform.AnalyticsBase.ANALYTICS_TYPE;

namespace TesselPlatform.AnalyticsBase;

/// <summary>Applies the consent gate, cleans the names, and hands each event to the senders it is meant for.</summary>
public sealed partial class AnalyticsManager
{
    private const ANALYTICS_TYPE DefaultTypes = FACEBOOK | FIREBASE;
    private const ANALYTICS_TYPE ReportTypes = DefaultTypes | VERRIN;

    private static readonly AnalyticsSenderComparer SameBackEnd = new();

    // In the order of registration, which is the order in which they get each event.
    private static readonly List<IAnalyticsSender> Senders = [];

    internal AnalyticsManager() => ApplicationEventHelper.AddListener(this);

    public int SenderCount => Senders.Count;

    public bool AddSender(IAnalyticsSender sender)
    {
        if (Senders.Contains(sender, SameBackEnd))
            return false;
        Senders.Add(sender);
        return true;
    }

    public bool RemoveSender(IAnalyticsSender sender) =>
        Senders.RemoveAll(known => SameBackEnd.Equals(known, sender)) > 0;

    public bool LogEvent(string eventName, params object?[] ps) => LogEvent(eventName, DefaultTypes, ps);

    public bool LogEvent(string eventName, ANALYTICS_TYPE analyticsType, params object?[] ps) =>
        LogEvent(eventName, analyticsType, new EventParameters().SetValues(ps));

    public bool LogEvent(string eventName, ANALYTICS_TYPE analyticsType, IReadOnlyDictionary<string, string> ps) =>
        LogEvent(eventName, analyticsType, EventParameters.CreateFromStringDict(ps));

    public bool LogEvent(string eventName, ANALYTICS_TYPE analyticsType, EventParameters? eventParameters)
    {
        if (eventParameters is null)
        {
            Debugger.Assert(false, $"AnalyticsManager.LogEvent:: eventParameters is null {eventName}");
            return false;
        }

        try
        {
            if (!PassesGate(eventName, analyticsType, eventParameters))
                return false;

            var name = Cleaned(eventName, "eventName must contain only alphanumeric or underscore, eventName : ");
            eventParameters.CheckAndConvert();
            foreach (var sender in SendersOf(analyticsType))
                Send(sender, name, eventParameters);
            return true;
        }
        catch (Exception exception)
        {
            Debugger.LogError($"LogEvent::{exception.Message}, {exception.StackTrace}");
            return false;
        }
    }

    public void SetUserProperty(string key, string value, ANALYTICS_TYPE analyticsType = ALL)
    {
        if (!ConsentGate.IsOpen)
        {
            Debugger.Log(
                "AnalyticsManager.SetUserProperty:: EU/US users who don't consent can not use SetUserProperty");
            return;
        }

        try
        {
            var name = Cleaned(key, "UserPropertyKey must contain only alphanumeric or underscore, key : ");
            Debugger.Assert(value is not null, "UserProperty value should not be null");
            foreach (var sender in SendersOf(analyticsType))
                sender.SetUserProperty(name, value ?? "");
        }
        catch (Exception exception)
        {
            Debugger.LogError($"LogEvent::{exception.Message}");
        }
    }

    /// <summary>The first of those senders answers.</summary>
    public string GetUserProperty(string key, ANALYTICS_TYPE analyticsType)
    {
        if (SendersOf(analyticsType).FirstOrDefault() is { } sender)
            return sender.GetUserProperty(key);

        Debugger.Log($"AnalyticsManager.GetUserProperty::No sender - {key}, analyticsType : {analyticsType}");
        return "";
    }

    private static IEnumerable<IAnalyticsSender> SendersOf(ANALYTICS_TYPE types) =>
        Senders.Where(sender => types.HasFlag(sender.AnalyticsType));

    private static bool PassesGate(string eventName, ANALYTICS_TYPE types, EventParameters parameters)
    {
        if (!ConsentGate.IsOpen)
        {
            Debugger.Log($"AnalyticsManager.LogEvent:: {eventName} is dropped, because the terms are not agreed");
            return false;
        }

        if (!BackupHandler.CanOccurCrash())
            return true;

        Debugger.Log(
            "AnalyticsManager.LogEvent::Stop to send a log due to a crash and backup log for Retry SendLog "
            + "when restart app");
        BackupHandler.BackupLogEvent(eventName, types, parameters);
        return false;
    }

    private static string Cleaned(string name, string complaint)
    {
        if (AnalyticsUtils.IsAlphanumericOrUnderscore(name))
            return name;
        Debugger.Assert(false, complaint + name);
        return AnalyticsUtils.Convert2AlphanumericOrUnderscore(name);
    }

    // A sender that fails must not keep the event from the others.
    private static void Send(IAnalyticsSender sender, string name, EventParameters parameters)
    {
        try
        {
            sender.SendLog(name, parameters.Build(sender));
        }
        catch (Exception exception)
        {
            Debugger.Assert(
                false, $"LogEvent:: sender.AnalyticsType failed. {exception.Message}, {exception.StackTrace}");
        }
    }
}
