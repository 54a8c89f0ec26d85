/// <summary>A popup that offers one thing for one video.</summary>
public abstract class VideoOfferHandler : RewardPopupHandler
{
    public required SceneObject watchBtn;

    /// <summary>What the popup closes with when the offer is not taken.</summary>
    protected abstract object? Declined { get; }

    public override void OnEnterPopup(object param) => watchBtn.SetActive(true);

    public void OnClickWatch()
    {
        if (!TakePress())
            return;

        watchBtn.SetActive(false);
        if (RequireNetwork())
            WatchVideo(OnWatched, OnMissed);
    }

    public void OnClickClose()
    {
        if (TakePress())
            Close(Declined);
    }

    public void OnEscape() => OnClickClose();

    protected abstract void OnWatched();

    protected virtual void OnMissed() => watchBtn.SetActive(IsVideoReady);
}
