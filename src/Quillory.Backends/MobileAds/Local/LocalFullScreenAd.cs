/*
 * Plays an interstitial or a rewarded video as a countdown card. Show either reports a failure or
 * opens the card. Watched runs only after a full countdown, and reports the impression and then
 * any reward before the base class reports the closing.
 */
namespace Quillory.Backends;

/// <summary>Counts as seen, and pays its reward, only when the countdown has run out.</summary>
public sealed class LocalFullScreenAd(LocalMobileAds service, bool isRewarded)
    : LocalAd<IFullScreenAdListener>(service), IFullScreenAd
{
    public override void Show()
    {
        var canShow = IsLoaded && !Service.FailsShows;
        // Used up even when showing fails, so another Show needs another load.
        IsLoaded = false;
        if (!canShow)
            Report(listener => listener.OnAdFailedToShow(this, "The ad could not be shown."));
        else if (isRewarded)
            Open("Reward video", "Wait for the countdown to get your reward. Closing early gives it up.", Watched);
        else
            Open("Ad break", "The game goes on after the countdown, or when you close this card.", Watched);
    }

    private void Watched()
    {
        Report(listener => listener.OnAdDidRecordImpression(this));
        if (isRewarded)
            Report(listener => listener.OnUserEarnedReward(this));
    }
}
