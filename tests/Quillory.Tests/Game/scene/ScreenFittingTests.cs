/*
 * Checks how cameras, anchors and stretchers fit the world to the screen, and how banners,
 * orientation and gestures depend on it. The tests set Screen, the ads or the device first, then
 * spawn the part and compare its place or size with numbers worked out from pixels, millimetres or
 * world units. Parts that react in a frame get a Step or Wait before they are measured. Some tests
 * use the common stage from Staged; the others begin with an empty game.
 */
using System.Reflection;
using Quillory.Backends;
using TesselModule.KitRoot;
using static GUIAnchor2.eScaleType;
using static Quillory.Tests.SceneDirectorTests;

namespace Quillory.Tests;

public class ScreenFittingTests
{
    /// <summary>
    /// Tolerance for the fitted lengths, places and sizes, which are rounded to three decimals or
    /// computed in floats.
    /// </summary>
    private const float Close = 0.001f;

    [Theory]
    [InlineData(320, 62.992f)]
    [InlineData(0, 31.496f)]
    public void MillimetresFollowTheDensity(float dpi, float tenMillimeters) => GameRun.Once(StartMode.Engine, player =>
    {
        (Screen.Dpi, Screen.Height) = (dpi, 2272);
        // The view is 1136 units high on 2272 pixels, so one unit is 2 pixels. At 320 dpi, 10 mm
        // are 125.98 pixels or 62.992 units. A density of 0 gives half of that, the same as 160
        // dpi.
        var camera = new Camera { HalfHeight = 568 };
        Assert.Equal(tenMillimeters, CVTool.ConvertMillimeterToWorldLength(camera, 10), Close);
        Assert.Equal(10, CVTool.ConvertPixelToMillimeter(camera, tenMillimeters * 2), Close);
        // Without a camera the answer is -1, together with an error.
        Assert.Equal(-1, CVTool.ConvertMillimeterToWorldLength(null, 10));
        player.ExpectError("Camera_is_null");
    });

    [Fact]
    public void AnAnchorRisesWithTheBanner() => Staged((player, _) =>
    {
        var ads = new ScriptedAds();
        BannerAnchor.useCheckBannerAnchorAutomatically = true;
        var anchored = Layouts.Group("anchored", at: (2, 0), new BannerAnchor { offsetMilli = 5 });
        Scene.CurrentScene()!.With(anchored);
        player.Step();
        ExpectAbove(0);

        ads.IsRunning = true;
        // Assigning true moves nothing here, while assigning false lifts the anchor by 100 pixels:
        // with the automatic check on, the height follows the running ads and not the assigned
        // value.
        BannerAnchor.BannerActive = true;
        ExpectAbove(0);
        BannerAnchor.BannerActive = false;
        ExpectAbove(100);

        // This time nothing is assigned. The automatic check alone notices that the ads have
        // stopped and lowers the anchor.
        player.Wait(1);
        ads.IsRunning = false;
        player.Wait(1);
        ExpectAbove(0);

        // The 5 mm offset is always included: at 200 dpi it makes 39.37 pixels.
        void ExpectAbove(float pixels) => Assert.Equal(pixels + 5 * 200 / 25.4f, player.PlaceOf(anchored).Y, 0.01f);
    });

    [Fact]
    public void TheScreenTurnsOnlyWhileTheDeviceIsNotLocked() => GameRun.Once(StartMode.Engine, player =>
    {
        List<ScreenOrientation> turns = [];
        OrientationObserver.onChange += turns.Add;
        var kitCamera = new KitCamera();
        new SceneObject("main").With(new Camera { IsMain = true }, kitCamera).Spawn();
        var observer = SceneObject.Create("observer").Add<OrientationObserver>();
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        // Lifting the game's own lock is not enough. Until the device reports that it is not
        // locked either, the game stays in portrait and allows no rotation.
        OrientationObserver.OrientationLock(false);
        player.Step(3);
        Assert.Equal(ScreenOrientation.Portrait, OrientationObserver.Orientation);
        Assert.Equal(960, kitCamera.NativeResolution.Y);
        Assert.Empty(Screen.AutoRotations);

        Backend.Device = DispatchProxy.Create<IDevicePlugin, UnlockedDevice>();
        // Has the observer ask the new device. Rotation is then free and the camera's native
        // height goes from 960 to 640, but no turn is reported before the screen's measures change
        // to 1136 by 640.
        observer.UpdateAndroidScreenLock();
        player.Step(3);
        Assert.Equal((ScreenOrientation.AutoRotation, 640), (Screen.Orientation, kitCamera.NativeResolution.Y));
        Assert.Empty(turns);
        (Screen.Width, Screen.Height) = (1136, 640);
        player.Step(3);
        Assert.Equal([ScreenOrientation.LandscapeLeft], turns);
    });

    [Fact]
    public void AnchorsMakeUpForAScreenNarrowerThanTheDesign() => Staged((_, _) =>
    {
        // The view is 20 units high, so at 568 by 1136 pixels it is 10 wide. The expected values
        // fit a design 13.333 wide: a side anchor moves inward by half the difference, 1.667, as
        // in 4 - 1.667 = 2.333, and widths scale by 10 / 13.333 = 0.75. Upward the factor is
        // 1.333, and the top anchor moves by 0.3 of 10 * 0.333, which is 1.
        Screen.Width = 568;
        (GUIAnchor2 Anchor, Vector2 Place, Vector2 Scale)[] cases =
        [
            (new() { anchor = new(right: true) }, new(2.333f, 3), Vector2.One),
            (new() { anchor = new(left: true), scale = ALL }, new(5.667f, 3), new(0.75f)),
            (new() { anchor = new(left: true, right: true), scale = HORIZON }, new(3, 3), new(0.75f, 1)),
            (new() { anchor = new(top: true), rate = 0.3f }, new(4, 4), Vector2.One),
            (new() { anchor = new(top: true, bottom: true), scale = ORTH_HORIZON }, new(4, 4), new(1, 1.333f)),
            (new() { anchor = new(right: true), range = new(0.5f, 2) }, new(4, 3), Vector2.One),
        ];
        foreach (var (anchor, place, scale) in cases)
        {
            // Spawning alone places and scales the anchor; no frame is run before the checks.
            Layouts.Group("anchored", at: (4, 3), anchor).Spawn();
            Assert.InRange(Vector2.Distance(place, anchor.Transform.Position.XY()), 0, Close);
            Assert.InRange(Vector2.Distance(scale, anchor.Transform.LocalScale.XY()), 0, Close);
        }
    });

    [Fact]
    public void StretchersFillTheView() => Staged((player, _) =>
    {
        // The view measures 640 by 1136 pixels. Stretched sideways, the panel doubles its height
        // along with its width, from 200 to 400, but stretched upward it keeps its width of 320.
        // The sky's initial scale of 3 does not show in the result.
        var cam = Scene.SceneCamera!.Object.Require<KitCamera>();
        (Renderer Drawn, STRETCH_SIDE Side, float Width, float Height)[] cases =
        [
            (new SlicedSprite("panel", 320, 200), STRETCH_SIDE.BOTH, 640, 1136),
            (new SlicedSprite("panel", 320, 200), STRETCH_SIDE.HORIZONTAL, 640, 400),
            (new SlicedSprite("panel", 320, 200), STRETCH_SIDE.VIRTICAL, 320, 1136),
            (new Sprite("sky") { Scale = new Vector3(3) }, STRETCH_SIDE.VIRTICAL, 640, 1136),
            (MeshView.Rectangle(1, 2, Color.White), STRETCH_SIDE.BOTH, 640, 1136),
        ];
        foreach (var (drawn, side, width, height) in cases)
        {
            new SceneObject("stretched").With(drawn, new Stretcher { cam = cam, side = side }).Spawn();
            player.Step();
            Assert.InRange(Vector2.Distance(Units.FromPixels(width, height), drawn.Bounds.Size.XY()), 0, Close);
        }
    });

    /// <summary>
    /// The screen is 640 by 1136 and the native size 480 by 568. Fitting the height halves the
    /// screen to 320 by 568; fitting the width divides it by 1.333, giving 480 by 852; None keeps
    /// the pixels. The panel is stretched only when the height is fitted and otherwise stays at
    /// 200.
    /// </summary>
    [Theory]
    [InlineData(KitCamera.ScaleMode.FitHeight, 320, 568, 568)]
    [InlineData(KitCamera.ScaleMode.FitWidth, 480, 852, 200)]
    [InlineData(KitCamera.ScaleMode.None, 640, 1136, 200)]
    public void ACameraInheritsHowItIsFitted(KitCamera.ScaleMode mode, float width, float height, float stretched) =>
        GameRun.Once(StartMode.Engine, player =>
        {
            var source = new KitCamera { AutoScale = mode };
            var cam = new KitCamera { InheritsFrom = source };
            var panel = new SlicedSprite("panel", 320, 200);
            new SceneObject("cam").With(new Camera(), cam).Spawn();
            // Set on the source after the inheriting camera was spawned, so that camera has to
            // follow later changes too.
            source.NativeResolution = new Vector2(480, 568);
            var stretcher = new Stretcher { cam = cam, side = STRETCH_SIDE.VIRTICAL, rateMaintain = false };
            new SceneObject("panel").With(panel, stretcher).Spawn();
            player.Step();

            Assert.InRange(Vector2.Distance(Units.FromPixels(width, height), cam.ScreenCamera.ViewSize), 0, Close);
            Assert.Equal(stretched, panel.Size.Y, Close);
        });

    [Fact]
    public void AViewThatStartsAtItsCameraIsDrawnPressedAndCoveredThere() => Staged((player, heard) =>
    {
        var (scene, cam) = (Scene.CurrentScene()!, Scene.SceneCamera!);
        // World y = 0 is now the bottom edge of the screen and x = 0 the left one, with 56.8
        // pixels to a unit.
        cam.Object.Require<KitCamera>().Origin = KitCamera.ViewOrigin.BottomLeft;
        var anchored = Layouts.Group("anchored", at: (3, 5), new BannerAnchor(), MeshView.Rectangle(1, 1, Color.White));
        scene.With(anchored);
        player.Step(2);
        Assert.Equal(0, anchored.Transform.Position.Y, Close);
        // The square is centred on the bottom edge and reaches 28 pixels up, so the point at
        // height 10 lies on it.
        Assert.Equal(Color.White, (Color)Player.ColorAt(player.Render(0.25f), new Vector2(3 * 56.8f, 10)));
        // Button "a" sits at x = 0, so only its right half is in view, and the click lands 5
        // pixels inside the screen.
        player.Click(new Vector2(5, 8 * 56.8f));
        ProbeScreen.Expect(heard, "A.click a");

        Scene.BlockBanner(cam);
        // Near the right edge of the 640 pixels: the strip must span the whole view although the
        // camera stands at its corner. The curtain is tested the same way at the farthest pixel.
        Assert.Equal("cam", Picking.Raycast(new Vector2(635, 87))?.Object.Name);
        Assert.Null(Picking.Raycast(new Vector2(635, 90)));
        Scene.SetCurtain(scene, true);
        Assert.Equal("curtain", Picking.Raycast(Screen.Size - Vector2.One)?.Object.Name);
    });

    [Fact]
    public void AGestureCountsWhenItEndsOnACell() => Staged((player, heard) =>
    {
        new SceneObject("input").With(new InputManager(), new InputPatternManager()).Spawn();
        Action diagonal = () => heard.Add("159");
        InputPatternManager.RegisterPattern("159", diagonal);
        // A different action under the same pattern removes nothing; the registered one must be
        // passed.
        InputPatternManager.UnRegisterPattern("159", () => { });
        player.Step();

        // The centres of the first and the last cell of a three by three grid: a sixth and five
        // sixths of the screen.
        var (first, ninth) = (Screen.Size / 6, Screen.Size * 5 / 6);
        // Only this drag counts. The next runs the diagonal backwards, the third ends in the
        // corner of the screen and not on a cell, and the last comes after the pattern was
        // removed.
        player.Drag(first, ninth);
        player.Drag(ninth, first);
        player.Drag(first, Screen.Size - Vector2.One);
        InputPatternManager.UnRegisterPattern("159", diagonal);
        player.Drag(first, ninth);
        ProbeScreen.Expect(heard, "159");

        Scene.EnableAndroidEscapeEvent = false;
        InputManager.onEscape += () => heard.Add("escape");
        // The second Escape follows at once and is not reported again.
        player.Hit(Key.Escape);
        player.Hit(Key.Escape);
        ProbeScreen.Expect(heard, "escape");
    });

    /// <summary>
    /// Answers each call on the device with false, which suits members that return bool or nothing.
    /// DispatchProxy derives the proxy from this class, so it cannot be sealed.
    /// </summary>
    public class UnlockedDevice : DispatchProxy
    {
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => false;
    }
}
