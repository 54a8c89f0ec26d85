/*
 * Sends each event as a single GET whose query holds a fixed set of fields followed by the event's
 * own parameters. SendLog builds the address and starts CoSend, which waits for the reply and logs
 * the outcome, whether good or bad. Calls under way are kept in requestSet, which lets WantsToQuit
 * abort them when the game closes.
 */
using System.Globalization;
using Corvelle;
using Corvelle.Diagnostics;
using Quillory.Backends;
using TesselPlatform.AnalyticsBase;
using static Quillory.Engine.UrlText;
using static TesselPlatform.Core.ApplicationUtil;

namespace TesselPlatform.AnalyticsVerrin;

/// <summary>The fast log: one GET for each event, never repeated. Without an address it sends nothing.</summary>
public sealed class AnalyticsVerrinSender : IAnalyticsSender
{
    public const string UrlSetting = "fastLogUrl";

    /// <summary>
    /// The calls under way: CoSend puts each one in and takes it out when it is done.
    /// </summary>
    private readonly HashSet<HttpCall> requestSet = [];

    public AnalyticsVerrinSender()
    {
        InvalidAnalyticsSenderException.ThrowUnless(
            IsRuntimeGoogleStore || IsRuntimeAppleStore, nameof(AnalyticsVerrinSender));
        App.MayQuit += WantsToQuit;
    }

    public ANALYTICS_TYPE AnalyticsType => ANALYTICS_TYPE.VERRIN;

    public string GetUserProperty(string key)
    {
        Debugger.Log("AnalyticsVerrinSender.GetUserProperty::Verrin Analytics does not support GetUserProperty");
        return "";
    }

    public void SetUserProperty(string key, string value) =>
        Debugger.Log("AnalyticsVerrinSender.SetUserProperty::Verrin Analytics does not support SetUserProperty");

    public EventParameters MakeParamsFromValues(object?[] paramValues) =>
        EventParameters.CreateDictFromValues(paramValues);

    public void SendLog(string eventName, EventParameters eventParameters)
    {
        // Read for each event, so an address set while the game runs counts from the next event
        // on.
        if (Settings.GetString(UrlSetting) is not { Length: > 0 } baseUrl)
            return;

        try
        {
            // Fixed fields come first, and a parameter must not reuse one of their names: Add
            // throws on a duplicate such as "event", and the catch below then logs the error and
            // drops that event.
            var query = FixedFields(eventName);
            foreach (var (name, value) in eventParameters.ToStringDictionary())
                query.Add(name, Escape(value));
            TaskManager.StartRoutine(CoSend(AnalyticsUtils.AddDict2Uri(baseUrl, query)));
        }
        catch (Exception exception)
        {
            Debugger.LogError($"AnalyticsVerrinSender.SendLog: exception {exception.Message}");
        }
    }

    /// <summary>
    /// Built anew for each event, so the time and both consent answers are those of the moment. The
    /// answers go out as True or False, and the store is NONE when it is neither Google's nor
    /// Apple's.
    /// </summary>
    private static OrderedDictionary<string, string> FixedFields(string eventName) => new()
    {
        ["event"] = eventName,
        ["logdate"] = Escape(Clock.UtcNow.ToString("yyyy-MM-dd HH:mm:ss 'GMT'", CultureInfo.InvariantCulture)),

        // A session can end while the game still loads, before there is a context.
        ["a"] = PlatformContext.Instance?.appID ?? App.ProductName,
        ["b"] = Escape(NativeInterface.GetBundleIdentifier()),
        ["vid"] = Profile.VID,
        ["v"] = Escape(Profile.CurrentVersion),
        ["dv"] = Escape(Profile.CurrentVersion + Profile.Prefix),
        ["s"] = IsGoogleStore ? "ANDROID" : IsAppleStore ? "IOS" : "NONE",
        ["o"] = Escape(Backend.DeviceSystem.OperatingSystem),
        ["d"] = Escape(Backend.DeviceSystem.Model),
        ["it"] = Profile.InstallTimeStr,
        ["iv"] = Escape(Profile.InstallVersion + Profile.InstallPrefix),
        ["af_id"] = Backend.Attribution.getAppsFlyerId(),
        ["c"] = Escape(AppsFlyerManager.CampaignName),
        ["agreed_ad_targeting"] = Platform.IsTargetingAdsAgreed.ToString(),
        ["agreed_tos"] = Platform.IsTOSAgreed.ToString(),
    };

    private IEnumerator CoSend(string url)
    {
        Debugger.Log($"AnalyticsVerrinSender.SendLog::url: {url}");
        using var request = Http.Get(url);
        // Entered before the first wait, so a quit during the transfer finds the call. IsDone ends
        // the wait for failures too, and the using disposes of the request after its removal.
        requestSet.Add(request);
        yield return Wait.Until(() => request.IsDone);
        Debugger.Log(
            $"AnalyticsVerrinSender.SendLog::Complete url: {url}, err:{request.Error}, code:{request.StatusCode}");
        requestSet.Remove(request);
    }

    /// <summary>
    /// Unfinished events are given up, not waited for: the answer is always true, so this handler
    /// never holds up the quit.
    /// </summary>
    private bool WantsToQuit()
    {
        Debugger.Log("-------- AnalyticsVerrinSender :: WantsToQuit");
        foreach (var request in requestSet)
            request.Abort();
        Debugger.Log($"AnalyticsVerrinSender Abort count: {requestSet.Count}");
        return true;
    }
}
