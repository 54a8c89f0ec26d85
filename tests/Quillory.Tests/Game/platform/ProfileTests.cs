/*
 * Checks that profile data survives restarts, version updates and bad stored values. Each test
 * drives a GameRun: code passed to Do or Get runs inside the game, and Restart begins a new
 * session over the same stored preferences. What one session writes is therefore judged by what a
 * later one reads. Tests that need a single session use GameRun.Once and plant raw Preferences
 * values before the Profile member that reads them.
 */
using Corvelle;
using Corvelle.Diagnostics;

namespace Quillory.Tests;

public class ProfileTests
{
    [Fact]
    public void TheUserLevelSwitchesFlagsAndOutlastsARestart()
    {
        using var run = new GameRun(StartMode.Engine);
        // The ad frequency shares the integer with the flags, shifted up by 8 bits; F_HALF there
        // comes back below as FQ(0.5).
        run.Do(_ => Profile.SetUserLv(Profile.LOG_LOCAL | Profile.ENABLE_CHEAT | Profile.F_HALF << 8));
        run.Restart();
        run.Do(player =>
        {
            Profile.Init();
            Assert.Equal(
                "SU(False) LL(True) LR(False) EC(True) AT(False) DA(False) EI(False) FQ(0.5)", Profile.ToString());
            Assert.Equal(LogLevel.Verbose, Debugger.CurrentLogLevel);

            // Zero is refused rather than stored: the level falls back to 1024, which carries full
            // ad frequency and a silent log.
            Profile.SetUserLv(0);
            player.ExpectError("Profile.SetUserLv out of range set to default : 0");
            Assert.Equal((1024, 1f, LogLevel.Silent), (Profile.UserLv, Profile.AdFrequency, Debugger.CurrentLogLevel));
        });
    }

    [Fact]
    public void AnUpdateIsAnnouncedOnceAndKeepsTheInstallDataAndIds()
    {
        using var run = new GameRun(StartMode.Engine);
        List<string> ids = [];
        (string, string)[] starts = [("1.0", ""), ("1.1", "1.0 to 1.1"), ("1.1", "")];
        // A first install, an update, then a plain restart of the same version; only the second
        // announces anything.
        foreach (var (version, announced) in starts)
        {
            run.Do(_ =>
            {
                App.Version = version;
                Profile.SetPrefix(".set" + version);
                Assert.Equal(announced, string.Concat(PlatformFixture.Start()));
                Assert.Equal(announced != "", Profile.IsVersionChanged);
                // The prefix set on later starts is ".set1.1", yet the install pair keeps its
                // first values.
                Assert.Equal("1.0.set1.0", Profile.InstallVersion + Profile.InstallPrefix);
                ids.Add($"{Profile.VID} {Profile.UUID}");
            });
            run.Restart();
        }

        Assert.Matches("^[0-9a-f]{32} [0-9a-f-]{36}_GUID$", Assert.Single(ids.Distinct()));
    }

    /// <summary>
    /// Thai dates default to the Buddhist calendar and Finnish times use dots, so culture-bound
    /// formatting would break the stored text.
    /// </summary>
    [Theory]
    [InlineData("Asia/Seoul", "th-TH")]
    [InlineData("America/Los_Angeles", "fi-FI")]
    public void TheInstallTimeComesBackAsItWasWritten(string zone, string culture)
    {
        var time = new ManualTime { Zone = TimeZoneInfo.FindSystemTimeZoneById(zone) };
        using var run = new GameRun(new RunOptions { Mode = StartMode.Engine, Time = time, Culture = culture });
        var written = run.Get(_ => Profile.InstallTime);
        Assert.Equal(time.GetLocalNow().DateTime, written);

        time.Advance(TimeSpan.FromHours(60));
        run.Restart();
        run.Do(_ =>
        {
            Assert.Equal(written, Profile.InstallTime);
            Assert.Equal("2025-03-04+12%3a00%3a00+GMT", Profile.InstallTimeStr);
            // Sixty hours are 2.5 days but count as 3, even in Los Angeles, where the local date
            // moves only from 4 to 6 March.
            Assert.Equal(3, Profile.DaysAfterInstall);
        });
    }

    [Fact]
    public void UnreadableInstallDataIsReplaced() => GameRun.Once(StartMode.Engine, player =>
    {
        Preferences.SetString("InstallTime", "long+ago");
        Assert.Equal(Clock.Now, Profile.InstallTime);
        // The stored plus sign is URL-decoded before parsing, hence the space in the message.
        player.ExpectError("Profile.InstallTime parse Error : long ago");
        Assert.Equal(Profile.InstallTimeStr, Preferences.GetString("InstallTime"));

        Preferences.SetInt("UUID", 7);
        Assert.EndsWith("_GUID", Profile.UUID);
    });

    [Fact]
    public void DailyStatisticsAddUpAndStartAfreshOnANewDay() => GameRun.Once(StartMode.Engine, player =>
    {
        // The stored date matches the game's day, so the 100 seconds are carried on: 100 + 3 + 1 =
        // 104.
        Preferences.SetString("DailySessionDate", "2025-03-04");
        Preferences.SetFloat("DailySessionTime", 100);
        Profile.Init();
        Profile.DailySessionCount += 2;
        Profile.AccumSessionTime = 500;
        player.Wait(3);
        Assert.Equal(103, Profile.DailySessionTime, 0.05);
        player.Wait(1);
        Assert.Equal(104, Profile.DailySessionTime, 0.05);
        Assert.Equal(504, Profile.AccumSessionTime, 0.05);
        Assert.Equal(2, Profile.DailySessionCount);

        // The day turns while the session goes on: each second counts once, on the day that reads it.
        player.Time.Advance(TimeSpan.FromHours(12));
        player.Wait(2);
        Assert.Equal(2, Profile.DailySessionTime, 0.05);
        Assert.Equal(0, Profile.DailySessionCount);
        player.Wait(1);
        Assert.Equal(3, Profile.DailySessionTime, 0.05);
        Assert.Equal(3, Preferences.GetFloat("DailySessionTime"), 0.05);
    });
}
