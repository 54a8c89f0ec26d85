/// <summary>A popup that offers one thing for one video.</summary>
public abstract class VideoOfferHandler : RewardPopupHandler
{
    public required SceneObject watchBtn;
    public required SceneObject noVideoNote;

    /// <summary>What the popup closes with when the offer is not taken.</summary>
    protected abstract object? Declined { get; }

    public override void OnEnterPopup(object param) => ShowOffer(isOpen: true);

    public void OnClickWatch()
    {
        if (!TakePress())
            return;

        watchBtn.SetActive(false);
        if (RequireNetwork())
            WatchVideo(OnWatched, OnMissed);
        else
            ShowOffer(isOpen: false);
    }

    public void OnClickClose()
    {
        if (TakePress())
            Close(Declined);
    }

    public void OnEscape() => OnClickClose();

    protected abstract void OnWatched();

    protected virtual void OnMissed() => ShowOffer(IsVideoReady);

    private void ShowOffer(bool isOpen)
    {
        watchBtn.SetActive(isOpen);
        noVideoNote.SetActive(!isOpen);
    }
}
