/*
 * Keeps one rewarded video loaded, shows it on request and tells the caller whether the reward was
 * earned. Load puts a new ad into FullScreenSlot, Show starts it, and the service's callbacks come
 * back through the slot. Two signals decide the result: the reward callback sets isCompleteShow,
 * and the later close reads it. Finish then reports, drops the ad, starts the next load and calls
 * the handler through Tell.
 */
using Quillory.Backends;
using TesselModule.Core;

namespace Corvelle.Promotion;

/// <summary>The rewarded unit of the mobile-ads service. It loads the next video as soon as one has closed.</summary>
public sealed class AdMobVideoImpl : Video, IFullScreenAdListener
{
    private const string RecoverPoint = "rewardvideoads";

    private readonly string videoKey;
    private readonly AdReporter reporter;
    /// <summary>
    /// Holds the current ad; its callbacks go through Post, except for revenue and the flag and log
    /// lines set on arrival.
    /// </summary>
    private readonly FullScreenSlot slot;

    // Set on the service's thread: it has granted the reward of the video on screen.
    private volatile bool isCompleteShow;

    public AdMobVideoImpl(string networkInConfig, string key, string[]? pID)
    {
        videoKey = key;
        placementID = pID;
        reporter = new AdReporter(nameof(AdMobVideoImpl), AdType, networkInConfig);
        slot = new FullScreenSlot(reporter);
    }

    public string[]? placementID { get; }

    /// <summary>Stays <see cref="Video.Status.Init"/> while a load runs.</summary>
    public Status status { get; private set; }

    [LoadHook]
    public static void Register() => CreateInstance += (stype, key1, pID) => new AdMobVideoImpl(stype, key1, pID);

    public override void Initialize()
    {
        reporter.Log("Initialize()");
        status = Status.Init;
    }

    public override void Load(Action<bool>? onLoaded = null) => AdMobMediationHelper.DoWithInitSafety(() =>
    {
        reporter.Log("Load()");
        // Lets a unit load without a separate call to Initialize. With a video ready or on screen,
        // the next check answers the caller's own handler with false and leaves the stored one
        // alone.
        if (status == Status.None)
            Initialize();
        if (status != Status.Init)
        {
            onLoaded?.Invoke(false);
            return;
        }

        // A null argument keeps the earlier handler, so the automatic loads after a close or a
        // failure still report to it.
        admanagerCallback.OnAdLoad = onLoaded ?? admanagerCallback.OnAdLoad;
        slot.Load(Backend.MobileAds.CreateRewarded(videoKey), this);
    });

    public override void Show(string zone, Action? onShown, Action<Result>? onClosed)
    {
        reporter.Log("Video.Show");
        // Null keeps the stored handler here too. OnAdShown therefore carries over to later shows,
        // whereas Tell clears OnRewarded after use.
        admanagerCallback.OnAdShown = onShown ?? admanagerCallback.OnAdShown;
        admanagerCallback.OnRewarded = onClosed ?? admanagerCallback.OnRewarded;
        if (slot.BeginShow("Show", zone, status) is not { } ad)
        {
            // Answered a frame later, so that the handler does not run inside the caller's own
            // call to Show.
            TaskManager.DoNextFrame(() => Tell(Result.SHOW_FAILED));
            return;
        }

        status = Status.Show;
        // Cleared before the video starts, so a reward from an earlier show cannot count for this
        // one. Status is also set first, so that callbacks find it at Show.
        isCompleteShow = false;
        Audio.Paused = true;
        AdManager.Instance.VideoAdShown = true;
        ad.Show();
    }

    public override void Destroy()
    {
        reporter.Log("Destroy()");
        if (slot.admob is null)
            reporter.Log("Destroy() : admob instance is null");
        // Runs without an ad as well, so Destroy can be called in any status and ends in Init.
        slot.Drop();
        status = Status.Init;
    }

    public override string GetNetworkAdapterName() => reporter.networkAdapterName;

    void IAdListener.OnAdLoaded(IAd sender) => slot.Post(sender, () =>
    {
        reporter.Log("OnAdLoaded");
        status = Status.Loaded;
        reporter.NoteAdapter(sender);
        admanagerCallback.OnAdLoad?.Invoke(true);
    });

    void IAdListener.OnAdFailedToLoad(IAd sender, string reason)
    {
        reporter.Log("OnAdFailedToLoad Reason : " + reason);
        slot.Post(sender, () =>
        {
            reporter.Log("OnAdFailedToLoad");
            // Drops the failed ad before the retry is scheduled, so that the later Load starts
            // from Init with an empty slot.
            Destroy();
            slot.RetryLater(() => Load());
            admanagerCallback.OnAdLoad?.Invoke(false);
        });
    }

    void IAdListener.OnAdOpening(IAd sender) => slot.Post(sender, () =>
    {
        slot.ReportOpening();
        Platform.SetRecoverPoint(RecoverPoint);
        admanagerCallback.OnAdShown?.Invoke();
    });

    void IAdListener.OnAdClosed(IAd sender) => slot.Post(sender, () =>
    {
        reporter.Log("OnAdClosed");
        // Decided on arrival of the posted work: a reward granted before it runs gives
        // COMPLETE_SHOW, and a close without one gives USER_CANCELED.
        Finish(isCompleteShow ? Result.COMPLETE_SHOW : Result.USER_CANCELED);
    });

    void IAdListener.OnPaidEvent(IAd sender, AdValue adValue) => reporter.PostPaid(sender, adValue);

    void IFullScreenAdListener.OnAdFailedToShow(IAd sender, string reason)
    {
        reporter.Log($"OnAdFailedToShow Reason : {reason})");
        slot.Post(sender, () =>
        {
            reporter.Log("OnAdFailedToShow ");
            Finish(Result.SHOW_FAILED);
        });
    }

    void IFullScreenAdListener.OnAdDidRecordImpression(IAd sender) => reporter.Log("OnAdDidRecordImpression");

    void IFullScreenAdListener.OnUserEarnedReward(IAd sender)
    {
        reporter.Log("OnAdRewarded");
        // Only records the grant. The caller hears of it when the video closes, through Finish.
        isCompleteShow = true;
    }

    protected override bool IsLoadedImpl(string zone)
    {
        reporter.Log("IsLoaded()");
        return status == Status.Loaded;
    }

    protected override bool IsLoadableImpl()
    {
        reporter.Log("IsLoadable()");
        return status < Status.Loading;
    }

    /// <summary>
    /// Asks the ad itself and not status, and answers false when the slot is empty.
    /// </summary>
    protected override bool IsAvailableImpl() => slot.admob is { IsLoaded: true };

    /// <summary>
    /// Both endings of a started show, closing and failing, come here. Destroy must precede Load,
    /// which accepts only None or Init, and the handler is told last.
    /// </summary>
    private void Finish(Result result)
    {
        slot.EndShow(success: result == Result.COMPLETE_SHOW);
        ScreenLock.Unlock();

        // Before the caller is told, so that a fault in its handler cannot leave the unit without a video.
        Destroy();
        Load();
        Tell(result);
    }

    /// <summary>
    /// Clears the handler before calling it, so one show is answered once, and a handler that calls
    /// Show again can store a new one without losing it.
    /// </summary>
    private void Tell(Result result)
    {
        var onRewarded = admanagerCallback.OnRewarded;
        admanagerCallback.OnRewarded = null;
        onRewarded?.Invoke(result);
    }
}
