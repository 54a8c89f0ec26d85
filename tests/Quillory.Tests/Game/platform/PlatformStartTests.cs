/*
 * Checks the start-up of the platform and what it remembers between runs: the order of its steps,
 * the stored dates, the excused pause and the configured store. Platform.Init raises its events
 * while it runs and creates PlatformContext.Instance on the way, so preferences and subscriptions
 * have to be in place before it is called. Tests that span two runs keep one GameRun and end the
 * first run either in order, with Restart, or abruptly, with Kill.
 */
using Corvelle;
using Corvelle.Diagnostics;
using TesselPlatform.Core;

namespace Quillory.Tests;

public class PlatformStartTests
{
    private const string StepPrefix = "tesselplatform.core :: ";

    [Fact]
    public void StartUpRunsItsStepsAndEventsInOrder() =>
        GameRun.Once(new RunOptions { Mode = StartMode.Engine, Culture = "de-DE" }, _ =>
        {
            // In this culture no line reaches subscribers before the terms are agreed, so without
            // this the steps would not be seen.
            Preferences.SetString("TOS_Agreed", "yes");
            List<string> seen = [];
            // Skips what stands before the prefix. A line without the prefix is a single piece and
            // adds nothing.
            Debugger.OnSendAllowedLog += (_, text) => seen.AddRange(text.Split(StepPrefix).Skip(1));
            Platform.OnChangeConsentAgree += (type, agreed) => seen.Add($"{type} {agreed}");
            // Notes whether the context exists yet: the backend step runs before Module.Init and
            // must do without it, while the level event can use it.
            Platform.InitBAAS += () => seen.Add($"backend, context {PlatformContext.Instance is not null}");
            Profile.OnCompleteSetUserLv += () => seen.Add($"level, context {PlatformContext.Instance is not null}");
            Platform.OnCompleteInitialize += () => seen.Add("complete");
            Platform.Init();

            Assert.Equal(
                [
                    "Platform.Init Start", "InitConsent", "TOS_Agreed True", "Targeting_Ads_Agreed False",
                    "InitBAAS", "backend, context False", "Module.Init", "Profile.Init", "level, context True",
                    "OnCompleteInitialize", "complete", "Platform.Init End",
                ],
                seen);
            Assert.Equal("__CorvellePlatform__", Platform.Holder?.Name);
            Assert.True(ApplicationUtil.IsRuntimeGoogleStore);
        });

    [Fact]
    public void ARecoverPointExcusesOnePauseAndResume() => GameRun.Once(StartMode.Engine, player =>
    {
        var seen = PlatformFixture.Start();
        player.Wait(5);
        Assert.Equal(60, Profile.FPS);

        Platform.SetRecoverPoint("store");
        player.Minimise();
        Assert.Equal("store", PlatformContext.Instance!.recoverPoint);
        // The time is saved on pausing, even when the pause is excused. The last digit is left
        // open because some seconds have passed since the start at 12:00:00.
        Assert.StartsWith("2025-03-04 12:00:0", Preferences.GetString("lastPlayed"));
        player.Restore();
        // The excused pause is not reported to the game, neither on leaving nor on returning.
        Assert.Empty(seen);
        Assert.InRange(Profile.ElapseTime, 0, 0.1f);

        player.Minimise();
        player.Restore();
        // The first return used up the recover point, so this pause counts. The enter event comes
        // before the components hear that the pause is over.
        Assert.Equal(["pause True", "enter", "pause False"], seen);

        // A point set while returning belongs to the next pause, so the return must not clear it
        // afterwards.
        Platform.OnEnterFromApplicationPause += () => Platform.SetRecoverPoint("advert");
        player.Minimise();
        player.Restore();
        Assert.Equal("advert", PlatformContext.Instance.recoverPoint);
    });

    /// <summary>
    /// The Thai and Saudi cultures have calendars with other years, so a date written or read by
    /// the current culture would come back wrong. The recover point checks that ending a run with
    /// one set still saves the time.
    /// </summary>
    [Theory]
    [InlineData("en-US", null)]
    [InlineData("th-TH", "store")]
    [InlineData("ar-SA", null)]
    public void TheSecondRunKnowsTheFirstInEveryCalendar(string culture, string? recoverPoint)
    {
        using var run = new GameRun(new RunOptions { Mode = StartMode.Engine, Culture = culture });
        var installed = run.Options.Time.UtcNow;
        run.Do(player =>
        {
            PlatformFixture.Start();
            Assert.True(PlatformContext.Instance!.isFirstRun);
            Assert.False(PlatformContext.IsCompletedMigration);
            PlatformContext.Instance.recoverPoint = recoverPoint;
            player.Time.Advance(TimeSpan.FromHours(1));
        });
        run.Restart();
        run.Do(player =>
        {
            // The day between the runs must not show: lastPlayed is the end of the first run, one
            // hour after the install.
            player.Time.Advance(TimeSpan.FromDays(1));
            PlatformFixture.Start();
            var context = PlatformContext.Instance!;
            Assert.False(context.isFirstRun);
            Assert.Equal((installed, installed.AddHours(1)), (context.installed, context.lastPlayed));
        });
    }

    [Fact]
    public void TheRunAfterAKilledFirstRunIsNoFirstRun()
    {
        using var run = new GameRun(StartMode.Engine);
        run.Do(_ => PlatformFixture.Start());
        run.Kill();
        run.Start();
        run.Do(_ =>
        {
            // A killed run saves no lastPlayed, so its absence alone must not make the next run a
            // first one.
            Assert.False(Preferences.HasKey("lastPlayed"));
            PlatformFixture.Start();
            Assert.False(PlatformContext.Instance!.isFirstRun);
        });
    }

    [Theory]
    [InlineData("12/24/2023 6:30:00 PM", false, "2023-12-24 18:30:00", "MigrationDateTime::installed")]
    [InlineData("rubbish", false, "2025-03-04 12:00:00", "MigrationDateTime::installed migration parse fail")]
    [InlineData("rubbish", true, "2025-03-04 12:00:00", "installed is not a date")]
    public void OldDatesAreMigratedAndUnreadableOnesCountAsAbsent(
        string stored, bool migrated, string expected, string line) =>
        GameRun.Once(StartMode.Engine, player =>
        {
            // Lines appear in the player's log only while local printing is on, and the last check
            // reads that log.
            Debugger.EnableLocalLog = true;
            Preferences.SetString("lastPlayed", stored);
            Preferences.SetString("installed", stored);
            // False has the old format converted, as 6:30 PM becomes 18:30. True skips that step,
            // so the same rubbish is reported by a different line; either way the time of the
            // start replaces it.
            PlatformContext.IsCompletedMigration = migrated;
            PlatformFixture.Start();

            Assert.Equal(expected, Preferences.GetString("installed"));
            Assert.Equal(PrefsUtil.GetDateTime("installed"), PlatformContext.Instance!.lastPlayed);
            // The unreadable dates are replaced, but their keys existed, so the player is still a
            // returning one.
            Assert.False(PlatformContext.Instance.isFirstRun);
            Assert.True(PlatformContext.IsCompletedMigration);
            Assert.True(player.HasLogged(line));
        });

    [Theory]
    [InlineData("{}", false)]
    [InlineData("""{"storeType":"CornerShop"}""", false)]
    [InlineData("[", true)]
    [InlineData(null, true)]
    public void NoStoreIsServedUnlessNamed(string? text, bool isError) => GameRun.Once(StartMode.Engine, player =>
    {
        // Missing or broken text is an error, whereas an absent or unknown store name is accepted
        // silently. All four end up with no store.
        Resources.Register("tesselplatform.configuration", () => text);
        Assert.True(ApplicationUtil.HasNotStore);
        Assert.Equal("none", Constants.storeLabels[PlatformContext.storeType]);
        if (isError)
            player.ExpectError("PlatformContext.ConfigurationTable::exception: ");
    });
}
