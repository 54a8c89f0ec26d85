/*
 * Sends cross-promotion clicks and impressions as HTTP GET requests. Both public methods first let
 * CompleteAndValidate write the fixed fields into the caller's dictionary and look for missing
 * ones. Send then logs the fields, builds the address and starts SendEventLog as a routine. The
 * network and the consent gate are checked there, when the routine runs, and the outcome is only
 * logged, so callers learn nothing of a failure.
 */
using Corvelle;
using Corvelle.Diagnostics;

/// <summary>The click and impression beacons of cross-promotion. Without its address a beacon is not sent.</summary>
public static class AppsFlyerCustomSender
{
    public const string ClickUrlSetting = "attributionClickUrl";
    public const string ImpressionUrlSetting = "attributionImpressionUrl";

    private const string AppIdKey = "appid";
    private const string pubid = "corvelle";
    private const string cost_model = "CPI";
    private const string cost_currency = "USD";

    /// <summary>
    /// All of these must be present. CompleteAndValidate sets pid, af_cost_model and
    /// af_cost_currency itself, so the caller has to supply the other five.
    /// </summary>
    private static readonly string[] keys =
        [AppIdKey, "af_siteid", "af_ad", "pid", "af_cost_model", "af_cost_currency", "af_cost_value", "c"];

    private static string clickURL => Settings.GetString(ClickUrlSetting);

    private static string impressionURL => Settings.GetString(ImpressionUrlSetting);

    public static void SendCPClickEvent(IDictionary<string, string> ps)
    {
        if (CompleteAndValidate(ps))
            Send(nameof(SendCPClickEvent), clickURL, ps[AppIdKey], OtherFields(ps), logSeparator: ":");
        else
            Debugger.Log("AppsFlyerCustomSender.SendCPClickEvent::parameters are invalid!!!");
    }

    public static void SendCPImpressionEvent(IDictionary<string, string> ps)
    {
        if (!CompleteAndValidate(ps))
        {
            Debugger.Log("AppsFlyerCustomSender.SendCPImpressionEvent::paramters are invalid!!!");
            return;
        }

        var appId = ps[AppIdKey];
        var device = KeyValuePair.Create(HasDigit(appId) ? "advertising_id" : "idfa", Profile.VID);
        Send(nameof(SendCPImpressionEvent), impressionURL, appId, [device, .. OtherFields(ps)], logSeparator: " : ");
    }

    private static bool HasDigit(string appId) => appId.Any(char.IsAsciiDigit);

    /// <summary>
    /// The app id goes into the path of the address, so it is left out of the query. Fields beyond
    /// the required ones are kept and sent too.
    /// </summary>
    private static KeyValuePair<string, string>[] OtherFields(IDictionary<string, string> ps) =>
        [.. ps.Where(field => field.Key != AppIdKey)];

    /// <summary>
    /// Changes the caller's dictionary, which must be writable: values it already had for the three
    /// fixed fields are overwritten.
    /// </summary>
    private static bool CompleteAndValidate(IDictionary<string, string> ps)
    {
        (ps["pid"], ps["af_cost_model"], ps["af_cost_currency"]) = (pubid, cost_model, cost_currency);
        // Tests for presence alone, so an empty value passes. Find returns the first gap in the
        // order of keys: with af_ad and c both absent, the log names af_ad.
        if (Array.Find(keys, key => !ps.ContainsKey(key)) is not { } missing)
            return true;

        Debugger.Log($"AppsFlyerCustomSender.ValidateParameters::paramters are invalid!!! ({missing})");
        return false;
    }

    private static void Send(
        string operation, string baseUrl, string appId, KeyValuePair<string, string>[] fields, string logSeparator)
    {
        // One digit is enough for the prefix: 12345 becomes id12345, while an id without digits
        // stays as it is.
        var app = HasDigit(appId) ? "id" + appId : appId;
        var readable = string.Concat(fields.Select(field => $" {field.Key}{logSeparator}{field.Value}"));
        Debugger.Log($"AppsFlyerCustomSender.{operation}::send to appsflyer. {app}{readable}");

        // The caller's texts, the names too, must not change what the address asks for.
        var query = string.Concat(
            fields.Select(field => $"&{UrlText.Escape(field.Key)}={UrlText.Escape(field.Value)}"));
        // Nothing is put between the base address and the app id, so the setting must end with its
        // own separator. With app id 12345 and a field c of spring, the address ends in
        // id12345?&c=spring.
        if (baseUrl.Length > 0)
            TaskManager.StartRoutine(SendEventLog($"{baseUrl}{Uri.EscapeDataString(app)}?{query}"));
    }

    private static IEnumerator SendEventLog(string url)
    {
        // A beacon that finds no network is dropped; it is neither queued nor tried again.
        if (!App.IsNetworkReachable)
            yield break;
        if (!ConsentGate.IsOpen)
        {
            Debugger.Log("AppsFlyerCustomSender.SendEventLog:: GDPR not agreed");
            yield break;
        }

        using var request = Http.Get(url);
        yield return Wait.Until(() => request.IsDone);
        // An error of the request itself comes first. Otherwise a success logs an empty text, and
        // a refused request logs its status, such as HTTP 404.
        var error = request.Error ?? (request.IsSuccess ? "" : $"HTTP {request.StatusCode}");
        Debugger.Log($"AppsFlyerCustomSender.SendLog result : {error}");
    }
}
