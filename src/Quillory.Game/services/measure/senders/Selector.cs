/*
 * Chooses the analytics senders by the running store when the game loads. Google's and Apple's get
 * all three, Amazon's only the attribution sender, others none.
 */
using TesselPlatform.AnalyticsAppsflyer;
using TesselPlatform.AnalyticsBase;
using TesselPlatform.AnalyticsFirebase;
using TesselPlatform.AnalyticsVerrin;
using static TesselPlatform.Core.ApplicationUtil;

namespace TesselPlatform.AnalyticsSelector;

/// <summary>Registers the senders that serve the running store.</summary>
public static class Selector
{
    [LoadHook]
    public static void BeforeSceneLoad() => SelectSenders();

    public static void SelectSenders()
    {
        // These conditions match the checks in the senders' constructors, which throw for a store
        // they do not serve.
        if (AnalyticsAppsflyerSender.IsServed)
            AnalyticsHelper.AddSender(new AnalyticsAppsflyerSender());
        if (IsRuntimeGoogleStore || IsRuntimeAppleStore)
        {
            AnalyticsHelper.AddSender(new AnalyticsFirebaseSender());
            AnalyticsHelper.AddSender(new AnalyticsVerrinSender());
        }
    }
}
