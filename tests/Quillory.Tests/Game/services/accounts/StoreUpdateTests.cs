/*
 * Checks the store version lookup against a loopback server that gives one fixed answer, a store
 * page or JSON. Asking points both address settings at that server, and Ask runs one check and
 * waits for its answer. The tests share an interest in the date saved under DateKey, which holds
 * back a second offer on the same calendar day, even after a restart.
 */
using TesselModule.StoreUpdate;

namespace Quillory.Tests;

public class StoreUpdateTests
{
    private const string Marker = """<div class="h4">Current Version</div><span class="x1">""";

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("th-TH")]
    public void AnUpdateIsOfferedOnceACalendarDay(string culture)
    {
        using var server = new LoopbackServer(Marker + "1.2.39</span>");
        GameRun.Once(Asking(server) with { Culture = culture }, player =>
        {
            App.Version = "1.2.38";
            // An unreadable date must count as none, so the first check still offers. The cultures
            // matter because a saved date has to be read back under each of them; th-TH, for one,
            // counts years by the Buddhist calendar.
            Preferences.SetString(StoreUpdateHelper.DateKey, "rubbish");
            Assert.True(Ask(player, StoreUpdateChecker.IsStoreUpdated));
            Assert.False(Ask(player, StoreUpdateChecker.IsStoreUpdated));
            // Moves exactly to the next midnight: from 18:00 that is six hours, so a new calendar
            // day is enough and 24 hours are not needed.
            player.Time.Advance(Clock.Now.Date.AddDays(1) - Clock.Now);
            Assert.True(Ask(player, StoreUpdateChecker.IsStoreUpdated));
            Assert.Equal("/store/apps/details?id=com.corvelle.quillory&hl=en", server.Requests[0].Target);
        });
    }

    /// <summary>
    /// The third part must differ from the game's own and end in nine: 39 against 49 is offered, 40
    /// against 38 is not, nor is 39 against 39. The last flag tells whether the check saved its
    /// date, which also happens without an offer, as with status 404, but not where no version can
    /// be read, as with "Varies".
    /// </summary>
    [Theory]
    [InlineData("1.3.49", Marker + "1.2.39", 200, true, true)]
    [InlineData("1.2.38", Marker + "1.2.40", 200, false, true)]
    [InlineData("1.2.39", Marker + "1.2.39", 200, false, true)]
    [InlineData("1.2.38", Marker + "1.2.39", 404, false, true)]
    [InlineData("1.2.38", Marker + "Varies", 200, false, false)]
    [InlineData("1.2.38", "Version 1.2.39", 200, false, false)]
    [InlineData("1.2.38", """{"resultCount":1,"results":[{"version":"1.2.39"}]}""", 200, true, true)]
    [InlineData("1.2.38", """{"results":[{"version":""}]}""", 200, false, true)]
    [InlineData("1.2.38", """{"results":[]}""", 200, false, false)]
    [InlineData("1.2.38", "{broken", 200, false, false)]
    public void OnlyAnotherThirdPartEndingInNineIsOffered(
        string own, string answer, int status, bool isOffered, bool isDated)
    {
        using var server = new LoopbackServer(answer, status);
        GameRun.Once(Asking(server), player =>
        {
            App.Version = own;
            // Answers that start with a brace are lookup JSON and go to the Apple check, a routine
            // that has to be started; pages go through the usual entry point.
            Action<Action<bool>> check = answer.StartsWith('{')
                ? result => TaskManager.StartRoutine(StoreUpdateHelper.AppleVersionCheck(result))
                : StoreUpdateChecker.IsStoreUpdated;
            Assert.Equal((isOffered, isDated), (Ask(player, check), Preferences.HasKey(StoreUpdateHelper.DateKey)));
        });
    }

    [Fact]
    public void TheLobbyShowsTheOfferAfterTheWheelAndNotAgainAfterARestart()
    {
        using var server = new LoopbackServer(Marker + "1.2.39</span>");
        var saved = new SavedGame { ClearedLevels = 2, DaysSinceInstall = 1 };
        using var run = new GameRun(Asking(server) with { Mode = StartMode.Game, Saved = saved });
        run.Do(player =>
        {
            // The log line shows that the check has begun, yet the wheel comes up first and the
            // offer has to wait until it is closed.
            player.Await(() => player.HasLogged("Store URL"));
            player.WaitForPopup("DailyWheelPopup");
            player.Click("cross");
            player.WaitForPopup(StoreUpdatePopupHandler.PopupName);
        });
        run.Restart();
        run.Do(player =>
        {
            player.Await(() => player.HasLogged("Store URL"));
            // Gives an offer two seconds to appear after the check has begun, so that the missing
            // popup means something.
            player.Wait(2);
            Assert.Null(Scene.CurrentPopup());
        });
    }

    [Fact]
    public void WithoutAnAddressTheAnswerIsNoAtOnce() => GameRun.Once(StartMode.Engine, _ =>
    {
        List<bool> answers = [];
        StoreUpdateChecker.IsStoreUpdated(answers.Add);
        // No frame is stepped before this, so the callback must have run inside the call itself.
        Assert.Equal([false], answers);
        Assert.False(Preferences.HasKey(StoreUpdateHelper.DateKey));
    });

    private static bool Ask(Player player, Action<Action<bool>> check)
    {
        List<bool> answers = [];
        check(answers.Add);
        player.Await(() => answers.Count > 0);
        return answers.Single();
    }

    private static RunOptions Asking(LoopbackServer server) => new()
    {
        Mode = StartMode.Modules,
        Settings =
        {
            [StoreUpdateHelper.StoreUrlSetting] = server.Url,
            [StoreUpdateHelper.LookupUrlSetting] = server.Url,
        },
    };
}
