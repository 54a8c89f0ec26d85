using Corvelle.Promotion;
using Quillory.Backends;

namespace Quillory.Tests;

/// <summary>The local ad service, with the ads it has made in reach, under the ad modules alone.</summary>
internal sealed class AdsFixture : LocalMobileAds
{
    public List<LocalFullScreenAd> Videos { get; } = [];

    public List<LocalFullScreenAd> Interstitials { get; } = [];

    public List<LocalBannerView> Banners { get; } = [];

    /// <summary>The game's leaves and returns.</summary>
    public List<string> Presence { get; private set; } = [];

    /// <summary>Starts the platform; nothing has loaded until frames are stepped.</summary>
    public static AdsFixture Start()
    {
        var ads = new AdsFixture();
        Backend.MobileAds = ads;
        AdManager.Register();
        AdMobMediationHelper.Register();
        AdMobVideoImpl.Register();
        AdMobInterstitialImpl.Register();
        AdMobBannerImpl.Register();
        ads.Presence = PlatformFixture.Start();
        return ads;
    }

    public static AdsFixture Run(Player player, int mode)
    {
        var ads = Start();
        AdManager.Instance.Run(mode);
        player.Step(3);
        return ads;
    }

    public override IFullScreenAd CreateRewarded(string unitId) => Note(Videos, new(this, isRewarded: true));

    public override IFullScreenAd CreateInterstitial(string unitId) =>
        Note(Interstitials, new(this, isRewarded: false));

    public override IBannerView CreateBanner(string unitId, BannerSize size, AdPosition position) =>
        Note(Banners, new(this, size, position));

    private static T Note<T>(List<T> made, T ad)
    {
        made.Add(ad);
        return ad;
    }
}
