/*
 * Checks how pushed pointer and key events reach the scene: picking, buttons, toggles, text
 * fields, dialogs and the immediate Gui. Each test runs inside GameRun.Once, builds its scene with
 * Stage or SceneObject, and acts through the player or by pushing raw events to Input. Pushed
 * events take effect when the player steps, so the order of pushes and steps decides what a test
 * sees. Results are read from Input's state or from lists and counters that the controls'
 * callbacks fill.
 */
namespace Quillory.Tests;

public class InputTests
{
    private static readonly Vector2 Middle = new(320, 568);

    [Fact]
    public void ADragShorterThanAFrameIsSeenStepByStep() => GameRun.Once(StartMode.Engine, player =>
    {
        Input.PushPointerMove(new Vector2(1, 1));
        Input.PushKey(Key.Pointer, down: true);
        Input.PushPointerMove(new Vector2(2, 2));
        Input.PushPointerMove(new Vector2(3, 3));
        Input.PushKey(Key.Pointer, down: false);

        // The five events pushed before the first step are spread over three. The first step ends
        // with the press at x = 1, the second merges both later moves into x = 3, and the third
        // brings the release, so neither edge of the press is lost.
        foreach (var expected in new[] { (1f, true, true, false), (3, false, true, false), (3, false, false, true) })
        {
            player.Step();
            Assert.Equal(
                expected, (Input.PointerPosition.X, Input.PointerWentDown, Input.PointerHeld, Input.PointerWentUp));
        }
    });

    [Fact]
    public void RaysFindTheNearestColliderOfTheTopCameraOutsideMasks() => GameRun.Once(StartMode.Engine, _ =>
    {
        var low = new Camera();
        // A smaller z is nearer to the camera, so "near" at -1 precedes "far" at 1. "flat" would
        // be nearest of all, but its scale of zero leaves nothing to hit.
        Stage(low, Box("far", 1), Box("near", -1), Box("flat", -5).Scaled(0));
        // The mask covers x from 0 to 5, so its box can be hit just right of the middle and not
        // just left of it. There it wins in spite of its z of 9, because the higher camera is
        // asked first.
        Stage(
            new Camera { Depth = 1 },
            new SceneObject("mask").With(new ClipMask(new Rect(0, -5, 5, 10)), Box("masked", 9)));

        Assert.Equal("masked", Picking.Raycast(Middle + Vector2.UnitX)?.Object.Name);
        Assert.Equal("near", Picking.Raycast(Middle - Vector2.UnitX)?.Object.Name);
        Assert.Null(Picking.Raycast(Vector2.One));
        List<RayHit> hits = [];
        low.RaycastAll(Middle, hits);
        Assert.Equal(["near", "far"], hits.Select(hit => hit.Object.Name));

        // A modal camera on top silences the cameras below it, even when one of them is asked
        // directly.
        Stage(new Camera { Depth = 2, IsModal = true });
        Assert.Null(low.Raycast(Middle));

        static SceneObject Box(string name, float z) =>
            new SceneObject(name).At(0, 0, z).With(BoxCollider.OfPixels(100, 100));
    });

    [Fact]
    public void ADialogTakesAllInputForItsControls() => GameRun.Once(StartMode.Engine, player =>
    {
        List<string> events = [];
        var field = new TextInput(200, 60, 30, Color.Black) { MaxLength = 5, EditEnded = events.Add };
        var toggle = new Toggle(new SceneObject("mark")) { Changed = on => events.Add($"toggle {on}") };
        // The probe stands for the game behind the dialog: on every frame it asserts that neither
        // the held pointer nor the released Escape gets through to it.
        Stage(
            new Camera(),
            new ModalDialog { OnEscape = () => events.Add("escape") },
            new Probe("game", []) { EveryFrame = () => Assert.False(Input.PointerHeld || Input.WentUp(Key.Escape)) },
            new SceneObject("field").At(0, 4).With(field),
            new SceneObject("toggle").At(0, 2).With(toggle, BoxCollider.OfPixels(50, 50)),
            new SceneObject("ok").With(new PushButton(() => events.Add("ok")), BoxCollider.OfPixels(50, 50)));

        player.Click("field");
        // The text goes from "ac" to "abc" once b is typed after Left. After End only "de" of
        // "defg" fits into the five characters, and Backspace leaves "abcd". The line break adds
        // nothing and does not end the edit.
        player.Type("ac\n");
        player.Hit(Key.Left);
        player.Type("b");
        player.Hit(Key.End);
        player.Type("defg");
        player.Hit(Key.Backspace);
        Assert.True(Input.IsTyping);
        // Clicking another control ends the edit, so "abcd" is reported before the toggle's own
        // event.
        player.Click("toggle");
        // This press starts on the "ok" button and is released in the corner, which must not count
        // as a click.
        player.Drag(Middle, Vector2.One);
        player.Click("ok");
        player.Hit(Key.Escape);

        Assert.Equal(["abcd", "toggle True", "ok", "escape"], events);
        Assert.False(Input.IsTyping);
    });

    [Fact]
    public void ImmediateControlsAreClickedAndTypedInto() => GameRun.Once(StartMode.Engine, player =>
    {
        var form = SceneObject.Create("form").Add<Form>();
        // Gui rectangles are measured from the top and the pointer from the bottom, so Height - 25
        // falls in the field, which spans 10 to 40. The click lies right of "hello", which puts
        // the caret at its end.
        player.Click(new Vector2(150, Screen.Height - 25));
        player.Type(" world");
        // The button takes the focus from the field, so the text typed next goes nowhere.
        player.Click(new Vector2(50, Screen.Height - 75));
        player.Type("lost");
        player.Click(new Vector2(50, Screen.Height - 125));
        player.Snap("gui");
        Assert.Equal(("hello world", 1, true), (form.Text, form.Clicks, form.IsOn));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LosingTheWindowEndsAPressWithoutAClick(bool byMinimising) => GameRun.Once(StartMode.Engine, player =>
    {
        var clicks = 0;
        Stage(new Camera(), new SceneObject("ok").With(new PushButton(() => clicks++), BoxCollider.OfPixels(50, 50)));
        Action<bool> setAway = byMinimising ? GameLoop.SetMinimised : away => GameLoop.SetFocused(!away);

        player.Press(Middle);
        // The window is lost and regained before a step runs, so the release must be remembered
        // until the next step rather than read from the window's present state.
        setAway(true);
        setAway(false);
        player.Step();
        Assert.True(Input.PointerWentUp);
        player.Release();
        Assert.Equal(0, clicks);

        player.Click("ok");
        Assert.Equal(1, clicks);
    });

    [Fact]
    public void AFieldTakesNoKeysUnderADialogAndEndsWhenAnotherIsClicked() => GameRun.Once(StartMode.Engine, player =>
    {
        List<string> ended = [];
        Stage(
            new Camera(),
            new SceneObject("first").At(0, 4).With(new TextInput(200, 60, 30, Color.Black) { EditEnded = ended.Add }),
            new SceneObject("second").With(new TextInput(200, 60, 30, Color.Black)));
        player.Click("first");
        player.Type("kept");
        // Escape goes down and is not released, so it is still held when the dialog opens. Taking
        // the keys away from the field must not look like a release.
        Input.PushKey(Key.Escape, down: true);
        player.Step();

        var dialog = new SceneObject("dialog").With(new ModalDialog()).Spawn();
        player.Type("lost");
        Assert.False(Input.WentUp(Key.Escape));
        player.Hit(Key.Enter);
        dialog.DestroyNow();
        Assert.Empty(ended);

        // The field kept its text and its edit while the dialog was open: "lost" did not reach it,
        // and neither Escape nor Enter ended it.
        player.Click("second");
        Assert.Equal(["kept"], ended);
    });

    /// <summary>
    /// Puts the camera and the pieces under one spawned object, so a test that stages several
    /// cameras gets a separate scene for each.
    /// </summary>
    private static void Stage(Camera camera, params ReadOnlySpan<Entity?> pieces) =>
        new SceneObject("stage").With(new SceneObject("cam").With(camera)).With(pieces).Spawn();

    private sealed class Form : Component
    {
        public string Text = "hello";
        public int Clicks;
        public bool IsOn;

        /// <summary>
        /// Each control returns its new value, which has to be stored and passed in again on the
        /// next call; otherwise typed text and the switch would fall back.
        /// </summary>
        protected override void OnGui()
        {
            Text = Gui.TextField(new Rect(10, 10, 200, 30), Text, 20);
            Clicks += Gui.Button(new Rect(10, 50, 90, 50), "Count") ? 1 : 0;
            IsOn = Gui.Toggle(new Rect(10, 110, 90, 30), IsOn, "Switch");
        }
    }
}
