/*
 * Checks when AdManager lets interstitials and banners appear, and what it reports once they end,
 * against the local ad service. Apart from the size check at the end, a test starts the service
 * through AdsFixture, runs the manager in some mode and steps frames so that ads can load, then
 * plays the user through the player. The zones are registered before the game starts, and the
 * tests' waits are chosen to fit their intervals.
 */
using Corvelle;
using Corvelle.Promotion;
using Quillory.Backends;
using TesselModule.Core;
using TesselPlatform.AnalyticsBase;

namespace Quillory.Tests;

public class InterstitialAndBannerTests
{
    /// <summary>
    /// Lobby is listed twice, and the tests hold it to the entry with 10 seconds, not the one with
    /// 0. When is given by name or by number.
    /// </summary>
    private const string Zones = """
        [{"Name":"Lobby","When":"IN","Interval":10}, {"Name":"Lobby","When":"IN","Interval":0},
         {"Name":"Shop","When":"OUT","Interval":0}, {"Name":"resume","When":1,"Interval":1}]
        """;

    private static readonly RunOptions Options = new()
    {
        Mode = StartMode.Engine,
        BeforeStart = () => Resources.Register("InterstitialZone", () => Zones),
    };

    private static AdManager Manager => AdManager.Instance;

    /// <summary>
    /// Reading this can change the manager: the first read after SkipInterstitialOnce uses the skip
    /// up, so two reads in a row may differ.
    /// </summary>
    private static bool MayShowInLobby => Manager.IsPossibleToShowInterstitial("Lobby", true);

    [Theory]
    [InlineData(AdManagerMode.Video, 0, true, false, false)]
    [InlineData(AdManagerMode.AsConfigured, 0, true, true, true)]
    [InlineData(AdManagerMode.Interstitial, 0, false, true, false)]
    [InlineData(0, 0, false, false, false)]
    [InlineData(AdManagerMode.AsConfigured, Profile.BIG_MOUTH, true, false, false)]
    public void TheRunModeChoosesTheUnits(int mode, int userBits, bool video, bool interstitial, bool banner) =>
        GameRun.Once(Options, player =>
        {
            AdsFixture.Start();
            // With a video already on offer, the rows that expect none also prove that Run(mode)
            // withdraws it.
            player.WaitForVideoOffer();
            Profile.SetUserLv(Profile.DEFAULT_USER_LV | userBits);
            Manager.Run(mode);
            // A Run without a mode must keep the mode chosen just before, or the units left out
            // would come back.
            Manager.Run();
            player.Step(3);

            Assert.Equal(
                (video, interstitial, banner),
                (Manager.IsPossibleToShowVideo(), MayShowInLobby, Manager.BannerInst!.IsVisible));
        });

    [Fact]
    public void ZonesSkipsAndTheIntervalPaceInterstitials() => GameRun.Once(Options, player =>
    {
        AdsFixture.Start();
        Manager.SkipInterstitialOnce();
        // This refusal comes before the manager runs and must not use up the skip, which the first
        // read after Run still has to meet.
        Assert.False(MayShowInLobby);
        Manager.Run();
        player.Step(3);
        Assert.Equal([false, true], [MayShowInLobby, MayShowInLobby]);
        // Zone names are case-sensitive, and the flag must match the zone's When: true goes with
        // IN, false with OUT.
        Assert.False(Manager.IsPossibleToShowInterstitial("lobby", true));
        Assert.False(Manager.IsPossibleToShowInterstitial("Shop", true));
        Assert.True(Manager.IsPossibleToShowInterstitial("Shop", false));

        Manager.SkipInterstitial(5);
        AssertOpensAfter(5);

        // A video restarts the interval too.
        Manager.ShowVideo(AdManager.RewardZone, null);
        // Even a video broken off starts the Lobby's 10 seconds afresh.
        player.CancelVideo();
        AssertOpensAfter(10);

        // Stop drops the interstitial but leaves the video on offer; Run then has to bring back
        // both interstitial and banner.
        Manager.Stop();
        Assert.True(Manager.IsPossibleToShowVideo());
        Assert.False(Manager.InterstitialInst!.IsLoaded(""));
        Manager.Run();
        player.WaitUntil(() => MayShowInLobby && Manager.BannerInst!.IsVisible);

        // Brackets the moment by half a second on each side: for 10 seconds it must be closed at
        // 9.5 and open at 10.5.
        void AssertOpensAfter(float seconds)
        {
            player.Wait(seconds - 0.5f);
            Assert.False(MayShowInLobby);
            player.Wait(1);
            Assert.True(MayShowInLobby);
        }
    });

    [Theory]
    [InlineData(Interstitial.Result.CLICKED)]
    [InlineData(Interstitial.Result.CLOSED)]
    [InlineData(Interstitial.Result.SHOW_FAILED)]
    [InlineData(Interstitial.Result.NOT_LOADED)]
    public void EveryEndOfAnInterstitialUnlocksAndCounts(Interstitial.Result end) => GameRun.Once(Options, player =>
    {
        var attribution = EventRecorder.Attach(ANALYTICS_TYPE.APPSFLYER).Events;
        var ads = AdsFixture.Run(player, AdManagerMode.Interstitial);
        ads.FailsShows = end == Interstitial.Result.SHOW_FAILED;
        // Destroying the ad behind the manager's back leaves it believing that one is loaded, so
        // the show gets as far as the missing ad.
        if (end == Interstitial.Result.NOT_LOADED)
            ads.Interstitials[0].Destroy();

        List<Interstitial.Result> results = [];
        Manager.ShowInterstitial("Lobby", true, results.Add);
        // The lock is taken at once, even for the ends where no ad appears, so each of them has to
        // release it.
        Assert.True(ScreenLock.IsLock);
        // CLICKED gets no input here: left alone, the local interstitial ends that way within the
        // seven seconds waited in all.
        player.Wait(1);
        if (end == Interstitial.Result.CLOSED)
        {
            player.Snap("ad-interstitial");
            player.CancelVideo();
        }

        // The return from the ad must not bring the resume interstitial.
        player.Wait(6);
        if (end == Interstitial.Result.NOT_LOADED)
            player.ExpectError("admob_is_not_loaded");
        Assert.Equal([end], results);
        Assert.False(ScreenLock.IsLock || Audio.Paused);
        // Shows that failed or found no ad count as well.
        Assert.Equal(1, Manager.ImpressionCount);
        Assert.Equal(
            end == Interstitial.Result.CLICKED ? ["af_ad_clicked: interstitial local Lobby"] : [], attribution);
    });

    [Fact]
    public void AReturnFromTheBackgroundBringsAnInterstitialUnlessAVideoWasShown() => GameRun.Once(Options, player =>
    {
        AdsFixture.Run(player, AdManagerMode.AsConfigured);
        Manager.ShowVideo(AdManager.RewardZone, null);
        player.WatchVideo();
        // Two seconds outlast the resume zone's interval of 1, so the refusal that follows is due
        // to the video and not to the interval.
        player.Wait(2);

        // The calls run from left to right: the first return uses up the exemption that the video
        // gave, and the second brings the ad.
        Assert.Equal([false, true], [ReturnBringsAd(), ReturnBringsAd()]);

        bool ReturnBringsAd()
        {
            player.Minimise();
            player.Restore();
            player.Wait(0.5f);
            return player.Sees("Ad break");
        }
    });

    [Fact]
    public void TheBannerStaysHiddenThroughARefreshAndReportsAClick() => GameRun.Once(Options, player =>
    {
        var attribution = EventRecorder.Attach(ANALYTICS_TYPE.APPSFLYER).Events;
        // White paper fills the screen, so a pixel reads 255 unless the banner covers it.
        new SceneObject("stage").With(
            new SceneObject("cam").At(0, 0, -10).With(new Camera()),
            new SceneObject("paper").With(new Sprite("white", Screen.Width, Screen.Height))).Keep();
        var ads = AdsFixture.Run(player, AdManagerMode.Banner);
        player.Snap("ad-banner");
        Assert.Equal(65, AdManager.GetBannerHeightInPixel());
        // The two samples, 60 and 70, lie on either side of the banner's edge at 65.
        Assert.InRange(Brightness(y: 60), 70, 85);
        Assert.Equal(255, Brightness(y: 70));

        Manager.HideBanner();
        // Loading into the same view again is what a refresh does, and it must not undo
        // HideBanner.
        ads.Banners[0].LoadAd(ads.Banners[0].Request!);
        player.Step(3);
        Assert.True(Manager.BannerInst!.IsHidden);
        Assert.Equal(255, Brightness(y: 60));

        ads.FailsLoads = true;
        Manager.BannerReload();
        player.Wait(40);
        // The reload made a second view, and its failed load brings no third within the 40
        // seconds.
        Assert.Equal((2, false), (ads.Banners.Count, Manager.BannerInst.IsLoaded));
        ads.FailsLoads = false;
        Manager.BannerReload();
        // Nothing else has shown the banner since HideBanner, so a reload that succeeds also ends
        // the hiding.
        player.WaitUntil(() => Manager.BannerInst.IsVisible);

        player.Click(new Vector2(320, 30));
        player.CancelVideo();
        Assert.Equal(["af_ad_clicked: banner local banner"], attribution);

        int Brightness(float y) => Player.ColorAt(player.Render(), new Vector2(10, y)).R;
    });

    [Fact]
    public void ABannerWithoutASizeTakesTheStoresDefault() => GameRun.Once(Options, _ =>
    {
        Assert.Equal(
            new BannerSize(BannerSize.FullWidth, 80), AdSizeUtil.ConvertPromotionAdSizeToGoogleAdSize(AdSize.None));
        Assert.Equal(103, new AdMobMediationHelper().GetBannerHeightInPixel(AdSize.None));
    });
}
