using Corvelle;
using Corvelle.Diagnostics;
using Corvelle.Promotion;
using TesselModule.Core;
using TesselPlatform.AnalyticsBase;
using TesselPlatform.Promotion;

// The flow around a full-screen ad: lock, show, unlock, tell the caller, count.
public sealed partial class AdManager
{
    /// <summary>The zone of every rewarded-video offer in the game.</summary>
    public const string RewardZone = "rvzone";

    public const long DURATION_LIMIT_INTERSTITIAL = 30000;
    public const long DURATION_LIMIT_VIDEO = 60000;

    private const string ResumeZone = "resume";
    private const int DefaultKillSeconds = 60;

    private bool useAdsChecker;
    private bool useAdsKiller;
    private int adsKillerWaitSeconds = DefaultKillSeconds;

    public event Action<AdType>? OnPrevShow;

    public event Action<AdType>? OnShown;

    public event Action<AdType>? OnClosed;

    /// <summary>Full-screen ads that have closed, or failed to show, since the start.</summary>
    public int ImpressionCount
    {
        get;
        set
        {
            field = value;
            Debugger.Log($"AdManager.ImpressionCount : {value}");
        }
    }

    /// <summary>A video went to the screen since the last return from the background.</summary>
    public bool VideoAdShown { get; set; }

    public bool InterstitialAdShown { get; private set; }

    /// <summary>Calls back once, and never within this call. Pay only on <c>COMPLETE_SHOW</c>.</summary>
    public void ShowVideo(string zone, Action<Video.Result>? onClose, int level = 0)
    {
        if (!IsPossibleToShowVideo() || VideoInst is not { } unit)
        {
            CallbackNextFrame(onClose, Video.Result.NOT_POSSIBLE_TO_SHOW);
            return;
        }

        Platform.SafeCallback(OnPrevShow, AdType.VIDEO);
        var close = BeginShow(unit, zone, onClose, whenKilled: Video.Result.COMPLETE_SHOW);
        unit.Show(zone, () => OnShown?.Invoke(AdType.VIDEO), close);
    }

    /// <summary>Calls back once, and never within this call.</summary>
    public void ShowInterstitial(string zone, bool isEnter, Action<Interstitial.Result>? onClose)
    {
        if (!IsPossibleToShowInterstitial(zone, isEnter) || InterstitialInst is not { } unit)
        {
            CallbackNextFrame(onClose, Interstitial.Result.NOT_POSSIBLE_TO_SHOW);
            return;
        }

        Platform.SafeCallback(OnPrevShow, AdType.INTERSTITIAL);
        VideoAdShown = false;
        var close = BeginShow(unit, zone, onClose, whenKilled: Interstitial.Result.CLOSED);
        unit.Show(zone, OnInterstitialShown, close);
    }

    public void SetUseAdsChecker(bool use, string? description = null)
    {
        useAdsChecker = use;
        if (description is not null)
            AdsChecker.SetDescription(description);
    }

    public void ReserveKillAds(int waitSeconds = DefaultKillSeconds)
    {
        useAdsKiller = true;
        adsKillerWaitSeconds = waitSeconds;
    }

    internal static void CallbackNextFrame<TResult>(Action<TResult>? callback, TResult value)
    {
        if (callback is not null)
            TaskManager.DoNextFrame(() => callback(value));
    }

    private static void OnReturnFromBackground()
    {
        if (!isCreated)
            return;

        if (!Instance.VideoAdShown)
        {
            TaskManager.DoNextFrame(
                () => TaskManager.ExecuteOnMainThread(() => Instance.ShowInterstitial(ResumeZone, true, null)));
        }

        Instance.VideoAdShown = false;
    }

    private static void WatchDuration(IFullScreenUnit unit, string zone)
    {
        AdsChecker.Ready();
        AdsChecker.SetDurationLimit(unit.AdType == AdType.VIDEO ? DURATION_LIMIT_VIDEO : DURATION_LIMIT_INTERSTITIAL);
        AdsChecker.SetAlertCallback(ok => AnalyticsHelper.LogEvent(
            "AdsChecker", ok.ToString(), unit.AdType.ToString(), zone, unit.GetNetworkAdapterName()));
    }

    /// <summary>Locks the screen and gives the handler that ends the show.</summary>
    private Action<TResult> BeginShow<TResult>(
        IFullScreenUnit unit, string zone, Action<TResult>? onClose, TResult whenKilled)
    {
        var isOver = false;
        ScreenLock.Lock(PlatformContext.Instance?.appDisplayName ?? App.ProductName);
        if (useAdsChecker)
            WatchDuration(unit, zone);
        if (useAdsKiller)
            AdsKiller.ReserveKillAds(adsKillerWaitSeconds, Kill);
        return Close;

        void Kill()
        {
            useAdsKiller = false;
            Close(whenKilled);
        }

        void Close(TResult result)
        {
            // The unit and the force-close may both report the same ad, and a reward must not be paid twice.
            if (isOver)
                return;

            isOver = true;
            ScreenLock.Unlock();
            Platform.SafeCallback(onClose, result);
            ImpressionCount++;
            LastDisplayTime = Clock.RealTime;
            Platform.SafeCallback(OnClosed, unit.AdType);
        }
    }

    private void OnInterstitialShown()
    {
        Platform.SafeCallback(OnShown, AdType.INTERSTITIAL);
        InterstitialAdShown = true;
    }
}
