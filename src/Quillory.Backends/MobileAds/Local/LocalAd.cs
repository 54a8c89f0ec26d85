namespace Quillory.Backends;

/// <summary>An ad that loads in the next frame, unless the service is set to fail.</summary>
public abstract class LocalAd<TListener>(LocalMobileAds service) : IAd where TListener : class, IAdListener
{
    private bool isDestroyed;

    public TListener? Listener { get; set; }

    public AdResponseInfo? ResponseInfo { get; private set; }

    /// <summary>The request of the last load.</summary>
    public AdRequest? Request { get; private set; }

    public bool IsLoaded { get; protected set; }

    protected LocalMobileAds Service => service;

    public void LoadAd(AdRequest request)
    {
        Request = request;
        NextFrame(FinishLoad);
    }

    public abstract void Show();

    public virtual void Destroy() => (isDestroyed, IsLoaded) = (true, false);

    protected void Report(Action<TListener> report)
    {
        if (Listener is { } listener)
            ServiceThread.Run(() => report(listener));
    }

    protected void NextFrame(Action step) => MainThread.Post(() =>
    {
        if (!isDestroyed)
            step();
    });

    /// <summary>
    /// Opens the card. The game hears of the opening before it is paused, which lets it set a recover point, and of
    /// the closing after it has resumed.
    /// </summary>
    protected void Open(string title, string advice, Action? onWatched = null)
    {
        Report(listener => listener.OnAdOpening(this));
        NextFrame(() => StandInCard.Show(title, advice, service.Seconds, watched =>
        {
            if (watched)
                onWatched?.Invoke();
            NextFrame(() => Report(listener => listener.OnAdClosed(this)));
        }));
    }

    private void FinishLoad()
    {
        if (service.FailsLoads)
        {
            Report(listener => listener.OnAdFailedToLoad(this, "No ad is on offer."));
            return;
        }

        IsLoaded = true;
        ResponseInfo = new AdResponseInfo(LocalMobileAds.AdapterName, ResponseId: null);
        Report(listener => listener.OnAdLoaded(this));
    }
}
