using Corvelle.Diagnostics;

namespace TesselPlatform.Promotion;

/// <summary>Has a back end close an ad by force after some seconds. One reservation stands at a time.</summary>
public static class AdsKiller
{
    private static Action? OnCompleteCallback;

    public static AdsKillerInstance instance { get; set; } = new AdsKillerMock();

    public static void ReserveKillAds(int waitSeconds, Action? onCompleteCallback = null)
    {
        if (OnCompleteCallback is not null)
        {
            Debugger.LogError("AdsKiller::ReserveKillAds - already reserved kill ads");
            return;
        }

        Debugger.Log($"----- AdsKiller::ReserveKillAds : {waitSeconds}");
        OnCompleteCallback = onCompleteCallback;
        instance.ReserveKillAds(waitSeconds);
    }

    /// <summary>The back end reports here that it has closed the ad.</summary>
    public static void OnKillAdsCallback()
    {
        Debugger.Log("----- AdsKiller::OnKillAdsCallback");
        Interlocked.Exchange(ref OnCompleteCallback, null)?.Invoke();
    }
}
