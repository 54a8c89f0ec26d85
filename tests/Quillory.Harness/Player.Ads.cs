using Quillory.Backends;

namespace Quillory.Harness;

// Ads exist once the load hooks and Platform.Init have run.
public sealed partial class Player
{
    private const int FramesToReport = 2;

    /// <summary>The local ad service, whose loads and shows can be made to fail.</summary>
    public LocalMobileAds Ads => (LocalMobileAds)Backend.MobileAds;

    public void WaitForVideoOffer() => WaitUntil(() => AdManager.Instance.IsPossibleToShowVideo(), seconds: 35);

    /// <summary>Sits through the ad that the game is about to show, until the game has had the result.</summary>
    public void WatchVideo()
    {
        WaitForAdCard();
        WaitUntil(() => StandInCard.Current is null, Ads.Seconds + 1);
        Step(FramesToReport);
    }

    /// <summary>Closes the ad that the game is about to show before its end.</summary>
    public void CancelVideo()
    {
        WaitForAdCard();
        Click(StandInCard.CloseText);
        Step(FramesToReport);
    }

    /// <summary>Takes the video off offer and fails every load, until <c>Ads.FailsLoads</c> is cleared.</summary>
    public void FailVideoLoads()
    {
        Ads.FailsLoads = true;
        AdManager.Instance.VideoInst?.Destroy();
        AdManager.Instance.RunVideoAds();
        Step(FramesToReport);
    }

    /// <summary>Videos stay on offer but fail to show, until <c>Ads.FailsShows</c> is cleared.</summary>
    public void FailVideoShows() => Ads.FailsShows = true;

    public void WaitForAdCard() => WaitUntil(() => StandInCard.Current is not null && App.IsPaused);
}
