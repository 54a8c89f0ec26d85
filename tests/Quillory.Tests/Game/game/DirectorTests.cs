/*
 * Checks what the Director does around the start of the game: waiting for the backend check,
 * reporting retention, choosing a test variant, and the loading spinner. The tests swap local
 * backends for the nested classes at the end, one that holds the check open and one that records
 * event names. Time is moved through the player, so waits and calendar days can be set exactly.
 */
using Corvelle;
using Quillory.Backends;

namespace Quillory.Tests;

public class DirectorTests
{
    /// <summary>
    /// The expected words name the callbacks that have to run. The first two waits end with the
    /// check, whatever its outcome. The one for a usable backend also needs Available, and in time:
    /// after 3 seconds it still runs, after 12 it has given up.
    /// </summary>
    [Theory]
    [InlineData(DependencyStatus.Available, 3, "sync event usable", true)]
    [InlineData(DependencyStatus.Available, 12, "sync event", true)]
    [InlineData(DependencyStatus.Missing, 3, "sync event", false)]
    public void TheWaitsEndWithTheBackendCheckAndOnlyTheBoundedOneMindsItsOutcome(
        DependencyStatus outcome, int seconds, string expected, bool leagueStarts) => GameRun.Once(
        new RunOptions { Saved = new SavedGame(), BeforeStart = () => Backend.ServiceApp = new SlowCheck() },
        player =>
        {
            List<string> ran = [];
            var director = Director.Instance!;
            director.RunFirebaseSync(() => ran.Add("sync"));
            director.StartRoutine(FirebaseEvent.CoWaitFireBaseInit(() => ran.Add("event")));
            director.StartRoutine(director.CoWaitFireBaseInit(() => ran.Add("usable")));
            // Offline, the league cannot start as soon as the check ends. This keeps the null
            // check of the reference below apart from the start that follows once the network is
            // back.
            App.IsNetworkReachable = false;
            player.Wait(seconds);
            Assert.Empty(ran);

            ((SlowCheck)Backend.ServiceApp).Outcome.SetResult(outcome);
            player.Await(() => FirebaseInitializer.FinishedCheckFirebase);
            player.Wait(3);
            // Both sides are sorted, because the order in which the callbacks run is not part of
            // the rule.
            Assert.Equal(expected.Split(' ').Order(), ran.Order());
            Assert.Null(MultiData.reference);

            App.IsNetworkReachable = true;
            player.Wait(3);
            Assert.Equal(leagueStarts, MultiData.reference is not null);
            Assert.Equal(!leagueStarts, player.HasLogged("Platform.CheckAndFixedFirebase == false"));
            if (!leagueStarts)
                player.ExpectError("FirebaseInitializer.CheckAndFixedFirebase == false");
        });

    [Fact]
    public void RetentionIsReportedOnceAndOnlyOnTheVeryDay() => GameRun.Once(new SavedGame(), player =>
    {
        player.Await(() => FirebaseInitializer.FinishedCheckFirebase);
        var analytics = new EventNames();
        Backend.Analytics = analytics;
        // Days 1 and 3 give no event with this prefix, the first 7 gives fb_d7, the second 7 shows
        // that it is not sent again, and 8 shows that a later day does not count.
        foreach (var day in (int[])[1, 3, 7, 7, 8])
        {
            // Days are counted by date and not in spans of 24 hours. For an install on the 1st at
            // 18:00, day 7 begins on the 8th at 00:01, after little more than six days.
            player.Time.UtcNow = Profile.InstallTime.Date.AddDays(day).AddMinutes(1);
            player.EnterScene("MainScene", ENTER.PLAY);
            player.Step();
        }

        Assert.Equal(["fb_d7"], analytics.Names.Where(name => name.StartsWith("fb_")));
    });

    [Fact]
    public void OnlyANewPlayerIsGivenAVariantAndKeepsIt()
    {
        using var run = new GameRun(SavedGame.Newcomer);
        // The same rule that the game has to follow for a new player: an index above 4 gives A,
        // and 4 or less gives B.
        var expected = run.Get(_ => Director.GetUniqueIndex(10) > 4 ? "A" : "B");
        Assert.Equal(expected, run.Get(Assign));
        run.Restart();
        Assert.Equal(expected, run.Get(_ => Preferences.GetString("DataSet7")));

        // Stores B whatever the index says, to show that a stored variant is kept and not worked
        // out again.
        run.Do(_ => Preferences.SetString("DataSet7", "B"));
        Assert.Equal("B", run.Get(Assign));
        run.Do(_ => Preferences.DeleteKey("DataSet7"));
        // The tuple is evaluated from left to right, so the key is looked for after Assign has
        // run. By now the player is no longer new, gets A, and nothing is stored.
        Assert.Equal(("A", false), (run.Get(Assign), run.Get(_ => Preferences.HasKey("DataSet7"))));

        static string Assign(Player _)
        {
            Director.SetABTest();
            Assert.Equal(Director.DataSet, Profile.Prefix);
            return Director.DataSet;
        }
    }

    [Fact]
    public void ASpinnerThatIsShownTwiceTurnsOnceASecondUntilItIsDisabled() => GameRun.Once(StartMode.Engine, player =>
    {
        var spinner = LoadingLayout.Spinner(at: default, Color.White);
        spinner.Object.Spawn().SetActive(true);
        spinner.ShowLoading();
        player.Wait(0.4f);
        spinner.ShowLoading();
        player.Wait(1.25f);
        // Counted from the second call, 1.25 turns are 450 degrees, which is 90 past a full turn.
        // Had the first turning simply gone on, 1.65 turns would have ended at 234.
        Assert.InRange(spinner.loadingImage.Transform.LocalAngles.Z, 80, 100);

        spinner.DisableLoading();
        Assert.False(spinner.Object.IsActive || Tweens.IsPlaying(spinner.loadingImage.Transform));
    });

    /// <summary>
    /// Names IServiceApp again although the base class is a service app, so that calls through the
    /// interface reach the method here. The check stays open until the test sets Outcome.
    /// </summary>
    private sealed class SlowCheck : LocalServiceApp, IServiceApp
    {
        public TaskCompletionSource<DependencyStatus> Outcome { get; } = new();

        Task<DependencyStatus> IServiceApp.CheckDependenciesAsync() => Outcome.Task;
    }

    /// <summary>
    /// Names the interface again for the same reason as SlowCheck. Only the event names are kept,
    /// in the order of the calls.
    /// </summary>
    private sealed class EventNames : LocalAnalytics, IAnalytics
    {
        public List<string> Names { get; } = [];

        void IAnalytics.LogEvent(string name, params IReadOnlyList<AnalyticsParameter> parameters) => Names.Add(name);
    }
}
