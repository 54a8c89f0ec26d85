using Corvelle.Diagnostics;
using Quillory.Backends;
using TesselPlatform.Core;

namespace Corvelle.Promotion;

public static class AdSizeUtil
{
    public static AdSize GetDefaultAdSize() =>
        ApplicationUtil.IsRuntimeAppleStore ? AdSize.SmartBanner : AdSize.AdaptiveBanner;

    /// <summary>The service's size; null, with a failed assertion, when it has no such size.</summary>
    public static BannerSize? ConvertPromotionAdSizeToGoogleAdSize(AdSize adSize)
    {
        var size = (adSize == AdSize.None ? GetDefaultAdSize() : adSize) switch
        {
            AdSize.Banner => BannerSize.Banner,
            AdSize.MediumRectangle => BannerSize.MediumRectangle,
            AdSize.IABBanner => BannerSize.IABBanner,
            AdSize.Leaderboard => BannerSize.Leaderboard,
            AdSize.SmartBanner => BannerSize.SmartBanner,
            AdSize.AdaptiveBanner => BannerSize.AnchoredAdaptive(BannerSize.FullWidth),
            _ => null,
        };
        Debugger.Assert(
            size is not null, $"AdMobMediationHelper::GetBannerHeightInPixel _ Not support AdSize : {adSize}");
        return size;
    }
}
