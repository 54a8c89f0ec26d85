using Corvelle.Diagnostics;

namespace TesselPlatform.Promotion;

/// <summary>Only logs; it never closes an ad.</summary>
public sealed class AdsKillerMock : AdsKillerInstance
{
    public override void ReserveKillAds(int waitSeconds) =>
        Debugger.Log($"AdsKillerMock.ReserveKillAds : {waitSeconds}");
}
