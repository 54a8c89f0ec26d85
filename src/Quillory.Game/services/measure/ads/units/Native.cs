using Corvelle.Diagnostics;
using Quillory.Backends;
using TesselPlatform.Core;

namespace Corvelle.Promotion;

/// <summary>Measures a banner on the device, where the store has a way to.</summary>
public static class Native
{
    private const int AssumedHeight = 60;

    public static int GetBannerHeightInPixel(BannerSize size)
    {
        if (ApplicationUtil.IsRuntimeGoogleStore)
        {
            Debugger.Log("PromotionAdMob::Native Google");
            return Backend.MobileAds.GetBannerHeightInPixel(size);
        }

        if (App.Platform == RunningPlatform.Editor)
            Debugger.Log("PromotionAdMob::Native Editor");
        else if (ApplicationUtil.IsRuntimeAppleStore)
            Debugger.LogError("PromotionAdMob::Native cannot measure a banner on the Apple store");
        else
            Debugger.Log("PromotionAdMob::Native Unknown Supported Platform");
        return AssumedHeight;
    }
}
