/*
 * Tests how scene objects and their components live: the order of their calls, errors in
 * callbacks, parents, scene loads, pause and quit. GameRun.Once gives each test a player, and work
 * such as Destroy or a scene load takes effect only when the player steps on. Probe components
 * write their calls to a shared list, from which the tests read the order. Maker and Painter serve
 * the drawing test.
 */
namespace Quillory.Tests;

public class SceneObjectTests
{
    [Fact]
    public void ADestroyedObjectCannotComeBack() => GameRun.Once(StartMode.Engine, _ =>
    {
        var (parent, gone) = (SceneObject.Create("parent"), SceneObject.Create("gone"));
        // DestroyNow takes effect at once. Giving the object a parent or spawning it afterwards
        // does nothing and throws nothing.
        gone.DestroyNow();

        gone.SetParent(parent);
        Assert.Empty(parent.Children);
        gone.Spawn();
        Assert.Equal([parent], EngineScenes.Active.Roots);
    });

    [Fact]
    public void ComponentsLiveInOrderAndChildrenWakeFirst() => GameRun.Once(StartMode.Engine, player =>
    {
        List<string> calls = [];
        var root = new SceneObject("root").With(
            new Probe("parent", calls),
            new SceneObject("child").With(new Probe("child", calls)),
            new SceneObject("hidden").Inactive().With(new Probe("hidden", calls)));
        // Building the tree calls no component; that begins with Spawn. The hidden object stays
        // inactive, so its probe never writes a line, not even on destruction.
        Assert.Empty(calls);

        root.Spawn();
        player.Step();
        root.Destroy();
        Assert.False(root.IsDestroyed);
        // The destroyed object still gets one whole frame before it is disabled and destroyed. The
        // second step shows that no call follows.
        player.Step(2);

        // A frame of 1/60 s is shorter than the fixed step, so the first frame has none and the second one.
        Assert.Equal(
            "child wake, parent wake, child enable, parent enable, child first, parent first, "
            + "child frame, parent frame, child late, parent late, "
            + "child fixed, parent fixed, child frame, parent frame, child late, parent late, "
            + "child disable, parent disable, child destroy, parent destroy",
            string.Join(", ", calls));
        Assert.Null(World.Find("root"));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnObjectMadeLateInAFrameIsSetUpBeforeItIsDrawn(bool inGuiPass) => GameRun.Once(StartMode.Engine, player =>
    {
        // The rectangle starts white and Painter turns it red in its first frame, so white at the
        // centre of the screen would mean that it was drawn before it was set up.
        var made = new SceneObject("made").With(MeshView.Rectangle(4, 4, Color.White), new Painter());
        new SceneObject("stage").With(new SceneObject("cam").With(new Camera()), new Maker(made, inGuiPass)).Spawn();
        player.Step();

        Assert.Equal(new Color32(255, 0, 0), Player.ColorAt(player.Render(0.25f), Screen.Size / 2));
    });

    [Fact]
    public void AComponentThatThrowsOrIsSwitchedOffAndOnDisturbsNoOther() => GameRun.Once(StartMode.Engine, player =>
    {
        List<string> calls = [];
        var last = new Probe("last", calls);
        var bad = new Probe("bad", calls)
        {
            EveryFrame = () => throw new IOException("ouch"),
            WhenGreeted = () => throw new InvalidOperationException("rude"),
        };
        var host = new SceneObject("host").With(bad, last).Spawn();
        // Off and on again before the first frame must neither drop the probe from the frame calls
        // nor enter it twice, so two steps give exactly two.
        last.Enabled = false;
        last.Enabled = true;
        player.Step(2);

        Assert.Equal(2, calls.Count(call => call == "last frame"));
        // The exception came from a lambda in this class, so the logged trace must be that of the
        // throw, not of the place that logged it.
        Assert.Contains(nameof(SceneObjectTests), player.Log.Last().StackTrace);
        player.ExpectError("ouch");

        host.SendMessage(nameof(Probe.Greet), "you");
        host.SendMessage("Wave", receiver: Receiver.Optional);
        // The exception from "bad" does not keep the message from "last", and the optional "Wave"
        // reached nobody without an error.
        Assert.Equal(["bad greets you", "last greets you"], calls[^2..]);
        Assert.Contains(nameof(SceneObjectTests), player.Log.Last().StackTrace);
        player.ExpectError("rude");
        // Greet takes a string, so with a number it does not count as a receiver.
        host.SendMessage(nameof(Probe.Greet), 5);
        player.ExpectError("Greet to 'host' has no receiver");
    });

    [Fact]
    public void MovingToAnotherParentCanKeepTheLookInTheWorld() => GameRun.Once(StartMode.Engine, _ =>
    {
        var block = new SceneObject("block").At(1, 2, -3);
        new SceneObject("row").At(5, 0).Scaled(2).With(block).Spawn();
        var other = new SceneObject("other").At(-1, 1).Scaled(4).Turned(90).Spawn();

        block.SetParent(other, keepWorld: true);
        // In the row the block stands at 5 + 2 × 1 = 7 and 0 + 2 × 2 = 4. Its depth stays -3, as
        // Scaled(2) leaves depth alone.
        Assert.True(Vector3.Distance(new Vector3(7, 4, -3), block.Transform.Position) < 1e-4f);
        // A world scale of 2 under a parent scaled by 4 leaves a local scale of 0.5.
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), block.Transform.LocalScale);

        other.At(0, 1);
        // The new parent moved from -1 to 0, which takes the block from 7 to 8. An object cannot
        // become the child of its own child, hence the exception below.
        Assert.Equal(8, block.Transform.Position.X, 4);
        Assert.Throws<ArgumentException>(() => other.SetParent(block));
    });

    [Fact]
    public void ALoadReplacesAllButKeptObjectsAndCanBeHeldBack() => GameRun.Once(StartMode.Engine, player =>
    {
        EngineScenes.Register("One", () => [new SceneObject("one")]);
        EngineScenes.Register("Two", () => [new SceneObject("two"), new SceneObject("also")]);
        var kept = SceneObject.Create("kept").Keep();
        var passing = SceneObject.Create("passing");
        EngineScenes.Load("One");
        player.Step();
        Assert.Equal((false, true), (kept.IsDestroyed, passing.IsDestroyed));

        var load = EngineScenes.LoadInBackground("Two", additive: true);
        // The load is built but held back: its progress stops at BuiltProgress, and its objects
        // cannot be found yet.
        load.AllowActivation = false;
        player.Step(10);
        Assert.Equal((SceneLoad.BuiltProgress, null), (load.Progress, World.Find("two")));

        load.AllowActivation = true;
        player.Step();
        Assert.Equal(["kept", "one", "two", "also"], World.Objects().Select(member => member.Name));
        // An additive load leaves the active scene as it was.
        Assert.Equal("One", EngineScenes.Active.Name);

        // A load of an unknown scene is done at once and only logs an error.
        Assert.True(EngineScenes.LoadInBackground("Three").IsDone);
        player.ExpectError("no engine scene 'Three'");
    });

    [Fact]
    public void PauseAndQuitReachComponentsAndAnOutsideScreenStopsGameTime() => GameRun.Once(StartMode.Engine, player =>
    {
        List<string> calls = [];
        new SceneObject("host").With(new Probe("a", calls)).Spawn();
        var outside = new SceneObject("outside").With(new ModalDialog { PausesGame = true }).Spawn();
        player.Wait(1);
        player.Minimise();
        player.Restore();
        // The dialog outside the game stopped the game's clock, yet the pause and resume still
        // reached the probe, as the list at the end shows.
        Assert.Equal(0, Clock.Time);

        outside.Destroy();
        player.Step(2);
        // The handler captures the variable itself, so setting it to true later changes the answer
        // to the next request.
        var mayQuit = false;
        App.MayQuit += () => mayQuit;
        var callsBefore = calls.Count;
        Assert.False(GameLoop.Quit());
        // A refused quit calls no component, not even with a pause.
        Assert.Equal(callsBefore, calls.Count);

        // Quitting from the foreground leaves it first.
        mayQuit = true;
        player.Quit();
        Assert.Equal(
            ["a paused", "a resumed", "a paused", "a quit"],
            calls.Skip(2).Where(call => call is not ("a first" or "a fixed" or "a frame" or "a late")));
    });

    /// <summary>Brings an object to life after the frame's own calls.</summary>
    private sealed class Maker(SceneObject made, bool inGuiPass) : Component
    {
        /// <summary>
        /// A parent that is in the scene brings the object to life, so no Spawn is needed.
        /// </summary>
        protected override void OnLateFrame()
        {
            if (!inGuiPass)
                made.SetParent(Object);
        }

        protected override void OnGui()
        {
            if (inGuiPass)
                made.SetParent(Object);
        }
    }

    private sealed class Painter : Component
    {
        protected override void OnFirstFrame() => Get<Renderer>()!.Color = new Color(1, 0, 0);
    }
}
