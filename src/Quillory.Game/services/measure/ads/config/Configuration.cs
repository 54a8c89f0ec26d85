using Corvelle.Diagnostics;
using TesselPlatform.Core;

namespace Corvelle.Promotion;

/// <summary>Which ad units the game has, and at which transitions an interstitial may show.</summary>
public sealed partial class Configuration
{
    public const int ADMANAGER_VERSION = 3;

    public static ZoneUpdaterList ZoneUpdaters { get; } = new();

    public string? mediation { get; private set; } = "";

    public AdSize bannerSize { get; private set; }

    public List<Order> order { get; } = [];

    /// <summary>Null until a list has been loaded; no interstitial shows without one.</summary>
    public List<InterstitialZone>? zoneList { get; private set; }

    /// <summary>Reads the store's configuration and the zones. Null when it is missing or of the wrong shape.</summary>
    public static Configuration? GetConfig()
    {
        var name = "adconfig." + Constants.storeLabels[PlatformContext.storeType];
        var text = Resources.LoadText(name);
        if (text is null)
            Debugger.LogError("adconfig not found - " + name);

        var config = LoadFromJson(text);
        config?.UpdateZoneList();
        return config;
    }

    public InterstitialZone? GetZoneByCondition(string zone, bool isEnter)
    {
        var when = isEnter ? InterstitialZone.WHEN.IN : InterstitialZone.WHEN.OUT;
        return zoneList?.Find(candidate => candidate.IsStatusMatch(zone, when));
    }

    public bool IsMatchCondition(string zoneName, bool isEnter) => GetZoneByCondition(zoneName, isEnter) is not null;

    /// <summary>Null when no order matches.</summary>
    public List<Order>? GetOrdersByFilter(AdManager.AdType typeFilter, string? networkFilter = null)
    {
        var matches = order.FindAll(
            entry => entry.adType == typeFilter && (networkFilter is null || entry.adNetwork == networkFilter));
        return matches.Count > 0 ? matches : null;
    }

    /// <summary>Answers "success", or says what is wrong.</summary>
    public string Validate()
    {
        if (zoneList is null)
            return "Error: zoneList is null";

        var network = mediation?.ToLowerInvariant();
        return order.TrueForAll(entry => entry.adType == AdManager.AdType.NONE || entry.adNetwork == network)
            ? "success"
            : $"Error: {network} is not exist!";
    }

    public bool GetVersionChanged() =>
        Preferences.GetString("CurrentVersion", "1.0.0") != NativeInterface.GetBundleVersion();
}
