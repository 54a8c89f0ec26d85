using Corvelle.Promotion;
using TesselModule.CVSound;

/// <summary>
/// The base of the popups that hand something out or sell it. A handler acts on a press only through
/// <see cref="TakePress"/> or <see cref="TakesInput"/>, so that nothing is paid twice or behind the player's back.
/// </summary>
public abstract class RewardPopupHandler : Component, IPopupWnd
{
    private bool isWatching;

    protected static bool IsVideoReady => AdManager.Instance.IsPossibleToShowVideo();

    /// <summary>
    /// The popup stands still on top and waits for no video. The curtains do not tell this: the Back key passes
    /// them, and the director refuses a close only after the handler has paid.
    /// </summary>
    protected bool TakesInput =>
        Scene.CurrentPopup() == Object && !Scene.IsPopupShowing && !Scene.IsPopupClosing && !isWatching;

    public virtual void DoDataExchange()
    {
    }

    public abstract void OnEnterPopup(object param);

    public virtual void OnLeavePopup()
    {
    }

    /// <summary>True when a video could be fetched; otherwise tells the player that the network is missing.</summary>
    protected static bool RequireNetwork()
    {
        if (!App.IsNetworkReachable)
            Scene.ShowPopup("AlertPopup", ALERT.NETWORK_FAIL);
        return App.IsNetworkReachable;
    }

    /// <summary>Answers a press with its sound; false, in silence, when the press must be ignored.</summary>
    protected bool TakePress()
    {
        if (TakesInput)
            CVSoundHelper.Play("btn_click");
        return TakesInput;
    }

    /// <summary>Closes at once or, when another popup has come in front meanwhile, after that.</summary>
    protected void Close(object? result = null) =>
        StartRoutine(WhenInFront(() => Scene.ClosePopup(Object.Name, result)));

    protected IEnumerator WhenInFront(Action action)
    {
        while (!TakesInput)
            yield return null;
        action();
    }

    /// <summary>
    /// Shows a rewarded video, and calls exactly one of the two actions, once. What the video earns is paid, or owed,
    /// by <paramref name="onWatched"/> itself, never by a screen that follows, and reaches the disk before any frame
    /// shows it, so that a kill can lose no video watched to its end.
    /// </summary>
    protected void WatchVideo(Action onWatched, Action? onMissed = null)
    {
        var isAnswered = false;
        isWatching = true;
        AdManager.Instance.ShowVideo(AdManager.RewardZone, result =>
        {
            if (isAnswered)
                return;
            (isAnswered, isWatching) = (true, false);
            if (result != Video.Result.COMPLETE_SHOW)
            {
                onMissed?.Invoke();
                return;
            }

            onWatched();
            Preferences.Flush();
        });
    }
}
