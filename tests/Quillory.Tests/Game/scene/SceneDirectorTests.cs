/*
 * Checks how Scene changes scenes, walks back, locks input and shares presses, escapes and
 * messages among the stacked screens. Staged builds the common stage, enters A and hands the
 * script an emptied list of what the screens hear; other test classes use it too. Input helpers
 * act on the running game and Expect compares and clears the list, so the place of a check between
 * two inputs matters.
 */
using static Quillory.Tests.ProbeScreen;

namespace Quillory.Tests;

public class SceneDirectorTests
{
    [Fact]
    public void FreeNativeMemoryGoesBackAfterEachFullCollectionAndEveryTenSecondsBetween() => Staged((player, _) =>
    {
        var released = 0;
        // Counts the releases instead of carrying them out.
        App.Host = App.Host with { HasProcessToItself = true, ReleaseNativeMemory = () => released++ };
        App.CollectGarbage();
        Assert.Equal(1, released);

        // The ten seconds run from the collection: nothing after 9.5, one more release by 10.5.
        player.Wait(9.5f);
        Assert.Equal(1, released);
        player.Wait(1);
        Assert.Equal(2, released);
    });

    /// <summary>
    /// Clicks and Escape sent during the change are swallowed, both before the scenes are swapped
    /// and after, until the new scene reports didEnter.
    /// </summary>
    [Fact]
    public void AChangeSendsItsMessagesInOrderUnderTheLock() => Staged((player, heard) =>
    {
        Scene.onSceneLeaved += () => heard.Add("left");
        Scene.onSceneEntered += () => heard.Add("entered");
        // A was entered without a parameter and so received its own scene object; B below gets the
        // 7.
        Assert.Same(Scene.CurrentScene(), Scene.CurrentScene()!.Require<ProbeScreen>().Param);

        Scene.ChangeTo("B", 7);
        player.Click("a");
        player.Hit(Key.Escape);
        Expect(heard, "A.willLeave");
        // By now the scenes have been swapped: A is told to leave before B exchanges data and
        // enters. The lock still stands, so "b" is not heard.
        player.Wait(0.5f);
        player.Click("b");
        Expect(heard, "A.leave, left, B.exchange, B.enter, entered");
        Assert.True(Scene.IsSceneChanging && Scene.IsLocked);

        player.Wait(0.35f);
        player.Click("b");
        Expect(heard, "B.didEnter, B.click b");
        Assert.Equal(7, Scene.CurrentScene()!.Require<ProbeScreen>().Param);
        Assert.Null(World.Find("A"));
    });

    [Fact]
    public void BackWalksTheTenNewestScenesWithoutAddingToThem() => Staged((player, _) =>
    {
        // A negative time is taken as 0.
        Scene.SceneChangeTime = -1;
        Assert.Equal(0, Scene.SceneChangeTime);
        // The last A is the current scene, so the way back starts with the two Bs before it and
        // goes on through the As. The first B and the A that Staged entered are older than the ten
        // kept. Entering the scene that is already current counts too.
        foreach (var name in "BAAAAAAAABBA")
            player.EnterScene($"{name}");

        var visited = "";
        // The name is added after the steps, when the change has been carried out. Back returns
        // false once the history is used up.
        for (; Scene.Back(); visited += Scene.CurrentScene()!.Name)
            player.Step(4);
        Assert.Equal("BBAAAAAAAA", visited);
    });

    [Fact]
    public void OnlyTheTopScreenTakesPressesAndEscape() => Staged((player, heard) =>
    {
        // An overlay shares presses with the scene, but Escape goes to the scene alone.
        Scene.ShowOverlay("O");
        Expect(heard, "O.exchange, O.enter");
        Assert.Same(Scene.GetCamera(World.Find("O")), Scene.TopOverlayCamera);
        Probe("A.click a, O.click o, A.escape");
        player.OpenPopup("P");
        Probe("P.click p, P.escape");
        player.OpenPopup("Q");
        Probe("Q.click q, Q.escape");

        // Locks do not add up: the single Unlock below lifts both.
        Scene.Lock();
        Scene.Lock("Wait");
        Probe("");
        Scene.Unlock();
        Scene.ClosePopup("Q");
        Probe("P.click p, P.escape");
        Scene.ClosePopup("P");
        Probe("A.click a, O.click o, A.escape");

        Scene.CloseOverlay("O");
        Expect(heard, "O.leave");
        Assert.Null(Scene.TopOverlayCamera);

        // A popup that outlasts a change also curtains the scene that is entered under it.
        player.EnterScene("B");
        player.OpenPopup("P");
        player.EnterScene("A");
        Probe("P.click p, P.escape");

        void Probe(string expected)
        {
            // Settling and clearing first keeps the messages of an opening or closing screen out
            // of the result.
            player.Settle();
            heard.Clear();
            // Sorting by name fixes the expected order, and the list is complete before the first
            // click can change anything in the world.
            foreach (var button in World.FindAll<ButtonLink>().OrderBy(link => link.Object.Name).ToList())
                player.Click(button.Object);
            player.PressBack();
            Expect(heard, expected);
        }
    });

    [Fact]
    public void EscapeCountsOnceASecondAndALockedOneDoesNotCount() => Staged((player, heard) =>
    {
        Scene.EnableAndroidEscapeEvent = true;
        // The back button and the Escape key share one interval, so the key 0.8 seconds later is
        // ignored.
        player.PressBack();
        player.Wait(0.8f);
        player.Hit(Key.Escape);
        Expect(heard, "A.escape");

        Scene.Lock();
        // A press under the lock must not start the interval, or the Escape right after the unlock
        // would be lost.
        player.PressBack();
        Scene.Unlock();
        player.Hit(Key.Escape);
        Expect(heard, "A.escape");

        player.OpenPopup("P");
        heard.Clear();
        player.Wait(Scene.ESCAPE_TIME_INTERVAL);
        Scene.ClosePopup("P");
        // P is still closing, so neither P nor A hears this Escape. It does not count either, and
        // the one after Settle reaches A.
        player.Hit(Key.Escape);
        player.Settle();
        player.Hit(Key.Escape);
        Expect(heard, "P.willLeave, P.leave, A.escape");

        Scene.EnableAndroidEscapeEvent = false;
        player.PressBack();
        Expect(heard, "");
    });

    [Fact]
    public void AMessageReachesTheScreensOfAHandlerTypeInOrder() => Staged((player, heard) =>
    {
        // P, Q and R are on the stage but none is open, so nobody receives the message.
        Assert.False(Scene.SendMessage<IPopupWnd>(nameof(ProbeScreen.Hear), "none"));
        Scene.ShowOverlay("O");
        player.OpenPopup("P");
        player.OpenPopup("Q");
        // R is open but inactive, and the message passes it by.
        player.OpenPopup("R").SetActive(false);
        heard.Clear();

        // Each screen here is a ProbeScreen, which shows the whole order: the scene, then the
        // popups from the top down, then the overlay.
        Assert.True(Scene.SendMessage<ProbeScreen>(nameof(ProbeScreen.Hear), "all"));
        Assert.True(Scene.SendMessage<IGameScene>(nameof(ProbeScreen.Hear), "scene"));
        Expect(heard, "A.all, Q.all, P.all, O.all, A.scene");
    });

    [Fact]
    public void UnknownNamesAreReportedAndChangeNothing() => Staged((player, heard) =>
    {
        // The calls fail in the order in which the errors are expected below. The click afterwards
        // shows that no curtain or lock was left behind, and the transition keeps its old name.
        Scene.ChangeTo("X");
        Assert.False(Scene.ShowPopup("X"));
        Scene.ShowOverlay("X");
        Scene.TransitionName = "X";
        Scene.SetCurtain(new SceneObject("bare"), true);
        foreach (var kind in (string[])["scene", "popup", "overlay", "transition"])
            player.ExpectError($"'X'_{kind}_not_found.");
        player.ExpectError("Cant_found_handler_-_bare");
        player.ExpectError("curtain_is_null");

        player.Click("a");
        Expect(heard, "A.click a");
        Assert.Equal("Fade", Scene.TransitionName);
    });

    [Fact]
    public void BoundsAndTheBannerStripAreMeasuredInTheWorld() => Staged((player, _) =>
    {
        var thing = Layouts.Group("thing", at: (1, 1),
            Layouts.Group("drawn", at: (2, 0), MeshView.Rectangle(2, 2, Color.White)),
            Layouts.Group("solid", at: (-2, 0), new BoxCollider { Size = new Vector3(2, 4, 0) }),
            Layouts.Sky().Hidden());
        Scene.CurrentScene()!.With(thing);
        // The drawn piece covers x 2 to 4 and y 0 to 2 in the world. The group's own place (1, 1)
        // counts too, so the bound starts at x = 1 and is 3 wide.
        Assert.Equal(new Rect(1, 0, 3, 2), Scene.GetRenderBound(thing).Face);
        // This one is relative to the group and includes the collider: x runs from -3, the
        // collider's left edge, to 3, the drawn piece's right edge. The hidden sky adds nothing to
        // either bound.
        Assert.Equal(new Rect(-3, -2, 6, 4), Scene.GetBound(thing).Face);
        Assert.Same(Scene.CurrentScene(), Scene.FindSceneRoot(Scene.FindInChildren(thing, "solid")!));

        Scene.BlockBanner(Scene.SceneCamera);
        // The blocked strip along the edge ends between 87 and 90 pixels.
        Assert.Equal("cam", Picking.Raycast(new Vector2(5, 87))?.Object.Name);
        Assert.Null(Picking.Raycast(new Vector2(5, 90)));
    });

    /// <summary>Starts in scene A, beside scene B, popups P, Q and R and overlay O. Each has one button.</summary>
    internal static void Staged(Action<Player, List<string>> script) => GameRun.Once(StartMode.Engine, player =>
    {
        List<string> heard = [];
        // The overlay's and the popups' buttons lie at heights of their own, so a click that goes
        // unheard is due to the order of the screens and not to one button covering another.
        player.Stage(
            Game("A", heard, Button("a", 8)),
            Game("B", heard, Button("b", 8)),
            Overlay("O", heard, Button("o", 4)),
            Popup("P", heard, Button("p", 0)),
            Popup("Q", heard, Button("q", -4)),
            Popup("R", heard, Button("r", -8)));
        // Checking the entry also empties the list, so each script starts with nothing heard.
        player.EnterScene("A");
        Expect(heard, "A.exchange, A.enter, A.didEnter");
        script(player, heard);
    });
}
