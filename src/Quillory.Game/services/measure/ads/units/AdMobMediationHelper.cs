/*
 * Connects the ad manager to the mobile-ads service. Register installs the helper, Initialize
 * starts the service, and units wrap their loads in DoWithInitSafety, which queues them until
 * OnInitialized has run its main-thread part. From then on actions run at once. The helper also
 * mutes ads, measures banners, and destroys the manager's units when the game quits.
 */
using Corvelle.Diagnostics;
using Quillory.Backends;
using TesselPlatform.Core;

namespace Corvelle.Promotion;

/// <summary>Starts the mobile-ads service, and holds the units' loads back until it is up.</summary>
public sealed class AdMobMediationHelper : IMediationHelper
{
    internal const string Network = "admob";

    // In density-independent pixels.
    private const int BannerMargin = 3;

    /// <summary>
    /// Neither the queue nor the flag is locked. Both are changed on the main thread once the
    /// service answers, so DoWithInitSafety must be called there too.
    /// </summary>
    private static readonly Queue<Action> afterInitAction = [];
    private static bool isSDKInitialized;

    [LoadHook]
    public static void Register() =>
        AdManager.SetMediationHelper(new AdMobMediationHelper(), MediationInitTiming.AtCreation);

    /// <summary>
    /// A queued action runs later, so a caller cannot count on its effects when this method
    /// returns.
    /// </summary>
    public static void DoWithInitSafety(Action action)
    {
        if (isSDKInitialized)
            action();
        else
            afterInitAction.Enqueue(action);
    }

    public void Initialize()
    {
        // The service answers on its own thread, which must not be the one to create the task host.
        _ = TaskRunner.Instance;
        Backend.MobileAds.Initialize(OnInitialized);
    }

    public void SetAdsMuted(bool muted)
    {
        Backend.MobileAds.SetApplicationVolume(muted ? 0 : 1);
        Backend.MobileAds.SetApplicationMuted(muted);
    }

    public int GetBannerHeightInPixel(AdSize adSize)
    {
        // A size with no counterpart counts as height 0, but the margin is still added. The margin
        // is scaled by the screen density and cut to whole pixels: at 2.5 times the base density,
        // 3 gives 7.5, hence 7.
        var size = AdSizeUtil.ConvertPromotionAdSizeToGoogleAdSize(adSize);
        var height = (size is null ? 0 : Native.GetBannerHeightInPixel(size))
            + (int)(Screen.Dpi / BannerSize.BaseDpi * BannerMargin);
        // Adds half of the height outside the safe area: a screen of 2000 with a safe area of 1900
        // adds 50.
        if (ApplicationUtil.IsRuntimeAppleStore)
            height += (int)((Screen.Height - Screen.SafeArea.Height) / 2);
        Debugger.Log($"NativeInterface.GetBannerHeightInPixel : {adSize} => {height}");
        return height;
    }

    /// <summary>Asks for ads that are not personalised when a player in the consent region has not agreed.</summary>
    internal static AdRequest CreateRequest() =>
        new(new Dictionary<string, string> { ["npa"] = Platform.IsEU() && !Platform.IsTargetingAdsAgreed ? "1" : "0" });

    private static void OnInitialized(IReadOnlyDictionary<string, AdapterState> adapters)
    {
        Debugger.Log("finished initialize admob : " + string.Join(", ", adapters));
        foreach (var (name, state) in adapters)
            Debugger.Log($"Adapter: {name} {(state == AdapterState.Ready ? "is initialized" : "not ready")}.");

        App.MayQuit += WantsToQuit;
        TaskManager.ExecuteOnMainThread(() =>
        {
            // The flag is set after the loop, so an action that calls DoWithInitSafety itself is
            // queued again and run by this same loop, behind those already waiting. Reload does
            // this with its inner Load.
            while (afterInitAction.TryDequeue(out var action))
                action();
            isSDKInitialized = true;
        });
    }

    /// <summary>
    /// Always answers true: it uses the question to release the units, and never holds up the quit.
    /// </summary>
    private static bool WantsToQuit()
    {
        Debugger.Log("AdMobMediationHelper] WantsToQuit");
        var manager = AdManager.Instance;
        if (manager.BannerInst is { } banner)
            DestroyUnit("Banner", banner.Destroy);
        if (manager.InterstitialInst is { } interstitial)
            DestroyUnit("interstitial", interstitial.Destroy);
        if (manager.VideoInst is { } video)
            DestroyUnit("video", video.Destroy);
        return true;
    }

    private static void DestroyUnit(string kind, Action destroy)
    {
        Debugger.Log("AdMobMediationHelper] Destroy " + kind);
        destroy();
    }
}
