namespace TesselPlatform.Promotion;

public abstract class AdsKillerInstance
{
    public abstract void ReserveKillAds(int waitSeconds);
}
