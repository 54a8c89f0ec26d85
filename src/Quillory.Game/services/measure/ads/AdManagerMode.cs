/// <summary>The bits of the ad manager's run mode.</summary>
public static class AdManagerMode
{
    public const int Banner = 0x1;
    public const int Interstitial = 0x10;
    public const int Video = 0x100;

    /// <summary>All bits together keep the kinds that the configuration has.</summary>
    public const int AsConfigured = Banner | Interstitial | Video;
}
