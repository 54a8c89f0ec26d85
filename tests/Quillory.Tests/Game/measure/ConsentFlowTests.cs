/*
 * Drives the consent dialogs as a player would: the terms dialog of each tested region, its links,
 * the ads opt-out and the tracking question. The tests run in Modules mode, call an entry point of
 * CVConsentHelper, click through what appears, and compare Platform's flags, the stored
 * preferences and the screen lock. The dialog exists from that call on, and its callback or task
 * completes after the player has answered. Inspect is the shared look at the layout, used once a
 * dialog is up.
 */
using Corvelle;
using Quillory.Backends;
using TesselModule.Core;
using TesselModule.CVConsent;

namespace Quillory.Tests;

public class ConsentFlowTests
{
    /// <summary>
    /// The tests derive their options from this with "with", which copies, so the culture of one
    /// case does not leak into the next.
    /// </summary>
    private static readonly RunOptions Modules = new() { Mode = StartMode.Modules };

    /// <summary>
    /// The last column is the ads answer read after a relaunch. The European dialog stores "no" or
    /// "yes" depending on the box, while the other two leave no answer at all.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "ConsentEU", false, "no")]
    [InlineData("de-DE", "ConsentEU", true, "yes")]
    [InlineData("ko-KR", "ConsentKR", false, "")]
    [InlineData("en-US", "ConsentWorld", false, "")]
    public void EachRegionIsAskedOnceInItsOwnDialog(string culture, string dialog, bool ticksAds, string storedAds)
    {
        using var run = new GameRun(Modules with { Culture = culture });
        run.Do(player =>
        {
            var calls = 0;
            CVConsentHelper.Begin(() => calls++);
            Inspect(player, $"consent-{culture}");
            Assert.Equal(dialog, Assert.Single(World.FindAll<ConsentDialog>()).Object.Name);
            Assert.True(player.Sees("Corvelle"));

            // With nothing ticked, neither the start button nor Escape may get the player past the
            // dialog: the callback has not run, the terms are not agreed and the screen stays
            // locked.
            player.Click("start");
            player.Hit(Key.Escape);
            Assert.Equal((0, false, true), (calls, Platform.IsTOSAgreed, ScreenLock.IsLock));

            player.AgreeToTerms(ticksAds);
            Assert.Equal((1, false), (calls, ScreenLock.IsLock));
            // No camera may be left in the world once the dialog has gone.
            Assert.Null(World.Find<Camera>());
        });

        // Kill and Start begin a second launch of the same run, so the answers must come back from
        // storage and not from memory.
        run.Kill();
        run.Start();
        run.Do(player =>
        {
            var calls = 0;
            CVConsentHelper.Begin(() => calls++);
            // With the terms already agreed, the callback does not run inside Begin but within the
            // next two steps, so a caller can finish its own set-up first.
            Assert.Equal(0, calls);
            player.Step(2);
            Assert.Equal((1, storedAds), (calls, Preferences.GetString("Targeting_Ads_Agreed")));
            Assert.Empty(World.FindAll<ConsentDialog>(includeInactive: true));
        });
    }

    /// <summary>
    /// In Germany the ads box is optional and does not replace the terms box. In Korea terms and
    /// policy are both needed, whichever is ticked first.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "ads", "terms")]
    [InlineData("ko-KR", "policy", "terms")]
    [InlineData("ko-KR", "terms", "policy")]
    public void OneOfTwoBoxesIsNotEnough(string culture, string first, string second) =>
        GameRun.Once(Modules with { Culture = culture }, player =>
        {
            CVConsentHelper.Begin(null);
            var button = World.Find<TermsDialog>()!.startButtonImage;
            player.Click(first);
            player.Click("start");
            Assert.Equal(("button_grey", false), (button.ImageName, Platform.IsTOSAgreed));

            player.Click(second);
            Inspect(player, $"consent-{culture}-ticked");
            Assert.Equal("button_go", button.ImageName);
        });

    [Theory]
    [InlineData("de-DE")]
    [InlineData("ko-KR")]
    [InlineData("en-US")]
    public void TheDialogsFitATurnedScreen(string culture) =>
        GameRun.Once(Modules with { Culture = culture }, player =>
        {
            (Screen.Width, Screen.Height, Screen.Orientation) = (1136, 640, ScreenOrientation.LandscapeLeft);
            // The screen is turned before this call, so the dialog is laid out for 1136 by 640
            // from the beginning.
            CVConsentHelper.Begin(null);
            Inspect(player, $"consent-landscape-{culture}");
            player.AgreeToTerms();
            Assert.True(Platform.IsTOSAgreed);
        });

    [Theory]
    [InlineData("de-DE")]
    [InlineData("en-US")]
    public void TheLinksOpenTheShippedPages(string culture) =>
        GameRun.Once(Modules with { Culture = culture }, player =>
        {
            CVConsentHelper.Begin(null);
            player.Wait(1);
            foreach (var link in (string[])["Terms of Service", "Privacy Policy", "Advertising partners"])
            {
                player.Click(link);
                // The link's label doubles as the heading of its page, and the last entry of
                // Opened is the page this click opened, a local file.
                Assert.Contains($"<h1>{link}</h1>", File.ReadAllText(player.Desktop.Opened[^1].LocalPath));
            }
        });

    [Fact]
    public void TheOptOutShowsTheChoiceAndWritesEveryClickAtOnce() =>
        GameRun.Once(Modules with { TermsAgreed = true }, player =>
        {
            // Modules mode leaves no camera in the world, so the test spawns a small scene with
            // one for the opt-out to open over.
            Layouts.Group("game", at: default, new SceneObject("cam").At(0, 0, -10).With(new Camera()), Layouts.Sky())
                .Spawn();
            Platform.IsTargetingAdsAgreed = true;
            List<bool> written = [];
            // Subscribed after the first assignment, so that one is not counted. Starting from
            // true, three clicks give false, true, false, and they are already written before Save
            // is pressed.
            Platform.OnChangeConsentAgree += (_, agreed) => written.Add(agreed);

            var calls = 0;
            CVConsentHelper.ShowOptOutAdsSetting(() => calls++);
            Inspect(player, "consent-opt-out");
            for (var i = 0; i < 3; i++)
                player.Click("ads");
            Assert.Equal([false, true, false], written);
            player.Click("Save");
            player.Step(2);

            Platform.IsTargetingAdsAgreed = true;
            var second = CVConsentHelper.ShowOptOutAdsSettingAsync();
            Assert.True(World.Find<Toggle>()!.IsOn);
            player.Hit(Key.Escape);
            player.WaitUntil(() => second.IsCompleted);
            // Four writes are the three clicks and the assignment between the two openings.
            // Leaving the second dialog with Escape adds none, but still completes its task and
            // frees the lock.
            Assert.Equal((1, 4, false), (calls, written.Count, ScreenLock.IsLock));
        });

    /// <summary>
    /// A new install gets the system's question straight away. After an update an explanation comes
    /// first, and the question follows when the player continues.
    /// </summary>
    [Theory]
    [InlineData(false, "Allow", "authorized")]
    [InlineData(true, "Don't allow", "denied")]
    public void TrackingIsAskedAtOnceOrAfterAnUpdateWithAnExplanation(bool isUpdate, string answer, string status) =>
        GameRun.Once(Modules with { Platform = RunningPlatform.IPhone, TermsAgreed = true }, player =>
        {
            var sender = RecordingSender.Add(TesselPlatform.AnalyticsBase.ANALYTICS_TYPE.FIREBASE);
            // An install version other than the running one is what makes this launch an update,
            // so it is set before the flow begins.
            if (isUpdate)
                Profile.InstallVersion = "0.9";

            var flow = CVConsentHelper.BeginAllAsync();
            player.Step(5);
            Assert.Equal(!isUpdate, player.Sees("Allow tracking?"));
            if (isUpdate)
            {
                Inspect(player, "consent-tracking");
                player.Click("Continue");
            }

            player.Click(answer);
            player.WaitUntil(() => flow.IsCompleted);
            Assert.Equal($"att_agree v1={status}", Assert.Single(sender.Events, line => line.StartsWith("att")));
            Assert.False(ScreenLock.IsLock);
        });

    [Theory]
    [InlineData(RunningPlatform.Android, "17.0")]
    [InlineData(RunningPlatform.IPhone, "14.4")]
    public void WhereTrackingCannotBeAskedTheFlowStillEnds(RunningPlatform platform, string system) =>
        GameRun.Once(Modules with { Platform = platform }, player =>
        {
            // Swapped in before the flow starts, because the flow depends on the system version
            // found here. On Android and on 14.4 it must finish within 0.2 seconds without any
            // click.
            Backend.Tracking = new LocalTrackingAuthorization { SystemVersion = Version.Parse(system) };
            var flow = CVConsentHelper.BeginATTAsync();
            player.WaitUntil(() => flow.IsCompleted, seconds: 0.2f);
            Assert.False(ScreenLock.IsLock);
        });

    /// <summary>
    /// Waits half a second so that the dialog can settle, takes the picture, then goes through the
    /// labels. A "{" in a label means a placeholder was never filled in, and the label's text is
    /// given as the failure message.
    /// </summary>
    private static void Inspect(Player player, string shot)
    {
        player.Wait(0.5f);
        player.Snap(shot);
        Assert.All(player.Labels, label => Assert.False(label.IsCut || label.Text.Contains('{'), label.Text));
    }
}
