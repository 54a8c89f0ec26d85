/*
 * Walks a new player through the lobby's lessons by tapping and dragging in a running game. The
 * first test follows the lessons that come after one, two and three cleared packages, and its
 * steps must stay in order because each return builds on the clears and lessons before it. The
 * second starts the league lessons directly on the tutorial handler. Both hand their steps to
 * ExpectLesson, which waits for the text, takes a picture and checks that the text fits.
 */
using static Quillory.Tests.LobbyFixture;

namespace Quillory.Tests;

public class LobbyTutorialTests
{
    private static MainTutorialHandler Tutorial => Packages.tutorial;

    [Fact]
    public void ANewPlayerIsLedThroughTheFirstTheme() => Run(player =>
    {
        // The very first visit to the lobby comes after the first package.
        Prepare(player);
        ReturnWith(player, clearedPacks: 1);
        Tap(player, "main");
        ExpectLesson(player, "is Odile Farrow!", "lesson-package");
        Assert.Contains("classic_badge", player.Desktop.Sounds);

        // Only the row that is pointed at answers, and it does not scroll the list.
        Tap(player, "Vellmore");
        player.Drag(player.PlaceOf(Row(1).Object), new Vector2(320, 1100));
        Assert.Equal((null, 0, 0f), (Popup, Lobby.mainlist.PageIndex, Packages.scrollArea.Value));
        Tap(player, "Odile Farrow");
        Assert.Equal(("LevelPopup", false), (Popup, Tutorial.IsRunning));
        // Equal depth shows that the row the lesson pointed at has gone back among the others.
        Assert.Equal(Row(0).Transform.Position.Z, Row(1).Transform.Position.Z, 0.001f);
        Tap(player, "Level 1");

        ReturnWith(player, clearedPacks: 2);
        ExpectLesson(player, "It's a final match!", "lesson-final");
        Tap(player, "OnClickClose");
        player.Drag(player.PlaceOf(Row(2).Object), new Vector2(320, 1000));
        Assert.True(Packages.scrollArea.Value > 0);

        ReturnWith(player, clearedPacks: 3);
        player.WaitUntil(() => Popup == "ThemeClearPopup");
        ClosePopup(player);
        ExpectLesson(player, "Spain is next!", "lesson-theme");
        // The close handler does not end this lesson, unlike the final match one above, which its
        // close button dismisses. It takes the Great button.
        Tutorial.OnClickClose();
        Assert.True(Tutorial.IsRunning);
        Tap(player, "Great");

        Packages.ShowLeagueTutorial();
        ClassicTavelinData.SetLevelInfo(1, 0);
        Assert.False(Tutorial.IsTutorialPackage() || Tutorial.IsRunning);
    });

    [Fact]
    public void TheLeagueLessonsRunWhenAskedFor() => Run(player =>
    {
        Enter(player);
        Assert.False(Tutorial.IsTutorialLeagueStart() || Tutorial.IsRunning);
        Assert.True(Tutorial.IsTutorialOpenLeague());
        Tutorial.TutorialOpenLeague_1();
        ExpectLesson(player, "I have good news", "lesson-league");
        Tap(player, "Great");
        ExpectLesson(player, "Compete against", "lesson-league-2");
        Tap(player, "OK!");
        Assert.False(Tutorial.IsTutorialOpenLeague() || Tutorial.IsRunning);

        var button = player.Find("OnClickPlay");
        Tutorial.TutorialLeagueStart(button);
        ExpectLesson(player, "Tap New Game", "lesson-league-start");
        // While the lesson runs, a touch at the button's place must reach the button itself and
        // not the lesson over it.
        Assert.Equal(button, KitUIManager.ItemAt(player.PlaceOf(button))?.Object);
        Tap(player, "OnClickClose");
        // Once the lesson is closed, the button's depth is greater than the tutorial's again.
        Assert.True(button.Transform.Position.Z > Tutorial.Transform.Position.Z);
    });

    private static void ExpectLesson(Player player, string text, string picture)
    {
        player.WaitUntil(() => player.Sees(text));
        player.Wait(0.6f);
        player.Snap(picture);
        Assert.False(Tutorial.tmText.IsCut);
    }
}
