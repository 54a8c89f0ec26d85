/*
 * Keeps one interstitial loaded and shows it on request. The status goes from Init through Loading
 * and Loaded to Show, and Finish takes it back to Init and starts the next load. FullScreenSlot
 * holds the ad and carries callbacks over to this unit's work, while AdReporter writes the logs
 * and events. A failed load also returns to Init and is retried later. Each show that starts ends
 * in Finish, with the result chosen by the callback that ended it.
 */
using Corvelle.Diagnostics;
using Quillory.Backends;

namespace Corvelle.Promotion;

/// <summary>The interstitial unit of the mobile-ads service. It loads the next ad as soon as one has closed.</summary>
public sealed class AdMobInterstitialImpl : Interstitial, IFullScreenAdListener
{
    private readonly string interstitialKey;
    private readonly AdReporter reporter;
    private readonly FullScreenSlot slot;

    // Set on the service's thread: it has recorded an impression of the ad on screen.
    private volatile bool didClicked;

    public AdMobInterstitialImpl(string key)
        : this(key, ["none"])
    {
    }

    public AdMobInterstitialImpl(string key, string[]? pID)
    {
        // Each load creates a new ad object from this key.
        interstitialKey = key;
        placementID = pID;
        reporter = new AdReporter(nameof(AdMobInterstitialImpl), AdType, AdMobMediationHelper.Network);
        slot = new FullScreenSlot(reporter);
    }

    public string[]? placementID { get; }

    public Status status { get; private set; }

    /// <summary>
    /// The configured network name is ignored, since the reporter here is given the service's own
    /// name.
    /// </summary>
    [LoadHook]
    public static void Register() => CreateInstance += (_, key1, pID) => new AdMobInterstitialImpl(key1, pID);

    public override void Initialize() => status = Status.Init;

    public override void Load(Action<bool>? onLoaded = null) => AdMobMediationHelper.DoWithInitSafety(() =>
    {
        // Refuses a second load while one is running, or while an ad is ready or on screen. The
        // earlier handler then stays in place.
        if (!IsLoadable)
        {
            Debugger.LogWarning(reporter.Prefixed($"Load(). Not loadable status : {status}"));
            return;
        }

        admanagerCallback.OnAdLoad = onLoaded ?? admanagerCallback.OnAdLoad;
        status = Status.Loading;
        slot.Load(Backend.MobileAds.CreateInterstitial(interstitialKey), this);
    });

    public override void Show(string zone, Action? onShown, Action<Result>? onClosed)
    {
        reporter.Log("Show");
        // Assigned even when null, so a show never reaches the handlers of an earlier one.
        admanagerCallback.OnAdShown = onShown;
        admanagerCallback.OnAdClosed = onClosed;
        // Without an ad to show, the caller gets NOT_LOADED through CallbackNextFrame and not from
        // inside this call. The status is left alone, so a load in progress goes on.
        if (slot.BeginShow("OnShow", zone, status) is not { } ad)
        {
            AdManager.CallbackNextFrame(onClosed, Result.NOT_LOADED);
            return;
        }

        // Set before the ad is told to show, so that callbacks find the unit already in Show.
        status = Status.Show;
        ad.Show();
    }

    public override void Destroy()
    {
        reporter.Log("Destroy()");
        slot.Drop();
        status = Status.Init;
    }

    public override string GetNetworkAdapterName() => reporter.networkAdapterName;

    void IAdListener.OnAdLoaded(IAd sender) => slot.Post(sender, () =>
    {
        // Cleared for each new ad, so an impression of the previous one cannot turn this one's
        // close into CLICKED.
        didClicked = false;
        status = Status.Loaded;
        reporter.Log("Interstitial.LResult : success");
        reporter.NoteAdapter(sender);
        admanagerCallback.OnAdLoad?.Invoke(true);
    });

    void IAdListener.OnAdFailedToLoad(IAd sender, string reason)
    {
        reporter.Log("OnAdFailedToLoad Interstitial.LResult : " + reason);
        slot.Post(sender, () =>
        {
            reporter.Log("OnAdFailedToLoad");
            // Returns the status to Init; with Loading left in place, the retried Load would be
            // refused.
            Destroy();
            slot.RetryLater(() => Load());
            admanagerCallback.OnAdLoad?.Invoke(false);
        });
    }

    void IAdListener.OnAdOpening(IAd sender) => slot.Post(sender, () =>
    {
        slot.ReportOpening();
        // Paused once the ad has opened and not in Show, so a show that fails before opening does
        // not reach this line.
        Audio.Paused = true;
        admanagerCallback.OnAdShown?.Invoke();
    });

    void IAdListener.OnAdClosed(IAd sender) => slot.Post(sender, () =>
    {
        reporter.Log("OnAdClosed");
        reporter.Log($"Interstitial.Close clicked : {didClicked}");
        // The flag is read when the posted work runs, so an impression recorded up to then still
        // counts.
        Finish(didClicked ? Result.CLICKED : Result.CLOSED);
    });

    void IAdListener.OnPaidEvent(IAd sender, AdValue adValue) => reporter.PostPaid(sender, adValue);

    void IFullScreenAdListener.OnAdFailedToShow(IAd sender, string reason) => slot.Post(sender, () =>
    {
        reporter.Log("OnAdFailedToShow");
        Finish(Result.SHOW_FAILED);
    });

    void IFullScreenAdListener.OnAdDidRecordImpression(IAd sender)
    {
        reporter.Log("OnAdDidRecordImpression");
        // Written directly and not posted, so that it is already set when a close that follows is
        // handled.
        didClicked = true;
    }

    void IFullScreenAdListener.OnUserEarnedReward(IAd sender)
    {
        // An interstitial has no reward.
    }

    protected override bool IsLoadedImpl(string zone) => status == Status.Loaded;

    protected override bool IsLoadableImpl() => status < Status.Loading;

    /// <summary>
    /// Ends a show in a fixed order: report, drop the ad, start the next load, then tell the
    /// caller. Destroy has to precede Load, because Load is refused while the status is Show.
    /// </summary>
    private void Finish(Result result)
    {
        // Success means that an impression was recorded: CLICKED gives success and a click event,
        // while CLOSED and SHOW_FAILED give neither.
        slot.EndShow(success: result == Result.CLICKED);
        if (result == Result.CLICKED)
            reporter.Click("interstitial", slot.targetZone);

        // Before the caller is told, so that a fault in its handler cannot leave the unit without an ad.
        Destroy();
        Load();
        admanagerCallback.OnAdClosed?.Invoke(result);
    }
}
