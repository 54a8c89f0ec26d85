/*
 * Follows analytics events from LogEvent to the senders, or to the local record in
 * analytics.jsonl. Some tests add RecordingSender objects and compare what these receive, while
 * others start the services and read the record back. The session and play-time tests drive a
 * manual clock through Wait, Minimise and Restore, because time counts in the foreground alone. A
 * session is written when the game leaves the foreground, so they minimise or restart before they
 * read it.
 */
using Corvelle;
using TesselPlatform.AnalyticsBase;
using static TesselPlatform.AnalyticsBase.ANALYTICS_TYPE;

namespace Quillory.Tests;

public class AnalyticsPipelineTests
{
    /// <summary>
    /// The Turkish culture writes decimals with a comma, so 0.25 and 1.5 below also show that
    /// numbers are formatted independently of the culture.
    /// </summary>
    [Fact]
    public void AnEventReachesTheSendersOfItsFlagsWithCleanNames() =>
        GameRun.Once(new RunOptions { Mode = StartMode.Engine, Culture = "tr-TR" }, player =>
        {
            var (fastLog, firebase) = (RecordingSender.Add(VERRIN), RecordingSender.Add(FIREBASE));
            Assert.False(AnalyticsHelper.AddSender(new RecordingSender(VERRIN)));

            // No sender takes FACEBOOK here and the result is still true: it tells that the event
            // was accepted, not that it was delivered.
            Assert.True(AnalyticsHelper.LogEvent("nobody", FACEBOOK, 1));
            // Without flags the event goes to FIREBASE but not to VERRIN, and the null arrives as
            // an empty v2.
            AnalyticsHelper.LogEvent("level-start 2", 1.5f, null, true);
            player.ExpectError("eventName_:_level-start_2");
            var mixed = new EventParameters().Add("a b", "x").Add("empty", null).Add("n", 0.25).SetValues(7);
            AnalyticsHelper.LogEvent("mixed", ALL, mixed);

            // A renamed parameter moves behind those that kept their names, so a_b follows n, and
            // the value from SetValues comes last as v1.
            Assert.Equal(["mixed empty= n=0.25 a_b=x v1=7"], fastLog.Events);
            Assert.Equal(["level_start_2 v1=1.5 v2= v3=True", fastLog.Events[0]], firebase.Events);

            AnalyticsHelper.SetUserProperty("my key", "value");
            player.ExpectError("key_:_my_key");
            Assert.Equal("value", AnalyticsHelper.Manager.GetUserProperty("my_key", FIREBASE));
            Assert.Equal("", AnalyticsHelper.Manager.GetUserProperty("my_key", APPSFLYER));
        });

    [Fact]
    public void FailuresAreReportedAndSpareTheOtherSenders() =>
        GameRun.Once(StartMode.Engine, player =>
        {
            RecordingSender.Add(VERRIN).IsBroken = true;
            var sound = RecordingSender.Add(FIREBASE);
            Assert.True(AnalyticsHelper.LogEvent("first", ALL));
            player.ExpectError("failed._broken");

            // The added v1 meets the v1 of SetValues inside the sender, after the event was
            // accepted, hence true. In the next event a- and a+ both become a_ before a sender is
            // reached, hence false.
            Assert.True(AnalyticsHelper.LogEvent("clash", FIREBASE, new EventParameters().Add("v1", 1).SetValues(2)));
            player.ExpectError("sender.AnalyticsType_failed");
            Assert.False(AnalyticsHelper.LogEvent("twins", FIREBASE, new EventParameters().Add("a-", 1).Add("a+", 2)));
            player.ExpectError("LogEvent::");
            Assert.False(AnalyticsHelper.LogEvent("none", FIREBASE, eventParameters: null));
            player.ExpectError("eventParameters_is_null");
            Assert.Equal(["first"], sound.Events);
        });

    /// <summary>
    /// A field already present takes the new value in its old place, a missing one is appended
    /// before the fragment, and a part without an equals sign is dropped. In the second row b=old
    /// becomes b=2 where it stands, and a=1 goes between key=x and #top.
    /// </summary>
    [Theory]
    [InlineData("http://host/", "http://host/?a=1&b=2")]
    [InlineData("http://host/?b=old&key=x#top", "http://host/?b=2&key=x&a=1#top")]
    [InlineData("http://host/?broken", "http://host/?a=1&b=2")]
    public void FieldsAreMergedIntoAnAddress(string address, string merged) =>
        Assert.Equal(
            merged, AnalyticsUtils.AddDict2Uri(address, new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" }));

    [Fact]
    public void OnIosAnEventAfterTheQuitRequestIsSentOnceAtTheNextStart()
    {
        using var run = new GameRun(Measured.Options() with
        {
            Platform = RunningPlatform.IPhone,
            BeforeStart = () => Measured.UseStore("AppleStore"),
        });
        run.Do(player =>
        {
            // The services have to run before the quit handler is added, whose answer is false
            // once its event has been accepted.
            player.StartServices();
            App.MayQuit += () =>
                !AnalyticsHelper.LogEvent("late", FIREBASE, new EventParameters().Add("value", 3).SetValues("x", 1.5f));
        });

        for (var start = 0; start < 2; start++)
        {
            run.Restart();
            run.Do(player =>
            {
                // Counted before the backup is loaded: 0 at the first start, and 1 at the second,
                // left by the first. Assert.Single then shows that the second start adds no copy.
                Assert.Equal(start, Player.Events().Count(line => line.StartsWith("late")));
                BackupHandler.AfterSceneLoad();
                player.StartServices();
                var late = Assert.Single(Player.Records("analytics.jsonl"), line => $"{line["name"]}" == "late");
                // Add keeps 3 as a number, while SetValues stores its values as text.
                Assert.Equal("""{"value":3,"v1":"x","v2":"1.5"}""", late["parameters"]!.ToJsonString());
            });
        }
    }

    [Fact]
    public void AStageThatWasLeftInTheBackgroundIsReportedAtTheNextStart()
    {
        using var run = new GameRun(Measured.Options());
        run.Do(player =>
        {
            AnalyticsHelper.StartStageEvent("old", 9);
            player.Wait(2);
            player.Minimise();
        });
        run.Kill();
        run.Options = run.Options with { Mode = StartMode.Engine };
        run.Start();
        run.Do(player =>
        {
            var sender = RecordingSender.Add(FIREBASE);
            Assert.False(AnalyticsHelper.EndStageEvent(true, 3, 0, 2));
            player.ExpectError("First, call startStageEvent");
            Assert.True(AnalyticsHelper.StartStageEvent("new", 2));
            // The refused start still renames the running stage: the next clearinfo and level_end
            // say newer, although no level_start does.
            Assert.False(AnalyticsHelper.StartStageEvent("newer", 2));
            player.ExpectError("only one at a time! : Profile.LastStageName : new,  stage : newer");
            AnalyticsHelper.EndStageEvent(true, 3, 0.5f, 2);
            AnalyticsHelper.StartStageEvent("lost", 6);
            AnalyticsHelper.EndStageEvent(false, 3, 0, 6);
            AnalyticsHelper.LogItemUse("coin", 50, 150, "hint", 0.5f);

            // The stage left behind comes first, with v1=-1 in place of 1 for cleared or 0 for
            // failed, and v2=2 for its two seconds of play. A failed stage reports v4=-1 whatever
            // was passed, and the item use names the last stage even after its end.
            Assert.Equal(
                [
                    "clearinfo v1=-1 v2=2 v3=old v4=-1", "enter_level2 v1=1", "level_start level_name=new",
                    "clearinfo v1=1 v2=0 v3=newer v4=3 v5=0.5", "cleared_level2 v1=1", "level_end level_name=newer",
                    "level_start level_name=lost", "clearinfo v1=0 v2=0 v3=lost v4=-1 v5=0",
                    "level_end level_name=lost", "spend_virtual_currency virtual_currency_name=coin value=50",
                    "Tillbrook_Use v1=coin v2=50 v3=150 v4=lost v5=hint v6=0.5",
                ],
                sender.Events);
        });
    }

    [Fact]
    public void EverySecondOfASessionIsCountedOnce()
    {
        // The day turns five seconds in.
        var time = new ManualTime { UtcNow = new DateTime(2025, 3, 4, 23, 59, 55, DateTimeKind.Utc) };
        using var run = new GameRun(Measured.Options() with { Time = time });
        run.Do(player =>
        {
            player.StartServices();
            player.Wait(10);
            player.Minimise();
            player.Wait(30);
            player.Restore();
            player.Wait(5);
            player.Minimise();
        });
        run.Restart();
        run.Do(_ =>
        {
            // 10 and 5 seconds in the foreground make 15; the 30 in the background are left out,
            // and midnight resets nothing.
            Assert.InRange(Profile.AccumSessionTime, 15, 15.5f);
            var sessions = Player.Records("analytics.jsonl").Where(record => $"{record["name"]}" == "session").ToList();
            // v1 is the length of the one session and v2 the running total, so 10 and 5 give 10
            // and 15. The cast drops the fractions that whole frames add.
            Assert.Equal([10, 5], Seconds("v1"));
            Assert.Equal([10, 15], Seconds("v2"));

            List<int> Seconds(string value) =>
                sessions.ConvertAll(record => (int)float.Parse($"{record["parameters"]![value]}"));
        });
    }

    [Fact]
    public void QuittingInMidPlayLeavesThroughTheBackgroundOnce()
    {
        using var run = new GameRun(Measured.Options());
        run.Do(player =>
        {
            player.StartServices();
            AnalyticsManager.AfterSceneLoad();
            player.Wait(74);
        });
        run.Restart();
        run.Do(_ =>
        {
            var sessions = Player.Records("analytics.jsonl").Where(record => $"{record["name"]}" == "session");
            // Single fails on a second record, so quitting must not close the same session twice.
            Assert.InRange(float.Parse($"{sessions.Single()["parameters"]!["v1"]}"), 74, 75);
            Assert.InRange(Preferences.GetFloat("24SessionTime"), 74, 75);
            Assert.Equal(1, Profile.AccumSessionCount);
        });
    }

    /// <summary>
    /// The limit lies between 59 and 61 minutes after installation. The second SetATTAgree adds
    /// nothing, and TOS_Agreed is logged on either side of the limit.
    /// </summary>
    [Theory]
    [InlineData(59, "AEO_INST_1 AEO_D0VAL_1 AEO_INST_2 AEO_D0VAL_2")]
    [InlineData(61, "")]
    public void TheFirstConsentsOfANewInstallationAreReportedOnce(int minutesOld, string expected) =>
        GameRun.Once(Measured.Options(), player =>
        {
            Profile.InstallTime = Clock.Now.AddMinutes(-minutesOld);
            player.StartServices();
            Platform.IsTOSAgreed = true;
            Platform.SetATTAgree(true);
            Platform.SetATTAgree(true);

            var names = Player.Events().Select(line => line.Split(' ')[0]).Where(name => name.StartsWith("AEO"));
            Assert.Equal(expected, string.Join(' ', names));
            Assert.Contains("TOS_Agreed v1=1", Player.Events());
        });

    [Fact]
    public void PlayTimeRaisesTheConversionValueOnlyInTheForegroundOfTheFirstDay() =>
        GameRun.Once(Measured.Options(), player =>
        {
            // From 13 on, several inputs share one value: 13 gives 12 like 12 itself, and 1440,
            // the minutes of a day, gives 62.
            Assert.Equal([10, 11, 12, 12, 14, 28, 62], ((int[])[10, 11, 12, 13, 15, 60, 1440]).Select(Skan.ValueOf));
            player.StartServices();
            Preferences.SetFloat("24SessionTime", 170);
            AnalyticsManager.AfterSceneLoad();
            Assert.Equal(["AEO_SKAN_1 v1=1", "AEO_SKAN_2 v1=1"], Sent());

            // 170 + 6 + 2 = 178 seconds stay below the third minute, as the ten in the background
            // do not count. Three more make 181 and send the third event.
            player.Wait(6);
            player.Minimise();
            player.Wait(10);
            player.Restore();
            player.Wait(2);
            Assert.Equal(2, Sent().Count);
            player.Wait(3);
            Assert.Equal(3, Sent().Count);

            // The first day is over, so even ten minutes of play time raise nothing more.
            player.Time.Advance(TimeSpan.FromHours(25));
            Preferences.SetFloat("24SessionTime", 600);
            player.Wait(2);
            Assert.Equal(3, Sent().Count);

            static List<string> Sent() => Player.Events().FindAll(line => line.StartsWith("AEO_SKAN"));
        });

    [Fact]
    public void AnHourMinimisedIsNoPlayTimeThoughTheWindowCatchesUpInOneFrame() =>
        GameRun.Once(Measured.Options(), player =>
        {
            player.StartServices();
            AnalyticsManager.AfterSceneLoad();
            player.Wait(5);
            player.Minimise();

            // A minimised window runs no frames, so its first frame afterwards is an hour after the last.
            player.Time.Advance(TimeSpan.FromHours(1));
            GameLoop.SetMinimised(false);
            // One frame carries the whole hour, which has to be kept out of play time: 5 + 5
            // seconds remain, too few for the first conversion event at one minute.
            GameLoop.Step(3600);
            player.Wait(5);
            player.Minimise();

            Assert.InRange(Preferences.GetFloat("24SessionTime"), 10, 11);
            Assert.DoesNotContain(Player.Events(), line => line.StartsWith("AEO_SKAN"));
            var sessions = Player.Records("analytics.jsonl").Where(record => $"{record["name"]}" == "session");
            Assert.All(sessions, record => Assert.InRange(float.Parse($"{record["parameters"]!["v1"]}"), 4, 6));
        });
}
