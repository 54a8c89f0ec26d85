/*
 * Checks the ready-made animations on scene objects: fades, blinks, turns, shakes, slides, bounces
 * and a routine that waits for a tween. Each test starts an animation, moves the game clock with
 * the player, and compares colour, angle, scale or position at chosen moments. Much of it concerns
 * what happens when one animation starts while another is still running on the same object.
 */
using CVCommon;

namespace Quillory.Tests;

public class StockAnimationTests
{
    [Theory]
    [InlineData("sprite")]
    [InlineData("label")]
    [InlineData("mesh")]
    public void FadesKeepTheHueAndSwitchDrawingOnAndOff(string kind) => GameRun.Once(StartMode.Engine, player =>
    {
        var orange = new Color(1, 0.5f, 0);
        Renderer renderer = kind switch
        {
            "sprite" => new Sprite { Color = orange },
            "label" => new Label("a", 20, orange),
            _ => MeshView.Rectangle(1, 1, orange),
        };
        var obj = SceneObject.Create("faded").With(renderer).Inactive();
        // The visible colour is the product of the renderer's own colour and its material's, so
        // the test holds whichever of the two a fade changes.
        Color Shown() => renderer.Color * renderer.Material.Color;

        obj.FadeIn(targetAlpha: 0.8f);
        // Completing the tweens of the object, its transform and its renderer must not finish the
        // fade: the alpha is still 0 afterwards.
        Tweens.Complete(obj);
        Tweens.Complete(obj.Transform);
        Tweens.Complete(renderer);
        Assert.Equal(orange.WithAlpha(0), Shown());
        player.Wait(0.5f);
        Assert.Equal((orange.WithAlpha(0.8f), true), (Shown(), renderer.IsRunning));

        List<(bool Active, bool Enabled)> atEnds = [];
        // Without deactivation the renderer is switched off and the object stays active; with it,
        // the object goes off and the renderer is on again, although the first round had disabled
        // it. The callback already sees the final state.
        foreach (var deActivate in new[] { false, true })
        {
            obj.FadeOut(0.2f, deActivate, () => atEnds.Add((obj.IsActive, renderer.Enabled)));
            player.Wait(0.5f);
        }

        Assert.Equal([(true, false), (false, true)], atEnds);
    });

    [Fact]
    public void ARecursiveFadeSparesInactiveChildrenAndEndsTheOneBefore() => GameRun.Once(StartMode.Engine, player =>
    {
        var (shown, hidden) = (new Sprite(), new Sprite());
        var group = SceneObject.Create("group")
            .With(new SceneObject("shown").With(shown), new SceneObject("hidden").With(hidden).Inactive());
        var ends = 0;

        group.FadeOutRecursively(5, deActivate: true, () => ends++);
        player.Wait(1);
        group.FadeInRecursively(0.5f);
        // The new fade finishes the old one on the spot, four seconds early: its callback runs and
        // the group goes off. The group comes back on only after this call, within the next half
        // second.
        Assert.Equal((1, false, false), (ends, group.IsActive, shown.Enabled));

        player.Wait(0.5f);
        Assert.Equal((1, true), (shown.Color.A, shown.IsRunning));
        Assert.Equal((1, false), (hidden.Color.A, hidden.Object.IsActiveSelf));
        // With nothing to fade the result is null: the group has no renderer of its own, and the
        // material of "plain" has no colour.
        Assert.Null(group.FadeIn());
        Assert.Null(new SceneObject("plain").With(new MeshView { Material = new() { HasColor = false } }).FadeIn());
        player.ExpectError("FindColoredObject Fail : plain");
    });

    [Fact]
    public void BlinksKeepTheirPaceAndCanBeStopped() => GameRun.Once(StartMode.Engine, player =>
    {
        var sprite = new Sprite();
        var obj = SceneObject.Create("lamp").With(sprite);

        var endless = obj.Blink(2)!;
        player.Wait(10.25f);
        Assert.Equal(1, sprite.Color.A, 0.01f);

        var counted = obj.Blink2(3)!;
        player.Wait(1.7f);
        // Starting the second blink ended the endless one, so two blinks never compete for the
        // alpha here.
        Assert.Equal((false, true), (endless.IsPlaying, counted.IsPlaying));
        player.Wait(0.1f);
        // The counted blink ends between 1.7 and 1.8 seconds and leaves the sprite transparent,
        // which is why the white at the end of the test has to come from stopping a blink.
        Assert.Equal((false, 0), (counted.IsPlaying, sprite.Color.A));

        obj.Blink(2);
        Assert.True(obj.StopBlink());
        Assert.Null(obj.Blink(-1));
        player.Wait(0.1f);
        Assert.Equal(Color.White, sprite.Color);
    });

    [Fact]
    public void TurnsCanBeRepeatedAndShakesReturnToRest() => GameRun.Once(StartMode.Engine, player =>
    {
        var obj = SceneObject.Create("star").Scaled(2);
        for (var round = 0; round < 2; round++)
        {
            obj.PopRotate();
            player.Wait(0.7f);
            Assert.Equal(-180, obj.Transform.LocalAngles.Z, 0.1f);
            // The peak is 1.2 times the object's own scale of 2. The second round must give the
            // same numbers, so neither angle nor scale may build up.
            Assert.Equal(2.4f, obj.Transform.LocalScale.X, 0.001f);
            player.Wait(0.8f);
            Assert.Equal(2, obj.Transform.LocalScale.X);
        }

        obj.ShakeRot(0.5f, 20);
        Assert.Equal(20, obj.Transform.LocalAngles.Z);
        obj.Rotate(400, 0.5f);
        player.Wait(0.5f);
        // 400 degrees is one full turn plus 40. The 20 of the interrupted shake must not be left
        // in the result.
        Assert.Equal(40, obj.Transform.LocalAngles.Z);

        var endless = obj.Round(1, -0.5f);
        player.Wait(5);
        Assert.True(endless.IsPlaying);
    });

    [Fact]
    public void ANewMotionStartsFromTheEndOfTheOneBefore() => GameRun.Once(StartMode.Engine, player =>
    {
        var obj = new SceneObject("ball");
        // The parent's scale of 2 tells world units from local ones: the slide by 4 ends at a
        // local height of 2.
        SceneObject.Create("parent").Scaled(2).With(obj);

        obj.SlideX(1, 1);
        player.Step(5);
        obj.Slide2(new Vector2(0, 4), 1);
        obj.Bounce(3, count: 2, period: 1);
        var highest = 0f;
        for (var frame = 0; frame < 120; frame++, player.Step())
            highest = Math.Max(highest, obj.Transform.Position.Y);

        // The bounce rises 3 from the end of the slide at 4, though the slide had only just begun
        // when it was called.
        Assert.Equal(7, highest, 0.2f);
        Assert.Equal(new Vector3(1, 2, 0), obj.Transform.LocalPosition);
    });

    [Fact]
    public void ARoutineWaitsForATweenEvenIfItsObjectIsDestroyed() => GameRun.Once(StartMode.Engine, player =>
    {
        var obj = SceneObject.Create("doomed");
        var completed = false;
        IEnumerator Steps()
        {
            yield return obj.Transform.ScaleTo(2, 5).OnComplete(() => completed = true);
        }

        var routine = SceneObject.Create("host").Add<Sprite>().StartRoutine(Steps());
        player.Wait(1);
        Assert.False(routine.IsDone);

        obj.Destroy();
        player.Step(3);
        // Destroying the object releases the waiting routine but does not count as completion, so
        // the callback stays silent.
        Assert.Equal((true, false), (routine.IsDone, completed));
    });
}
