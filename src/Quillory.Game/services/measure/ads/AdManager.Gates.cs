using Corvelle.Diagnostics;
using Corvelle.Promotion;

// Whether a full-screen ad may show now. All times are real seconds since the start.
public sealed partial class AdManager
{
    private const float LongAgo = -1000;

    private bool skipInterstitial;
    private float timeOfEndSkip;

    /// <summary>When the last full-screen ad of either kind closed.</summary>
    public float LastDisplayTime
    {
        get;
        set
        {
            field = value;
            Debugger.Log($"AdManager.LastDisplayTime : {value}");
        }
    } = LongAgo;

    /// <summary>A video is the player's own choice, so neither the run mode nor the pacing has a say.</summary>
    public bool IsPossibleToShowVideo(string zone = "")
    {
        if (!CheckConfig(nameof(IsPossibleToShowVideo)))
            return false;
        if (VideoInst is null)
            Debugger.Log("AdManager.IsPossibleToShowVideo video instance is null");
        return VideoInst?.IsLoaded(zone) ?? false;
    }

    /// <summary>Even a mere question spends <see cref="SkipInterstitialOnce"/>.</summary>
    public bool IsPossibleToShowInterstitial(string zone, bool isEnter)
    {
        if (!Running)
        {
            Debugger.LogWarning("AdManager.IsPossibleToShowInterstitial Running is false");
            return false;
        }

        if (skipInterstitial)
        {
            Debugger.Log("Flag skipInterstitial is true.");
            skipInterstitial = false;
            return false;
        }

        if (InterstitialInst is null)
        {
            Debugger.Log("AdManager.IsPossibleToShowInterstitial interstitial instance is null");
            return false;
        }

        return CheckConfig(nameof(IsPossibleToShowInterstitial))
            && IsTimeToShow(zone, isEnter) is not null
            && InterstitialInst.IsLoaded(zone);
    }

    /// <summary>The zone, if there is one and both the skip period and its interval are over.</summary>
    public InterstitialZone? IsTimeToShow(string zoneName, bool isEnter)
    {
        var now = Clock.RealTime;
        if (timeOfEndSkip > now || Config?.GetZoneByCondition(zoneName, isEnter) is not { } zone)
            return null;
        if (now - LastDisplayTime > zone.Interval)
            return zone;

        var wait = LastDisplayTime + zone.Interval - now;
        Debugger.Log($"AdManager.IsIntervalPassed fail. {zone} Wait for more {wait} seconds");
        return null;
    }

    public void SkipInterstitialOnce() => skipInterstitial = true;

    public void SkipInterstitial(float seconds = 20)
    {
        timeOfEndSkip = Clock.RealTime + seconds;
        Debugger.Log($"AdManager.SkipInterstitialForSeconds : {seconds}");
    }
}
