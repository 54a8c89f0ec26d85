namespace Quillory.Backends;

/// <summary>The mobile-ads service. Call it on the main thread; it answers on any.</summary>
public interface IMobileAds
{
    /// <param name="onComplete">Receives the state of each mediation adapter by its name.</param>
    void Initialize(Action<IReadOnlyDictionary<string, AdapterState>> onComplete);

    void SetApplicationVolume(float volume);

    void SetApplicationMuted(bool muted);

    IFullScreenAd CreateInterstitial(string unitId);

    IFullScreenAd CreateRewarded(string unitId);

    IBannerView CreateBanner(string unitId, BannerSize size, AdPosition position);

    int GetBannerHeightInPixel(BannerSize size);
}
