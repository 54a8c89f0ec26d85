/*
 * Holds the ad services, creating each local one on first read unless another was set before.
 */
namespace Quillory.Backends;

public static partial class Backend
{
    public static IMobileAds MobileAds
    {
        get => field ??= new LocalMobileAds();
        set;
    }

    public static IAdsCheckerPlugin AdsChecker
    {
        get => field ??= new LocalAdsChecker();
        set;
    }
}
