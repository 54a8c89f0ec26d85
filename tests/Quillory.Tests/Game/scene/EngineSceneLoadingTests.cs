/*
 * Checks how engine scenes replace one another and how the scene list and widgets are looked up in
 * registered resources. The first two tests run on the stage that Staged sets up, where probe
 * screens write their events into the heard list, and the order of those events is compared as
 * text. The last test needs no screens and registers its resources step by step, checking the
 * failure before each success.
 */
using CVCommon;
using static Quillory.Tests.SceneDirectorTests;

namespace Quillory.Tests;

public class EngineSceneLoadingTests
{
    [Theory]
    [InlineData("PASS")]
    [InlineData("Waiting")]
    public void TheDirectorMovesOverToAnotherEngineScene(string loadingScene) => Staged((player, heard) =>
    {
        EngineScenes.Register("Waiting", () => [new SceneObject("hourglass")]);
        EngineScenes.Register("Other", () => Screens.Roots([ProbeScreen.Game("C", heard, ProbeScreen.Button("c", 0))]));
        player.OpenPopup("P");
        Scene.QueuePopup("Q");
        // Events from opening the popup are dropped, so the text compared below starts with the
        // scene change.
        heard.Clear();

        Scene.ChangeEngineScene("Other", "C", null, loadingScene);
        player.ExpectError("Deleted_Queue_Popup!_Q");
        player.ExpectError("UnClosed_Popup!_P");
        // Progress is sampled once it is past 0.4, so the 0.5 that the next 0.9 seconds add still
        // fits below 1.
        player.WaitUntil(() => Scene.LoadingProgress > 0.4f);
        var before = Scene.LoadingProgress;
        player.Wait(0.9f);
        Assert.Equal(0.5f, Scene.LoadingProgress - before, tolerance: 0.01f);
        // "PASS" brings up no loading scene, while a registered name shows that scene's objects
        // during the wait.
        Assert.Equal(loadingScene != "PASS", World.Find("hourglass") is not null);

        player.Settle();
        player.Click("c");
        player.PressBack();
        ProbeScreen.Expect(heard, "A.willLeave, A.leave, C.exchange, C.enter, C.didEnter, C.click c, C.escape");
        // Inactive objects are searched too, so a screen that was merely hidden instead of removed
        // would be found.
        Assert.DoesNotContain(World.Objects(includeInactive: true), left => left.Name is "A" or "hourglass");
    });

    [Fact]
    public void AnUnknownEngineSceneLeavesTheRunningOneAlone() => Staged((player, heard) =>
    {
        // The routine must end even though the scene is unknown, or the wait below would not
        // finish. The click afterwards shows that the running screen still takes input.
        var load = TaskManager.StartRoutine(Scene.LoadAdditiveScene("Nowhere", 0.1f))!;
        player.WaitUntil(() => load.IsDone);
        player.ExpectError("Nowhere");
        player.ExpectError("nextScene IsValid false");
        player.Click("a");
        ProbeScreen.Expect(heard, "A.click a");
    });

    [Fact]
    public void TheSceneListAndWidgetsComeFromResourcesOrAreNull() => GameRun.Once(StartMode.Engine, player =>
    {
        Assert.Null(SceneGraph.Get);
        player.ExpectError("SceneGraph.txt is not exist");
        Resources.Register("SceneGraph", () => "{\"uScenes\":[");
        Assert.Null(SceneGraph.Get);
        // The broken text is 12 characters long, so column 13 is the place just past its end.
        player.ExpectError(" on Line:1  Col:13");
        // Registering again after two null results gives a list, so a failed lookup must not be
        // remembered.
        Resources.Register("SceneGraph", () => """{"uScenes":[{"name":"Play","scenes":["A"],"popups":["P","Q"]}]}""");
        var listed = Assert.Single(SceneGraph.Get!.uScenes);
        Assert.Equal(["Play", "A", "P", "Q"], [listed.name, .. listed.scenes, .. listed.popups]);

        Assert.Null(Widget.Create<ClockHandler>());
        player.ExpectError("widgets/Clock");
        Template.Register("widgets/Clock", () => new SceneObject("clock").At(3, 3).With(new ClockHandler()));
        var clock = Widget.Create<ClockHandler>()!;
        // The template stands at (3, 3), yet the created widget is at zero: Create resets the
        // position.
        Assert.Equal((true, Vector3.Zero), (clock.IsRunning, clock.Transform.Position));
        Assert.NotSame(clock, Widget.Create<ClockHandler>());
    });

    private sealed class ClockHandler : Component;
}
