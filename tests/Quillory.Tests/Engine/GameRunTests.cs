/*
 * Checks the harness that other tests run the game in: that runs do not share state, and what
 * outlives a restart, a kill or a quit. Scripts passed to Do and Get run inside a run, and their
 * results are compared outside it.
 */
using Quillory.Backends;

namespace Quillory.Tests;

public class GameRunTests
{
    [Fact]
    public void RunsAreApartAndARestartKeepsOnlyWhatWasSaved()
    {
        using var first = new GameRun(StartMode.Engine);
        using var second = new GameRun(StartMode.Engine);
        var coins = 7;
        first.Do(player =>
        {
            player.Step(5);
            Preferences.SetInt("coins", coins++);
        });
        // The script stored 7 and then raised the test's own variable, so 8 shows that it ran once
        // and on the same variable.
        Assert.Equal(8, coins);
        Assert.Equal((0, 0), second.Get(_ => (Clock.FrameCount, Preferences.GetInt("coins"))));

        first.Restart();
        Assert.Equal((0, 7), first.Get(_ => (Clock.FrameCount, Preferences.GetInt("coins"))));

        // The 99 is set but not saved before the kill, so the 7 kept by the restart comes back.
        first.Do(_ => Preferences.SetInt("coins", 99));
        first.Kill();
        first.Start();
        Assert.Equal(7, first.Get(_ => Preferences.GetInt("coins")));
        Assert.Equal(RunningPlatform.Android, first.Get(_ => App.Platform));
    }

    [Fact]
    public void AKillLosesEverySaveThatTheGameDidNotWaitFor()
    {
        using var run = new GameRun(StartMode.Engine);
        run.Do(player =>
        {
            Preferences.SetInt("flushed", 1);
            Preferences.Flush();
            Preferences.SetInt("saved", 1);
            Preferences.Save();
            // Even a second of frames after Save does not make it count: only the flush, which the
            // game waited for, survives the kill.
            player.Wait(1);
        });
        run.Kill();
        run.Start();
        Assert.Equal((1, false), run.Get(_ => (Preferences.GetInt("flushed"), Preferences.HasKey("saved"))));
    }

    [Fact]
    public void AKillLosesTheLeagueWritesThatTheLastFrameAskedForAndAQuitLosesNone()
    {
        using var run = new GameRun(StartMode.Engine);
        run.Do(player =>
        {
            var landed = Users().Child("ann").SetValueAsync(1);
            // Waiting makes ann's write land before the kill. Bob's is asked for in the last frame
            // and is lost, while cy's is asked for just as late but is followed by a quit.
            player.Await(() => landed.IsCompletedSuccessfully);
            Users().Child("bob").SetValueAsync(2);
        });
        run.Kill();
        run.Start();
        run.Do(_ => Users().Child("cy").SetValueAsync(3));
        run.Quit();
        run.Start();

        Assert.Equal("""{"ann":1,"cy":3}""", run.Get(player => player.Stored("users").GetRawJsonValue()));

        static DatabaseReference Users() => Backend.Database.RootReference.Child("users");
    }

    [Fact]
    public void AnErrorInTheLogFailsTheScript()
    {
        var failure =
            Assert.ThrowsAny<Exception>(() => GameRun.Once(StartMode.Engine, _ => EngineLog.Error("out of ink")));
        Assert.Contains("out of ink", failure.Message);
    }

    [Fact]
    public void AResourceNameCannotLeaveTheContentFolder() => GameRun.Once(StartMode.Engine, _ =>
    {
        // Finding this text shows that lookups work, so the nulls below come from the names, one
        // climbing out of the folder and one an absolute path.
        Assert.NotNull(Resources.LoadText("LICENSES"));
        Assert.Null(Resources.LoadBytes("../Quillory.Engine.dll"));
        Assert.Null(Resources.LoadBytes(typeof(App).Assembly.Location));
    });
}
