/*
 * Runs one banner view of the mobile-ads service through its life: Initialize creates the view,
 * Load requests an ad, Show and Hide switch it, and Destroy releases it. Loads and reloads pass
 * through AdMobMediationHelper, which delays them until the service is up. The service's callbacks
 * arrive through IAdListener, and those that change state or call handlers are moved to the main
 * thread by Post. The state rests on admob and status together: without a view, each state query
 * answers false.
 */
using Corvelle.Diagnostics;
using Quillory.Backends;

namespace Corvelle.Promotion;

/// <summary>The banner unit of the mobile-ads service. A failed load waits for <see cref="Reload"/>.</summary>
public sealed class AdMobBannerImpl(string networkInConfig, bool onBottom, string adMobId, AdSize bannerSize)
    : Banner, IAdListener
{
    private const string Zone = "banner";
    private const string NoView = "admob object must not be null";

    private readonly AdReporter reporter = new(nameof(AdMobBannerImpl), AdManager.AdType.BANNER, networkInConfig);
    /// <summary>
    /// Volatile because the listener methods compare it with the sender before they switch to the
    /// main thread.
    /// </summary>
    private volatile IBannerView? admob;

    public AdMobBannerImpl(bool onBottom, string adMobId)
        : this(AdMobMediationHelper.Network, onBottom, adMobId, AdSize.None)
    {
    }

    /// <summary>
    /// The order is used in comparisons: values below Loading may load, and values above it have an
    /// ad, including Show and Hide.
    /// </summary>
    public enum Status
    {
        None,
        Init,
        Loading,
        Loaded,
        Show,
        Hide,
    }

    public Status status { get; private set; }

    [LoadHook]
    public static void Register() =>
        CreateInstance += (stype, onBottom, key1, size) => new AdMobBannerImpl(stype, onBottom, key1, size);

    /// <summary>
    /// Destroy must come first, because Initialize keeps an existing view. The new view gets the
    /// same id, size and position, and Load without an argument keeps the handler set earlier.
    /// </summary>
    public override void Reload() => AdMobMediationHelper.DoWithInitSafety(() =>
    {
        if (admob is null)
        {
            reporter.Log("Reload() : admob instance is null");
            return;
        }

        Destroy();
        Initialize();
        Load();
    });

    public override void Initialize()
    {
        // A size with no counterpart in the service leaves admob null, and Load then stops at its
        // view check.
        if (admob is null && AdSizeUtil.ConvertPromotionAdSizeToGoogleAdSize(bannerSize) is { } size)
        {
            admob = Backend.MobileAds.CreateBanner(adMobId, size, onBottom ? AdPosition.Bottom : AdPosition.Top);
            // Attached before a load can start, so that no result is missed.
            admob.Listener = this;
        }

        status = Status.None;
    }

    public override void Load(Action<bool>? onLoaded = null) => AdMobMediationHelper.DoWithInitSafety(() =>
    {
        if (RequireView("") is not { } view)
        {
            reporter.Log("Load : Banner Instance is null");
            return;
        }

        // A null argument keeps the previous handler, which is how Reload still reports to the
        // first caller.
        admanagerCallback.OnAdLoad = onLoaded ?? admanagerCallback.OnAdLoad;
        status = Status.Loading;
        view.LoadAd(AdMobMediationHelper.CreateRequest());
        LogStatus("Load");
    });

    public override int GetBannerHeightInPixel()
    {
        var height = AdManager.GetBannerHeightInPixel();
        reporter.Log($"GetBannerHeightInPixelImpl :{height}");
        return height;
    }

    public override void Show()
    {
        if (RequireView(NoView) is not { } view)
            return;

        reporter.Log("Banner.Show");
        // Hide counts as loaded, so a hidden banner can be shown again without a new load. While
        // an ad is still loading, the call leaves the view and the status as they are.
        if (IsLoaded)
        {
            view.Show();
            status = Status.Show;
        }

        LogStatus("Show");
    }

    public override void Hide()
    {
        if (RequireView(NoView) is not { } view)
            return;

        reporter.Log("OnHide");
        // Hiding a banner that is loaded but not shown changes nothing, so its status stays
        // Loaded.
        if (IsVisible)
        {
            view.Hide();
            status = Status.Hide;
        }

        LogStatus("Hide");
    }

    public override void Destroy()
    {
        reporter.Log("OnDestroy");
        if (admob is not { } view)
            return;

        // Needs the view, so it runs before admob is cleared. The listener is detached before the
        // view is destroyed, and clearing admob makes Post drop callbacks still waiting in the
        // queue.
        Hide();
        view.Listener = null;
        view.Destroy();
        admob = null;
        status = Status.Init;
    }

    void IAdListener.OnAdLoaded(IAd sender) => Post(sender, () =>
    {
        // The service refreshes a banner by itself, which must leave it shown or hidden.
        if (!IsLoaded)
            status = Status.Loaded;
        LogStatus("OnAdLoaded");
        reporter.Log("Banner.LResult : success");
        reporter.NoteAdapter(sender);
        admanagerCallback.OnAdLoad?.Invoke(true);
    });

    /// <summary>
    /// The status stays Loading, so IsLoadable stays false until Reload or Initialize resets it.
    /// The reason is logged at once on the calling thread, even if the view has been replaced by
    /// the time the posted part runs.
    /// </summary>
    void IAdListener.OnAdFailedToLoad(IAd sender, string reason)
    {
        reporter.Log("OnAdFailedToLoad Banner.LResult : " + reason);
        Post(sender, () =>
        {
            reporter.Log("OnAdFailedToLoad");
            admanagerCallback.OnAdLoad?.Invoke(false);
        });
    }

    void IAdListener.OnAdOpening(IAd sender)
    {
        CheckSender(sender);
        reporter.Log("OnAdOpening");
    }

    // What closes is the page that a click on the banner opened.
    void IAdListener.OnAdClosed(IAd sender)
    {
        CheckSender(sender);
        Post(sender, () =>
        {
            reporter.Log("OnAdClosed");
            reporter.Outcome(success: true, Zone);
            reporter.Click("banner", Zone);
        });
    }

    /// <summary>
    /// Goes straight to the reporter, without the sender check in Post, so revenue from a replaced
    /// view still counts.
    /// </summary>
    void IAdListener.OnPaidEvent(IAd sender, AdValue adValue) => reporter.PostPaid(sender, adValue);

    protected override bool IsVisibleImpl() => admob is not null && status == Status.Show;

    /// <summary>
    /// True for None and Init, provided that the view exists.
    /// </summary>
    protected override bool IsLoadableImpl() => admob is not null && status < Status.Loading;

    protected override bool IsLoadedImpl() => admob is not null && status > Status.Loading;

    protected override bool IsHiddenImpl() => admob is not null && status == Status.Hide;

    /// <summary>
    /// Returns the field as read after the assertion, so that callers work on one local reference
    /// even if admob changes later.
    /// </summary>
    private IBannerView? RequireView(string complaint)
    {
        Debugger.Assert(admob is not null, complaint);
        return admob;
    }

    private void CheckSender(IAd sender) => Debugger.Assert(sender == admob, "sender not match");

    private void LogStatus(string step) => reporter.Log($"{step}::this.status : {status}");

    /// <summary>
    /// The sender is compared when the work runs, not when it is queued: a view destroyed in
    /// between no longer matches, and its late callback cannot touch the state of its successor.
    /// </summary>
    private void Post(IAd sender, Action work) => TaskManager.ExecuteOnMainThread(() =>
    {
        if (sender == admob)
            work();
    });
}
