/*
 * Presses, drags and clicks test buttons and checks what they report and how they look. Most tests
 * put their buttons on a TouchStage, whose notes stage.Take() hands over and empties, so an
 * expected text covers only the input since the last call. Each test plays in its own
 * GameRun.Once. Waits between inputs give tweens and routines the time they need, so their lengths
 * are part of what is tested.
 */
using TesselPlatform.AnalyticsBase;
using static Quillory.Tests.TouchStage;

namespace Quillory.Tests;

public class PressTests
{
    // The test button is 100 pixels wide, and 9 mm are 71 pixels.
    private static readonly Vector2 JustOff = Middle + new Vector2(50 + 68, 0);
    /// <summary>
    /// The offsets count from the button's edge: 68 pixels lie 3 inside the reach of 71, and 74 lie
    /// 3 outside it.
    /// </summary>
    private static readonly Vector2 FarOff = Middle + new Vector2(50 + 74, 0);

    /// <summary>
    /// Moving beyond the reach reports "up", coming back reports "down" again, and only a release
    /// within the reach clicks.
    /// </summary>
    [Fact]
    public void AHeldButtonReachesNineMillimetresFartherEvenWhileItShrinks() => GameRun.Once(StartMode.Engine, player =>
    {
        var stage = Create();
        // At half scale the edge is 25 pixels from the middle, so JustOff, at 118, would be 93
        // away and out of reach. The press holds there, so the reach does not shrink with the
        // button.
        var button = stage.Button("ok").With(new KitUIScaleTweenItem { onDownScale = 0.5f });
        stage.Show(player, button, stage.Button("neighbour").At(2, 0));

        player.Press(Middle);
        player.Wait(0.2f);
        player.MoveTo(JustOff);
        Assert.Equal(("down", 0.5f), (stage.Take(), button.Transform.LocalScale.X));
        player.MoveTo(FarOff);
        player.MoveTo(JustOff);
        player.Release();
        Assert.Equal("up, down, up, click ok, release", stage.Take());

        player.Wait(0.2f);
        player.Drag(Middle, FarOff);
        player.Wait(0.2f);
        Assert.Equal(("down, up, release", Vector3.One), (stage.Take(), button.Transform.LocalScale));
        // The wider reach belongs to a button that is already held. A fresh click on the same spot
        // goes to the neighbour that lies there.
        player.Click(JustOff);
        Assert.Equal("down, up, click neighbour, release", stage.Take());
    });

    [Fact]
    public void AManagerWithoutAMainCameraSaysSoAndWidensNothing() => GameRun.Once(StartMode.Engine, player =>
    {
        // Reading Instance is enough to bring the manager up. With no main camera to measure by,
        // the threshold stays 0.
        _ = KitUIManager.Instance;
        player.ExpectError("buttonExpandThreshold is 0, make sure your mainCamera is properly set");
        Assert.Equal(0, KitUIManager.buttonExpandThreshold);
    });

    [Fact]
    public void TheFirstTouchAndTheFirstPressAreReportedOnce() => GameRun.Once(StartMode.Engine, player =>
    {
        var (stage, sender) = (Create(), RecordingSender.Add(ANALYTICS_TYPE.FIREBASE));
        stage.Show(player, stage.Button("ok"));

        // FarOff misses the button, so this click counts as a touch but not as a press on an item.
        player.Click(FarOff);
        Assert.Equal(["firstTouchTime"], Reported());
        player.Click(Middle);
        player.Click(Middle);
        Assert.Equal(["firstTouchTime", "firstPressingUIItemTime"], Reported());

        // An event line starts with its name, and what follows the first space is left out of the
        // comparison.
        IEnumerable<string> Reported() => sender.Events.Select(line => line.Split(' ')[0]);
    });

    [Fact]
    public void NothingIsClickedUnderACurtainOrWhileInputOrTimeStandStill() => GameRun.Once(StartMode.Engine, player =>
    {
        var (stage, item) = (Create(), new KitUIItem());
        stage.Show(player, stage.Button("ok", item));

        // The curtain appears during the press: the release still gives "up" but no click. The
        // full click under the curtain adds nothing, and input switched off during the second
        // press again costs only the click.
        player.Press(Middle);
        var curtain = Curtain();
        player.Release();
        player.Click(Middle);
        curtain.DestroyNow();
        player.Press(Middle);
        KitUIManager.Instance.inputEnabled = false;
        player.Release();
        Assert.Equal("down, up, release, down, up, release", stage.Take());

        KitUIManager.Instance.inputEnabled = true;
        // These two clicks, one with time standing still and one on a disabled item, leave a
        // single "release" between them and neither a "down" nor a "click".
        Clock.TimeScale = 0;
        player.Click(Middle);
        Clock.TimeScale = 1;
        item.Enabled = false;
        player.Click(Middle);
        Assert.Equal("release", stage.Take());
    });

    /// <summary>
    /// A handler that is a routine keeps the items busy until it ends. Meanwhile the message of
    /// another button is dropped, not kept for later, and OnInputUpdate is not raised.
    /// </summary>
    [Fact]
    public void ARoutineHandlerHoldsBackOtherMessagesAndTheInputUpdate() => GameRun.Once(StartMode.Engine, player =>
    {
        var (stage, updates) = (Create(), 0);
        stage.Show(player, Sender("slow", nameof(stage.CoOnSlow)).At(0, 4), Sender("plain", nameof(stage.OnMessage)));
        stage.Show(player, Sender("lost", "OnNothing").At(0, -4));
        KitUIManager.Instance.OnInputUpdate += () => updates++;

        player.Click("slow");
        // Updates from before and during the click on "slow" are discarded, so the 0 below speaks
        // only for the time the routine is running.
        updates = 0;
        player.Click("plain");
        Assert.Equal(("slow slow", 0), (stage.Take(), updates));

        player.Wait(1);
        // A method name the target lacks gives an error but does not block the next button.
        player.Click("lost");
        player.ExpectError("OnNothing");
        player.Click("plain");
        Assert.Equal("message", stage.Take());
        Assert.NotEqual(0, updates);

        // The handler's screen closes before its routine has ended.
        player.Click("slow");
        stage.Object.SetActive(false);
        player.Step();
        // The flag is static, so if a routine that was cut off left it set, it would outlast the
        // item that raised it.
        Assert.False(KitUIItem.IsExcuteButton);

        SceneObject Sender(string name, string method) => new SceneObject(name).With(
            BoxCollider.OfPixels(100, 100),
            new KitUIItem
            {
                sendMessageTarget = stage.Object,
                sendMessageTargetComponent = stage,
                SendMessageOnClickMethodName = method,
            });
    });

    [Fact]
    public void ControlsShowThePressAndReturnToRest() => GameRun.Once(StartMode.Engine, player =>
    {
        var (stage, grey, red) = (Create(), new Color(0.5f, 0.5f, 0.5f), new Color(1, 0, 0));
        var face = new Sprite("button_grey") { Color = red };
        var caption = new Label("Go", 30, red) { BottomColor = Color.White };
        var button = stage.Button("ok").With(
            face,
            new KitUISpriteButton { buttonUpSprite = "button_go", buttonDownSprite = "button_gold" },
            new KitUIColorUpDown { isChildTween = true, downColor = grey },
            new ButtonTween(),
            new SceneObject("caption").With(caption));
        stage.Show(player, button);

        // The face takes the down color itself, while the caption below it is tinted: grey times
        // red is (0.5, 0, 0), and its white bottom becomes plain grey.
        player.Press(Middle);
        player.Wait(1.4f);
        Assert.Equal(("button_gold", grey, grey * red, grey, 0.9f), Look());
        player.Release();
        player.Wait(1.4f);
        // At rest the face is white, not the red it was made with, whereas the caption gets its
        // own red back. The cast matches the nullable BottomColor in Look().
        var rest = ("button_go", Color.White, red, (Color?)Color.White, 1f);
        Assert.Equal(rest, Look());

        // Hidden in the middle of a press.
        player.Press(Middle);
        // The release comes while the button is hidden. It must still come back at rest, not with
        // the gold sprite, the grey tint or the scale of 0.9.
        button.SetActive(false);
        player.Release();
        button.SetActive(true);
        player.Wait(1.4f);
        Assert.Equal(rest, Look());

        (string, Color, Color, Color?, float) Look() =>
            (face.ImageName, face.Color, caption.Color, caption.BottomColor, button.Transform.LocalScale.X);
    });

    [Fact]
    public void ASpriteButtonFollowsThePointerByItself() => GameRun.Once(StartMode.Engine, player =>
    {
        var (stage, red) = (Create(), new Color(1, 0, 0));
        var face = new Sprite("button_go", 100, 100) { Color = red };
        var button = new KitButton
        {
            buttonUpSprite = "button_go",
            buttonDownSprite = "button_gold",
            buttonPressedSprite = "button_grey",
            targetObject = stage.Object,
            messageName = nameof(stage.OnMessage),
        };
        button.ButtonDownEvent += _ => stage.Note("down " + face.ImageName);
        button.ButtonUpEvent += _ => stage.Note("up " + face.ImageName);
        button.ButtonPressedEvent += _ => stage.Note("pressed");
        var body = new SceneObject("button").With(face, button);
        body.Add(
            new ColorButton { button = button, targetObject = body, downColor = Color.Black, upColorOriginal = true });
        // Lies in front of the button's middle. HitTest looks only at the nearest hit and finds no
        // button there, while HitTestAll looks past the cover.
        var cover = new SceneObject("cover").At(0, 0, -1).With(BoxCollider.OfPixels(50, 50));
        stage.Show(player, body, cover);

        var camera = stage.View.ScreenCamera;
        Assert.Null(KitButton.HitTest(camera, Middle));
        Assert.Equal([button], KitButton.HitTestAll(camera, Middle));
        player.Click(Middle);
        cover.DestroyNow();
        var curtain = Curtain();
        player.Click(Middle);
        curtain.DestroyNow();
        Assert.Equal("", stage.Take());

        // Sliding off and back gives up and down again. The release then sends the message, shows
        // the pressed sprite during "up" and ends with "pressed".
        player.Press(Middle);
        player.Slide(FarOff, frames: 20);
        player.Slide(Middle, frames: 20);
        Assert.Equal(Color.Black, face.Color);
        player.Release();
        player.Wait(0.1f);
        // This click comes 0.1 seconds after the release and leaves no entry, so the list below
        // holds one message only.
        player.Click(Middle);
        Assert.Equal(
            "down button_gold, up button_go, down button_gold, message, up button_grey, pressed", stage.Take());
        player.Wait(0.3f);
        Assert.Equal(("button_go", red, Vector3.One), (face.ImageName, face.Color, body.Transform.LocalScale));
    });

    [Fact]
    public void AChainPopRevealsRowAfterRowAndSurvivesARestart() => GameRun.Once(StartMode.Engine, player =>
    {
        var stage = Create();
        SceneObject[] items = [At("low", 0, -3), At("left", -3, 3), At("right", 3, 3).Inactive(), At("ignored", 0, 0)];
        // The ignore list holds a different object of the same name, so the item is spared by
        // name. The rows pop from the top down, half a second apart.
        var chain = new ChainPopBuilder { popIntervalSec = 0.5f, ignoreList = [new SceneObject("ignored")] };
        var grid = new SceneObject("grid").With(chain).With(items);
        stage.Show(player, grid);

        player.Wait(0.45f);
        // At 0.45 seconds the top row at y = 3 has popped, while "low" waits at scale 0. The
        // ignored item never shrank, though its row would not have had its turn yet.
        Assert.Equal([0, 2, 2, 2], items.Select(item => item.Transform.LocalScale.X));
        // The restart catches "low" at scale 0. It must still grow to its own 2, so the scale
        // found at that moment may not be taken for the goal.
        grid.SetActive(false);
        grid.SetActive(true);
        player.Wait(1);
        // The press tween has to return to 2 as well, not to a scale from the middle of the pop.
        player.Click("right");
        player.Wait(0.2f);
        Assert.All(items, item => Assert.Equal(2, item.Transform.LocalScale.X));

        SceneObject At(string name, float x, float y) =>
            stage.Button(name).At(x, y).Scaled(2).With(new KitUIScaleTweenItem());
    });

    [Fact]
    public void ATextWrapWritesOnlyChanges() => GameRun.Once(StartMode.Engine, _ =>
    {
        var label = new Label();
        var wrap = new KitTextWrap<int>(label, 7, "");
        wrap.SetCustomConverter(value => $"{value} coins");
        // The converter alone rewrites nothing, and 7 is the value already held, so the text stays
        // "7" and does not become "7 coins".
        wrap.Value = 7;
        Assert.Equal("7", label.Text);
        wrap.Value = 8;
        Assert.Equal("8 coins", label.Text);
    });
}
