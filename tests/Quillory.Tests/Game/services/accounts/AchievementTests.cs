/*
 * Drives score and progress reports, sign-in, the result screens and key lookups inside a running
 * game. Create supplies the context for each test, while reports go through the static
 * SocialInfoReporter, which keeps undelivered ones in preferences under keys starting with
 * "sync_". The first test is one story over three starts: reports before a sign-in, delivery and
 * display after a restart, and the prompt after signing out.
 */
using Corvelle;
using Quillory.Backends;

namespace Quillory.Tests;

public class AchievementTests
{
    [Fact]
    public void ReportsWaitForASignInWhichLastsUntilItIsEnded()
    {
        using var run = new GameRun(StartMode.Engine);
        run.Do(player =>
        {
            List<bool> answers = [];
            var social = Create();
            SocialInfoReporter.ReportScore(1234, "words", answers.Add);
            SocialInfoReporter.ReportProgress(33.5f, "words", answers.Add);
            // The callbacks have not run yet. After the steps below, both reports have answered
            // false, ahead of the sign-in's own true.
            Assert.Empty(answers);
            social.Authenticate(answers.Add);
            player.AnswerSignIn("Ann");
            player.Step(2);
            Assert.Equal([false, false, true], answers);
        });

        run.Restart();
        run.Do(player =>
        {
            var leaves = PlatformFixture.Start();
            var social = Create();
            player.Step();
            // This start answers no sign-in, so the syncs depend on the one from the run before;
            // delivery must remove the kept keys.
            SocialInfoReporter.SyncLeaderBoard();
            SocialInfoReporter.SyncAchievements();
            player.Step();
            Assert.DoesNotContain(Preferences.Keys, key => key.StartsWith("sync_"));
            // 900 is below the 1234 reported earlier, so the board must still show 1,234 further
            // down. Progress of 100 switches "first" to its unlocked text.
            SocialInfoReporter.ReportScore(900, "words", null);
            SocialInfoReporter.ReportProgress(100, "first", null);

            social.ShowAchievementsUI();
            player.Step();
            player.Snap("achievements");
            Assert.True(player.Sees("33%") && player.Sees("You cleared a level") && !player.Sees("Night Owl"));
            player.Click("More");
            Assert.True(player.Sees("Theme 3"));
            player.Click("Close");
            player.Step();
            social.ShowLeaderboardUI();
            player.Step();
            player.Snap("leaderboards");
            Assert.True(player.Sees("1,234"));
            player.Click("Close");
            player.Step();
            Assert.Empty(leaves);
            social.UnAuthenticate();
        });

        run.Restart();
        run.Do(player =>
        {
            Create().ShowLeaderboardUI();
            player.Step(2);
            Assert.True(player.Sees("Sign in to see your results."));
        });
    }

    [Fact]
    public void AReportThatTheServiceCannotKeepWaits() => GameRun.Once(StartMode.Engine, player =>
    {
        Create().Authenticate(null);
        player.AnswerSignIn("Ann");
        player.WaitUntil(() => SocialPlatformContext.Authenticated);
        Directory.CreateDirectory(Backend.PathOf(""));
        // A plain file takes the name "results", so nothing can be stored beneath it although the
        // player is signed in. The score of 77 then stays in preferences.
        File.WriteAllText(Backend.PathOf("results"), "in the folder's way");

        bool? isDelivered = null;
        SocialInfoReporter.ReportScore(77, "words", answer => isDelivered = answer);
        player.Step();
        Assert.Equal((false, 77), (isDelivered, Preferences.GetFloat("sync_lb_words")));
    });

    [Fact]
    public void LookupsPreferAchievementsAndFallBackAsTheySay() => GameRun.Once(StartMode.Engine, _ =>
    {
        var social = Create();
        // "words" names both an achievement and a board, and the achievement's key wins. An
        // unknown board id gives index 0, just as the first board does, while the other lookups
        // give null.
        Assert.Equal(("ac-key", "lb-streak"), (social.GetSocialKey("words"), social.GetSocialKey("streak")));
        Assert.Equal(("streak", null), (social.ToGooglePlayGamesID("lb-streak"), social.ToGooglePlayGamesID("none")));
        Assert.Equal((1, 0), (social.GetBoardIndexByID("streak"), social.GetBoardIndexByID("none")));
        Assert.Null(social.GetBoardByIndex(-1));
    });

    private static SocialPlatformContext Create() => SceneObject.Create("social").Add(new SocialPlatformContext
    {
        achievements =
        [
            new("first", "First Steps", "Clear a level", "You cleared a level", points: 10),
            new("words", "Wordsmith", "Find 100 bonus words", googleKey: "ac-key"),
            new("owl", "Night Owl", hidden: true),
            .. Enumerable.Range(1, 3).Select(n =>
                new SocialPlatformContext.SeAchievementDescription($"theme{n}", $"Theme {n}", "Clear its packages")),
        ],
        leaderboards =
        [
            new("words", title: "Words found", googleKey: "lb-words"),
            new("streak", title: "Longest streak", googleKey: "lb-streak"),
        ],
    });
}
