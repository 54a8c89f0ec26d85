/*
 * Follows a rewarded video from its offer to the result its caller hears, including failures,
 * expiry, paid events and consent. A typical test runs AdsFixture in video mode, calls ShowVideo,
 * and lets the player watch, cancel or wait. ShowVideo returns a list that the manager's callback
 * fills in a later frame, so frames must pass before it is checked. Comparing the whole list also
 * catches a result told twice. The last test leaves AdsFixture out and relies on the game's own
 * start.
 */
using Corvelle;
using Corvelle.Promotion;
using Quillory.Backends;
using TesselModule.Core;
using TesselPlatform.AnalyticsBase;
using TesselPlatform.Promotion;

namespace Quillory.Tests;

public class RewardedVideoTests
{
    private static AdManager Manager => AdManager.Instance;

    [Fact]
    public void WaitingItOutPaysOnceAndIsNoLeaveOfTheGame() => GameRun.Once(StartMode.Engine, player =>
    {
        // Attached before the ads run, so that the recorder misses none of the events compared
        // below.
        var events = EventRecorder.Attach().Events;
        var ads = AdsFixture.Run(player, AdManagerMode.Video);
        List<string> told = [];
        Manager.OnPrevShow += type => told.Add($"before {type}");
        Manager.OnShown += type => told.Add($"shown {type}");
        Manager.OnClosed += type => told.Add($"closed {type}");

        var results = ShowVideo();
        player.Wait(2.2f);
        player.Snap("ad-video");
        Assert.True(ScreenLock.IsLock && Audio.Paused && player.Sees("STAND-IN") && player.Sees("3"));
        player.WatchVideo();

        Assert.Equal([Video.Result.COMPLETE_SHOW], results);
        Assert.False(ScreenLock.IsLock || Audio.Paused || App.IsPaused);
        Assert.Equal(["before VIDEO", "shown VIDEO", "closed VIDEO"], told);
        // The video covers the game, but that must not be noted as the player leaving, nor set a
        // point to recover to.
        Assert.Empty(ads.Presence);
        Assert.Null(PlatformContext.Instance!.recoverPoint);
        // Exactly three events in this order are accepted. The delay is matched by its first
        // digits only, as the rest can vary.
        Assert.Collection(
            events,
            line => Assert.Equal("impression: chance rvzone local VIDEO", line),
            line => Assert.StartsWith("impression: delay rvzone local VIDEO 0.01", line),
            line => Assert.Equal("impression: success rvzone local VIDEO", line));
        // Watching alone earns nothing on the books; revenue and reward impressions wait for a
        // paid event.
        Assert.Equal(0, Platform.LTV + Platform.IAARewardImp);

        // The reward of one video does not carry over to the next.
        player.WaitForVideoOffer();
        results = ShowVideo();
        player.CancelVideo();
        Assert.Equal([Video.Result.USER_CANCELED], results);
    });

    [Theory]
    [InlineData("escape", Video.Result.USER_CANCELED)]
    [InlineData("cross", Video.Result.USER_CANCELED)]
    [InlineData("failure", Video.Result.SHOW_FAILED)]
    public void AVideoThatIsNotFinishedPaysNothingAndUnlocks(string end, Video.Result expected) =>
        GameRun.Once(StartMode.Engine, player =>
        {
            var events = EventRecorder.Attach().Events;
            AdsFixture.Run(player, AdManagerMode.Video).FailsShows = end == "failure";
            var results = ShowVideo();
            // Even a show that fails reports in a later frame and not from within the call.
            Assert.Empty(results);
            player.Wait(4);
            if (end == "escape")
                player.Hit(Key.Escape);
            else if (end == "cross")
                player.Click("dismiss");
            player.Wait(3);

            Assert.Equal([expected], results);
            Assert.False(ScreenLock.IsLock || Audio.Paused);
            Assert.Equal("impression: fail rvzone local VIDEO", events[^1]);
            // The failed show counts as an impression too, and a new video must be on offer again
            // by now.
            Assert.Equal(1, Manager.ImpressionCount);
            Assert.True(Manager.IsPossibleToShowVideo());
        });

    [Fact]
    public void ASecondPressIsRefusedWhileTheFirstVideoRuns() => GameRun.Once(StartMode.Engine, player =>
    {
        AdsFixture.Run(player, AdManagerMode.Video);
        // Both presses fall in the same frame, and each has its own list. Joining the lists puts
        // the results in the order of the presses, not of their arrival.
        var (first, second) = (ShowVideo(), ShowVideo());
        player.WatchVideo();

        Assert.Equal([Video.Result.COMPLETE_SHOW, Video.Result.NOT_POSSIBLE_TO_SHOW], first.Concat(second));
        Assert.Equal(1, Manager.ImpressionCount);
    });

    [Fact]
    public void FailedLoadsAreRetriedEveryThirtySeconds() => GameRun.Once(StartMode.Engine, player =>
    {
        var ads = AdsFixture.Run(player, AdManagerMode.Video);
        player.FailVideoLoads();
        var results = ShowVideo();
        // A refused show never takes the lock, and its result arrives with the next frame.
        Assert.False(ScreenLock.IsLock);
        Assert.Empty(results);
        player.Step();
        Assert.Equal([Video.Result.NOT_POSSIBLE_TO_SHOW], results);

        player.Wait(59);
        // The three are the video from the start, the one whose load failed at once, and the retry
        // at 30 seconds. The next retry is due at 60, so there is no offer at 59 but there is one
        // at 61.
        Assert.Equal(3, ads.Videos.Count);
        ads.FailsLoads = false;
        Assert.False(Manager.IsPossibleToShowVideo());
        player.Wait(2);
        Assert.True(Manager.IsPossibleToShowVideo());
    });

    [Fact]
    public void AVideoThatHasExpiredStillUnlocks() => GameRun.Once(StartMode.Engine, player =>
    {
        // The manager still counts on this ad after it is destroyed, so the show begins and must
        // fail cleanly. A video reports this as SHOW_FAILED, where an interstitial has NOT_LOADED.
        AdsFixture.Run(player, AdManagerMode.Video).Videos[0].Destroy();
        var results = ShowVideo();
        player.Step();

        player.ExpectError("admob_is_not_loaded");
        Assert.Equal([Video.Result.SHOW_FAILED], results);
        Assert.False(ScreenLock.IsLock);
    });

    [Fact]
    public void TheServiceReportsFromAnotherThreadAndTheCallerHearsOnTheGamesOwn() =>
        GameRun.Once(StartMode.Engine, player =>
        {
            var game = Environment.CurrentManagedThreadId;
            var ad = AdsFixture.Run(player, AdManagerMode.Video).Videos[0];
            // The wrapper goes in after loading is done, so the events it hears begin with
            // OnAdOpening.
            var listener = new ThreadNotingListener(ad.Listener!);
            ad.Listener = listener;
            List<int> told = [];
            Manager.ShowVideo(AdManager.RewardZone, _ => told.Add(Environment.CurrentManagedThreadId));
            player.WatchVideo();

            Assert.Equal(
                ["OnAdOpening", "OnAdDidRecordImpression", "OnUserEarnedReward", "OnAdClosed"],
                listener.Heard.Select(heard => heard.Event));
            // Each event has to arrive on a thread other than the game's, or the check of the
            // caller's thread would prove nothing.
            Assert.DoesNotContain(game, listener.Heard.Select(heard => heard.Thread));
            Assert.Equal([game], told);
        });

    [Fact]
    public void AnEventOfADroppedAdIsIgnored() => GameRun.Once(StartMode.Engine, player =>
    {
        var ad = AdsFixture.Run(player, AdManagerMode.Video).Videos[0];
        // No frame runs between this event and Destroy, so whatever the manager put off to the
        // next frame meets an ad that is already gone.
        ad.Listener!.OnAdLoaded(ad);
        Manager.VideoInst!.Destroy();
        player.Step(3);
        Assert.False(Manager.IsPossibleToShowVideo());
    });

    [Fact]
    public void TheWatchdogsAskOnceAndCannotPayTwice() => GameRun.Once(StartMode.Engine, player =>
    {
        var events = EventRecorder.Attach().Events;
        // At 65 seconds the video outlasts both watchdogs: the question, which comes between 59
        // and 61, and the kill reserved for 62.
        AdsFixture.Run(player, AdManagerMode.Video).Seconds = 65;
        Manager.SetUseAdsChecker(true, "Still there?");
        Manager.ReserveKillAds(62);
        var results = ShowVideo();
        player.Wait(59);
        Assert.False(player.Sees("Still there?"));
        player.Wait(2);
        Assert.True(player.Sees("Still there?"));
        player.Click("Ok");
        Assert.Equal("AdsChecker: True VIDEO rvzone local", events[^1]);

        // Called by hand at about 61 seconds, while the video still runs. It frees the screen, and
        // the video's own end must not add a second result.
        AdsKiller.OnKillAdsCallback();
        Assert.False(ScreenLock.IsLock);
        player.WatchVideo();
        Assert.Equal([Video.Result.COMPLETE_SHOW], results);
    });

    /// <summary>
    /// Halves go to the even thousandth: 500 micros are 0.5 thousandths and count as 0, while 1500
    /// are 1.5 and count as 2. The German culture would write a decimal comma, so the points also
    /// show that the text ignores the culture.
    /// </summary>
    [Theory]
    [InlineData(1234, "0.001234", "0.001")]
    [InlineData(500, "0.0005", "0")]
    [InlineData(1500, "0.0015", "0.002")]
    public void APaidEventIsReportedExactlyAndCountedInThousandths(long micros, string revenue, string total) =>
        GameRun.Once(new RunOptions { Mode = StartMode.Engine, Culture = "de-DE" }, player =>
        {
            Platform.SetConsentAgree(Platform.CONSENT.TOS_Agreed, true);
            var attribution = EventRecorder.Attach(ANALYTICS_TYPE.APPSFLYER);
            var ad = AdsFixture.Run(player, AdManagerMode.Video).Videos[0];
            ad.Listener!.OnPaidEvent(ad, new AdValue(micros, "USD", AdValue.PrecisionType.Precise));
            // The paid event is handled in a frame, so one has to pass before the reports are
            // read.
            player.Step();

            Assert.Equal([$"impression: ilrd local Precise admob VIDEO unknown 0 {revenue} USD"], attribution.Events);
            string[] properties = ["iaa_revenue", "ltv", "iaa_reward_revenue", "iaa_reward_imp"];
            // The impression counts as 1 even where the revenue rounds to 0.
            Assert.Equal([total, total, total, "1"], properties.Select(attribution.GetUserProperty));
        });

    /// <summary>
    /// Only the German player who has not agreed gets "1"; the American one needs no consent.
    /// </summary>
    [Theory]
    [InlineData("de-DE", false, "1")]
    [InlineData("de-DE", true, "0")]
    [InlineData("en-US", false, "0")]
    public void AdsAreNotPersonalisedWithoutConsentInTheRegion(string culture, bool agreed, string npa) =>
        GameRun.Once(new RunOptions { Mode = StartMode.Engine, Culture = culture }, player =>
        {
            // The flag travels in the load request, so consent has to be settled before Run loads
            // the first video.
            Platform.SetConsentAgree(Platform.CONSENT.Targeting_Ads_Agreed, agreed);
            Assert.Equal(npa, AdsFixture.Run(player, AdManagerMode.Video).Videos[0].Request!.Extras["npa"]);
        });

    [Fact]
    public void TheLoadHooksBringAVideoWithThePlatformAndAllIsQuietBefore() => GameRun.Once(StartMode.Modules, player =>
    {
        // Before Platform.Init a show must still answer, with a refusal, and the banner must take
        // up no height.
        var results = ShowVideo();
        player.Step();
        Assert.Equal([Video.Result.NOT_POSSIBLE_TO_SHOW], results);
        Assert.Equal(0, AdManager.GetBannerHeightInPixel());

        Platform.Init();
        player.WaitForVideoOffer();
        Assert.Equal("success", AdManager.Config!.Validate());
        player.Quit();
        Assert.False(Manager.VideoInst!.IsAvailable);
    });

    private static List<Video.Result> ShowVideo()
    {
        // Empty on return; the manager adds to it once for each time it calls back.
        List<Video.Result> results = [];
        Manager.ShowVideo(AdManager.RewardZone, results.Add);
        return results;
    }
}
