/*
 * Checks when reminders are scheduled, moved, cancelled and shown, in a simulated game whose clock
 * is set by hand. Typically a test starts a run through Installed or GameRun, moves the clock with
 * GoTo, calls PushAlarm or Alarm, and compares Schedule, which prints the waiting notifications in
 * local time. GoTo counts days from local midnight on 4 March 2025, so day 7 is 11 March. The list
 * that Alarm keeps in Preferences is checked apart from what the desktop notification service
 * holds.
 */
using Corvelle;
using Quillory.Backends;

namespace Quillory.Tests;

// The clock of a run starts on 4 March 2025 at noon.
public class ReminderTests
{
    /// <summary>
    /// The series falls 1, 2, 3, 7, 14, 21 and 28 days after 4 March. At 17:54 the entry of 5 March
    /// is included; at 18:00 sharp, exactly 24 hours before it, that entry is dropped.
    /// </summary>
    [Theory]
    [InlineData(17.9, "03-05 18:00, 03-06 18:00, 03-07 18:00, 03-11 18:00, 03-18 18:00, 03-25 18:00, 04-01 18:00")]
    [InlineData(18, "03-06 18:00, 03-07 18:00, 03-11 18:00, 03-18 18:00, 03-25 18:00, 04-01 18:00")]
    public void TheDailySeriesIsScheduledOnceInLocalTime(double hour, string expected) => GameRun.Once(
        new RunOptions { Mode = StartMode.Engine, Time = { Zone = Zone(hours: 9) } },
        player =>
        {
            GoTo(player, day: 0, hour);
            PushAlarm.PushDaily();
            Assert.Equal(expected, Schedule());

            // At this hour the full series would be due, so the empty result below shows that
            // PushDaily schedules once per run, even after the alarms are cleared.
            GoTo(player, day: 0, hour: 9);
            Alarm.AllUnregister();
            PushAlarm.PushDaily();
            Assert.Equal("", Schedule());
        });

    /// <summary>
    /// On 11 March a visit at 05:54 drops that day's entry, while one at 06:00 sharp keeps it. The
    /// third row is early enough but falls on 10 March, so the entry of the 11th stays.
    /// </summary>
    [Theory]
    [InlineData(7, 5.9, false)]
    [InlineData(7, 6, true)]
    [InlineData(6, 5, true)]
    public void AVisitBeforeDawnCancelsThatEveningsReminder(int day, double hour, bool stays) => Installed(player =>
    {
        PushAlarm.PushDaily();
        GoTo(player, day, hour);
        PushAlarm.PushDailyDelete();
        Assert.Equal(stays, Schedule().Contains("03-11 18:00"));
    });

    [Fact]
    public void TheSeriesResumesFromTheInstallWithItsLaterTexts() => Installed(player =>
    {
        // This is 14 March, so of the offsets from the install just 14, 21 and 28 days still lie
        // ahead.
        GoTo(player, day: 10, hour: 9);
        PushAlarm.RegisterDailyAlarm();
        Assert.Equal("03-18 18:00, 03-25 18:00, 04-01 18:00", Schedule());
        Assert.Equal(["Come", "Hell", "Read"], Waiting.Select(each => each.Message[..4]));
    });

    [Theory]
    [InlineData(4, 1, "")]
    [InlineData(5, 1, "03-10 16:00")]
    [InlineData(5, 0, "")]
    public void TheWheelReminderStartsOnTheFifthDayAndHeedsTheSwitch(int day, int isOn, string expected) =>
        Installed(player =>
        {
            Preferences.SetInt("NOTIFICATION_SET", isOn);
            GoTo(player, day, hour: 1);
            PushAlarm.PushSpin();
            // A repeated call must leave a single entry, since Schedule would print a duplicate as
            // a second date.
            PushAlarm.PushSpin();
            Assert.Equal(expected, Schedule());
        });

    /// <summary>
    /// The Thai culture counts years in the Buddhist era by default, which would turn 2025 into
    /// 2568, so its row pins the Gregorian year. The Finnish row shows that the date separator does
    /// follow the culture.
    /// </summary>
    [Theory]
    [InlineData("en-US", "2025/03/07")]
    [InlineData("th-TH", "2025/03/07")]
    [InlineData("fi-FI", "2025.03.07")]
    public void TheComeBackPairMovesForwardUnderAnyCulture(string culture, string date) => GameRun.Once(
        new RunOptions { Saved = new SavedGame(), Culture = culture },
        player =>
        {
            Alarm.AllUnregister();
            PushAlarm.PushDormant();
            GoTo(player, day: 3, hour: 23);
            // The pair now lies 14 and 28 days after 7 March. Dates counted from the first call,
            // 18 March and 1 April, must be gone.
            PushAlarm.PushDormant();
            Assert.Equal("03-21 17:00, 04-04 17:00", Schedule());
            Assert.Equal(date + " 00:00:00", Preferences.GetString("DORMANT_DATE"));
        });

    [Fact]
    public void TheFirstComeBackOfALeaguePlayerNamesAChallenger() => GameRun.Once(new SavedGame(), player =>
    {
        player.Await(() => FirebaseInitializer.FinishedCheckFirebase);
        MultiLogin.newUser = new FirebaseUser("id", "Ada", "");
        Backend.ProtectedStore.SetString("FB_TOKEN", "token");
        Alarm.AllUnregister();

        PushAlarm.PushDormant();
        var challenger = Assert.Single(MultiTavelinData.GetMatchingRoom().Values).yourId;
        Assert.Equal($"⚔{challenger} has challenged you⚔Come to accept it!", Waiting[0].Message);
        PushAlarm.PushDormant();
        Assert.StartsWith("✨Train yourself", Waiting[0].Message);
    });

    /// <summary>
    /// The clock passes 18:00 on 5 March while the game is closed, and that evening's reminder is
    /// not caught up after the start. The one of 6 March falls due while the game is minimised and
    /// is the single notification shown.
    /// </summary>
    [Fact]
    public void AReminderOutlastsARestartAndIsShownOnlyIfItFallsDueWhileTheGameRuns()
    {
        using var run = new GameRun(SavedGame.Newcomer);
        run.Quit();
        run.Options.Time.Advance(TimeSpan.FromDays(2));
        run.Start();
        run.Do(player =>
        {
            player.Minimise();
            GoTo(player, day: 2, hour: 17.99);
            GameLoop.Beat();
            Assert.Empty(player.Desktop.Notifications);

            GoTo(player, day: 2, hour: 18);
            GameLoop.Beat();
            player.Restore();
            Assert.Equal([("Quillory", "Ready to become the next Quillory❓ Play Now❗")], player.Desktop.Notifications);
        });
    }

    [Fact]
    public void SlotsAreReusedAndALaterRunCanCancelThem()
    {
        using var run = new GameRun(new RunOptions { Mode = StartMode.Engine, Time = { Zone = Zone(hours: 2) } });
        run.Do(_ =>
        {
            Alarm.Register("a", "T", "m", intervalHours: 1.5, bigText: true, pictureName: "p", background: "b");
            Assert.Equal(
                """[{"key":"CV_ALARM_a","index":0,"title":"T","msg":"m","date":"2025-03-04T13:30:00Z","""
                + "\"bigText\":true,\"pictureName\":\"p\",\"background\":\"b\"}]",
                string.Concat(Preferences.GetString("Alarm").Split()));

            Alarm.Register("b", "T", "m", intervalHours: 2);
            Alarm.Register("c", "T", "m", intervalHours: 3);
            // A time that is not later than now changes nothing, so key a keeps its entry at 15:30
            // local time.
            Alarm.Register("a", "T", "not in the future", Clock.Now);
        });
        run.Restart();
        run.Do(_ =>
        {
            Alarm.Unregister("b");
            // Cancelling b freed slot 1, between a in 0 and c in 2, and d takes that gap instead
            // of slot 3.
            Alarm.Register("d", "T", "m", intervalHours: 4);
            Assert.Equal(1, Preferences.GetInt("CV_ALARM_d"));
            Assert.Equal("03-04 15:30, 03-04 17:00, 03-04 18:00", Schedule());

            Alarm.AllUnregister();
            Assert.Equal(("", "[]"), (Schedule(), Preferences.GetString("Alarm")));
            Assert.DoesNotContain(Preferences.Keys, key => key.StartsWith(Alarm.PREFIX));
        });
    }

    [Theory]
    [InlineData("")]
    [InlineData("[{\"index\":")]
    [InlineData("{\"index\":1}")]
    [InlineData("[null,{\"index\":\"x\"},7]")]
    public void DamagedStoresCountAsEmptyAndAStaleSlotCancelsNothingElse(string rubbish) => Installed(_ =>
    {
        Preferences.SetString("Alarm", rubbish);
        // The stale key points at slot 0, which the new alarm takes as the first in an empty
        // store. Unregistering lost must not cancel the alarm that now sits there.
        Preferences.SetInt("CV_ALARM_lost", 0);
        Directory.CreateDirectory(Backend.PathOf(""));
        File.WriteAllText(Backend.PathOf("notifications.json"), rubbish);

        Alarm.Register("new", "T", "m", intervalHours: 1);
        Alarm.Unregister("lost");
        Assert.Equal("03-04 13:00", Schedule());
    });

    [Fact]
    public void ARefusalOfThePluginIsLoggedAndTheBooksAreKept() => Installed(player =>
    {
        // A folder under this name keeps a file of the same name from being written, so the
        // notification side fails while Preferences still works.
        Directory.CreateDirectory(Backend.PathOf("notifications.json.new"));
        Alarm.Register("a", "T", "m", intervalHours: 1);
        Assert.True(player.HasLogged("AlarmRegister Fail") && Preferences.HasKey("CV_ALARM_a"));
        Alarm.Unregister("a");
        Assert.True(player.HasLogged("AlarmUnregister failCnt : 1"));
        Assert.Equal("[]", Preferences.GetString("Alarm"));
    });

    private static IReadOnlyList<ScheduledNotification> Waiting =>
        ((DesktopNotifications)Backend.LocalNotification).Waiting;

    /// <summary>The local times of what the desktop is going to show.</summary>
    internal static string Schedule() => string.Join(
        ", ", Waiting.Select(each => FormattableString.Invariant($"{Clock.ToLocal(each.DueUtc):MM-dd HH:mm}")));

    private static void Installed(Action<Player> script) => GameRun.Once(
        new RunOptions { Mode = StartMode.Engine, BeforeStart = () => Profile.InstallTime = Clock.Now }, script);

    /// <summary>
    /// Fractions count, so 17.9 means 17:54. The time is read in the zone of the run, and the clock
    /// may be turned back as well as forward.
    /// </summary>
    private static void GoTo(Player player, int day, double hour) =>
        player.Time.UtcNow = Clock.ToUtc(new DateTime(2025, 3, 4).AddDays(day).AddHours(hour));

    private static TimeZoneInfo Zone(int hours) =>
        TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(hours), "test", "test");
}
