/*
 * Reports what happens to one ad unit as prefixed log lines, impression events and revenue. The
 * unit calls NoteAdapter when an ad has loaded, and later events carry the name stored there.
 * Revenue takes its own path: PostPaid moves to the main thread, Paid sends the attribution event,
 * and Count adds the rounded amount to the totals in Platform, which all units share.
 */
using System.Globalization;
using Corvelle.Diagnostics;
using Quillory.Backends;
using TesselPlatform.AnalyticsBase;

namespace Corvelle.Promotion;

/// <summary>One unit's log lines, analytics events and revenue.</summary>
internal sealed class AdReporter(string unitName, AdManager.AdType adType, string networkInConfig)
{
    private const string Impression = "impression";
    private const string Unknown = "unknown";

    /// <summary>The mediation adapter that served the last ad.</summary>
    public string networkAdapterName
    {
        // Reads as "unknown" until NoteAdapter has stored a name that is not empty.
        get => string.IsNullOrEmpty(field) ? Unknown : field;
        private set;
    }

    public string Prefixed(string text) => $"{unitName}] {text}";

    public void Log(string text) => Debugger.Log(Prefixed(text));

    public void NoteAdapter(IAd ad)
    {
        // A unit configured as "admob" may be served by any mediated adapter, so the name comes
        // from the response; a unit with another configured name reports that name. A missing
        // response is stored as empty and reads as "unknown".
        networkAdapterName = networkInConfig == AdMobMediationHelper.Network
            ? ad.ResponseInfo?.MediationAdapterClassName ?? ""
            : networkInConfig;
        Log("adapterName : " + networkAdapterName);
    }

    public void Chance(string zone)
    {
        AnalyticsHelper.LogEvent(Impression, "chance", zone, networkAdapterName, adType.ToString());
        Debugger.Log($"name = {networkInConfig}, networkAdapterName : {networkAdapterName}");
    }

    /// <summary>How long the ad took to open.</summary>
    public void Delay(string zone, float seconds) =>
        AnalyticsHelper.LogEvent(Impression, "delay", zone, networkAdapterName, adType.ToString(), seconds);

    /// <summary>
    /// Uses the adapter noted at the last load, so it must be called before the next ad's load
    /// replaces that name.
    /// </summary>
    public void Outcome(bool success, string zone) =>
        AnalyticsHelper.LogEvent(Impression, success ? "success" : "fail", zone, networkAdapterName, adType.ToString());

    public void Click(string type, string zone) =>
        Attribute(
            "af_ad_clicked", new() { ["ad_type"] = type, ["ad_network"] = networkAdapterName, ["ad_zone"] = zone });

    /// <summary>May be called on any thread. Revenue counts even when the ad has been dropped meanwhile.</summary>
    public void PostPaid(IAd ad, AdValue adValue)
    {
        // Read before the switch of threads, so the queued work does not depend on the ad still
        // being there.
        var response = ad.ResponseInfo;
        TaskManager.ExecuteOnMainThread(() => Paid(adValue, response));
    }

    private static void Attribute(string eventName, Dictionary<string, string> parameters) =>
        AnalyticsHelper.LogEvent(eventName, ANALYTICS_TYPE.APPSFLYER, parameters);

    /// <summary>
    /// The invariant culture keeps the decimal point on devices whose language writes a comma.
    /// </summary>
    private static void Publish(string property, IFormattable total) =>
        AnalyticsHelper.SetUserProperty(property, total.ToString(null, CultureInfo.InvariantCulture));

    private void Paid(AdValue adValue, AdResponseInfo? response)
    {
        var adapter = response?.MediationAdapterClassName ?? "";
        Log($"{(adType == AdManager.AdType.INTERSTITIAL ? "OnAdPaidEvent" : "OnPaidEvent")} received with ad value "
            + $"(in micros): {adValue.Micros}, precision: {adValue.Precision}, currency: {adValue.CurrencyCode} "
            + $"from ad network adapter {adapter}");

        // A million micros make one unit of the currency, so 12,345 micros give 0.012345.
        var revenue = adValue.Micros * 1e-6f;
        Attribute(Impression, new()
        {
            ["ad_status"] = "ilrd",
            ["ad_unit_network_name"] = adapter,
            ["ad_unit_precision"] = adValue.Precision.ToString(),
            ["mediation"] = AdMobMediationHelper.Network,
            ["ad_unit_format"] = adType.ToString(),
            ["ad_imp_id"] = response?.ResponseId is { Length: > 0 } id ? id : Unknown,
            ["af_revenue"] = "0",
            ["imp_level_revenue"] = revenue.ToString(CultureInfo.InvariantCulture),
            ["af_currency"] = adValue.CurrencyCode,
        });
        // The totals grow in steps of a thousandth: 0.012345 becomes 12.345, rounds to 12 and adds
        // 0.012. The event above carries the unrounded figure.
        Count(MathF.Round(revenue * 1000, MidpointRounding.ToEven) * 0.001f);
    }

    /// <summary>
    /// Each assignment adds to a total in Platform and passes the new sum to Publish. Banners and
    /// interstitials stop after the first two; a video also adds one to the rewarded count and its
    /// revenue to the rewarded total.
    /// </summary>
    private void Count(float revenue)
    {
        Publish(Platform.IAA_REVENUE_KEY, Platform.IAARevenue += revenue);
        Publish(Platform.LTV_KEY, Platform.LTV += revenue);
        if (adType != AdManager.AdType.VIDEO)
            return;

        Publish(Platform.IAA_REWARD_IMP_KEY, ++Platform.IAARewardImp);
        Publish(Platform.IAA_REWARD_REVENUE_KEY, Platform.IAARewardRevenue += revenue);
    }
}
