/*
 * Checks components that move, scale or fade objects over time: popups, the pudding wobble and the
 * message block. Each test starts a motion, lets the player pass a set time or number of frames,
 * and then compares positions, scales or rendered colours. Popup builds the small object tree that
 * the popup tests share. The waits bracket the durations, so changing the length of an animation
 * means changing them too.
 */
namespace Quillory.Tests;

public class MotionComponentTests
{
    /// <summary>
    /// No axis is zero, so a body sent back to zero instead of its own resting place would fail,
    /// depth included.
    /// </summary>
    private static Vector3 Rest => new(1, 2, -3);

    [Theory]
    [InlineData(DIRECTION.UP, 0, 20)]
    [InlineData(DIRECTION.DOWN, 0, -20)]
    [InlineData(DIRECTION.LEFT, -20, 0)]
    [InlineData(DIRECTION.RIGHT, 20, 0)]
    public void APopupCrossesTheScreenInItsDirection(DIRECTION direction, float exitX, float exitY) =>
        GameRun.Once(StartMode.Engine, player =>
        {
            var popup = Popup(direction);
            var (body, exit) = (popup.target.Transform, new Vector3(exitX, exitY, 0));
            // The second round starts with the body where the hide left it, so the resting place
            // must have been remembered and not read again from the body.
            for (var round = 0; round < 2; round++)
            {
                var show = popup.StartRoutine(popup.CoShowAnimation());
                // Checked before any frame passes: starting the routine must at once move the body
                // to the side opposite its exit. Going UP it starts at -20 and later leaves at 20.
                Assert.Equal((-exit, true), (body.LocalPosition, popup.bg!.IsActive));
                // The show is still running after 0.65 seconds and done after 0.75, so its length
                // lies between the two.
                player.Wait(0.65f);
                Assert.False(show.IsDone);
                player.Wait(0.1f);
                Assert.Equal((Rest, true), (body.LocalPosition, show.IsDone));

                var hide = popup.StartRoutine(popup.CoHideAnimation());
                Assert.False(popup.bg.IsActive);
                player.Wait(0.35f);
                Assert.Equal((exit, true), (body.LocalPosition, hide.IsDone));
            }
        });

    [Fact]
    public void AShowThatIsCutShortReleasesWhoeverWaits() => GameRun.Once(StartMode.Engine, player =>
    {
        var popup = Popup(DIRECTION.UP);
        var show = popup.StartRoutine(popup.CoShowAnimation());
        player.Step(3);
        var midway = popup.target.Transform.LocalPosition;

        popup.AnimateClose(null);
        // Closing continues from where the show had brought the body; a jump to the resting place
        // first would be visible.
        Assert.Equal(midway, popup.target.Transform.LocalPosition);
        player.Wait(1);
        // The interrupted show must count as done as well, or a routine waiting for it would hang.
        Assert.Equal((20, true), (popup.target.Transform.LocalPosition.Y, show.IsDone));
    });

    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(9, 3, 5)]
    public void AShowWithoutMotionEndsAtOnceUnlessTheBodyIsAstray(float astray, int leastFrames, int mostFrames) =>
        GameRun.Once(StartMode.Engine, player =>
        {
            var popup = Popup(DIRECTION.NONE);
            var show = popup.StartRoutine(popup.CoShowAnimation());
            // The body is moved after the show has begun, so the show has to notice the offset
            // while it runs, which takes it a few more frames.
            popup.target.Transform.LocalPosition += new Vector3(astray, 0, 0);

            var began = Clock.FrameCount;
            player.WaitUntil(() => show.IsDone);
            Assert.InRange(Clock.FrameCount - began, leastFrames, mostFrames);
        });

    [Fact]
    public void APuddingWobblesOnceOrUntilItIsDisabled() => GameRun.Once(StartMode.Engine, player =>
    {
        var once = SceneObject.Create("once").Scaled(2).With(new PuddingAnimation { playOnce = true }).Transform;
        var endless = SceneObject.Create("endless");
        PuddingAnimation.Do(endless);

        player.Wait(0.6f);
        // The scale during the wobble is near 1 although the object was doubled; its own scale
        // returns only when the wobble ends.
        Assert.Equal(1.02f, once.LocalScale.X);
        player.Wait(1.3f);
        Assert.Equal(new Vector3(2, 2, 1), once.LocalScale);
        Assert.Equal(0.97f, endless.Transform.LocalScale.Y, 0.001f);

        PuddingAnimation.Do(endless);
        // The wobble has been asked for twice by now, and disabling must still bring the scale
        // back to 1 and keep it there.
        endless.Require<PuddingAnimation>().Enabled = false;
        player.Wait(0.5f);
        Assert.Equal(Vector3.One, endless.Transform.LocalScale);
    });

    [Theory]
    [InlineData(Anchor.MiddleCenter)]
    [InlineData(Anchor.LowerLeft)]
    public void AMessageBlockCoversTheViewEachTimeItIsShown(Anchor origin) => GameRun.Once(StartMode.Engine, player =>
    {
        // The camera is away from zero and has two origins, so the block must work out the middle
        // of the view and cannot simply use the camera's position.
        var cam = SceneObject.Create("cam").At(3, 4).Add(new Camera { Background = Color.White, Origin = origin });
        var block = new MessageBlock
        {
            plane = new SceneObject("plane").With(MeshView.Rectangle(1, 1, Color.Black)),
            circle = new SceneObject("circle"),
            message = new SceneObject("message").With(new Label()),
            Text = "Wait",
        };
        SceneObject.Create("block").With(block.plane, block.circle, block.message, block);

        // After the second round the block is hidden for only 0.1 seconds, so the third show comes
        // soon after a hide and must still reach full effect.
        foreach (var hiddenSeconds in new[] { 0.5f, 0.1f, 0.5f })
        {
            block.Show(cam);
            player.Wait(0.5f);
            // Black at half strength over white gives about 127. The point is far from the middle,
            // where a plane left at 1 by 1 would not reach.
            Assert.InRange(Player.ColorAt(player.Render(0.25f), new Vector2(638, 1134)).R, 126, 129);
            Assert.True(player.Sees("Wait"));

            block.Hide();
            player.Wait(hiddenSeconds);
        }

        Assert.False(block.Object.IsActive);
    });

    private static PopupAnimation Popup(DIRECTION direction)
    {
        // The background starts inactive, so finding it active later proves that the show switched
        // it on.
        var popup = new PopupAnimation
        {
            cam = new Camera(),
            target = new SceneObject("body").At(Rest.X, Rest.Y, Rest.Z),
            bg = new SceneObject("bg").Inactive(),
            showDirection = direction,
            closeDirection = direction,
        };
        new SceneObject("popup").With(new SceneObject("cam").With(popup.cam), popup.target, popup.bg, popup).Spawn();
        return popup;
    }
}
