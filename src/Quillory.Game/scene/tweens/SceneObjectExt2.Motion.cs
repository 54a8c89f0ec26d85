/*
 * Moves, scales and turns scene objects with tweens on their transforms. Starting values are read
 * only after AtRest has completed the motion in progress, so a call that interrupts another builds
 * on its end and not on a point half way. The local slides pass through SlideLocalAbs, which takes
 * an absolute goal, and the relative ones then turn that goal into an offset; Slide works in world
 * space instead. Turns go through Spin or Quiver, except Rotate and RotateY, which start their
 * tween directly.
 */
namespace CVCommon;

// A new motion first completes those of the object's transform that still run, so that two never mix.
public static partial class SceneObjectExt2
{
    private const float FullTurn = 360;
    private const float Overshoot = 1.7f;

    private static readonly Vector3 BlownUp = new(2);

    /// <summary>Shows the object and springs it to scale 1 from the scale that the caller has set.</summary>
    public static ValueTween Popup(this SceneObject obj, float dur) =>
        AtRest(obj).ScaleTo(Vector3.One, dur).Eased(Ease.OutBack).OnStart(obj.Activate);

    /// <summary>
    /// With autoDestruct the object is set inactive, otherwise only its renderer is switched off.
    /// The scale stays at zero, from which a later Popup can spring.
    /// </summary>
    public static ValueTween Popout(this SceneObject obj, float dur, bool autoDestruct) =>
        AtRest(obj).ScaleTo(Vector3.Zero, dur).Eased(Ease.InQuad).OnComplete(() => obj.Deactivate(autoDestruct));

    /// <summary>Fades in while it shrinks from scale 2 to its own.</summary>
    public static ValueTween PopupFadeIn(this SceneObject obj, float dur = 1)
    {
        // The fade has no target, so AtRest on the next line does not complete it. It is also the
        // fade that shows the object.
        obj.FadeIn(dur);
        var transform = AtRest(obj);
        // The goal is the scale after AtRest: a second call while the first is at 1.6 on its way
        // to 1 still ends at 1.
        return transform.ScaleTo(transform.LocalScale, dur).From(BlownUp);
    }

    /// <summary>Fades out while it grows to scale 2.</summary>
    public static ValueTween PopupFadeOut(this SceneObject obj, float dur, bool autoDestruct = false)
    {
        obj.FadeOut(dur, autoDestruct);
        // The scale is left at 2. PopupFadeIn takes the current scale as its goal, so set the
        // scale again before calling it.
        return AtRest(obj).ScaleTo(BlownUp, dur);
    }

    /// <summary>Swells, turns once clockwise and shrinks back.</summary>
    public static void PopRotate(this SceneObject obj)
    {
        // The swell ends at 0.2 s and the turn at 1.2 s; shrinking at 1.3 s leaves a short pause,
        // and the whole ends at 1.5 s.
        const float Swell = 1.2f, SwellSeconds = 0.2f, ShrinkAt = 1.3f;

        // The recursive fades use the object's name as their id too, so they and this sequence
        // complete each other.
        Tweens.Complete(obj.Name);
        // Read after both completions, so that repeated calls swell to 1.2 times the resting scale
        // and not to 1.44.
        var scale = AtRest(obj).LocalScale;
        Tweens.Sequence().WithId(obj.Name)
            .Append(obj.Transform.ScaleTo(scale * Swell, SwellSeconds))
            .Append(obj.Round(count: 1, dur: 1))
            .Insert(ShrinkAt, obj.Transform.ScaleTo(scale, SwellSeconds));
    }

    /// <summary>Whole turns that end upright. A negative duration repeats them, at that pace, until killed.</summary>
    public static ValueTween Round(this SceneObject obj, int count, float dur, bool clockwise = true) =>
        Spin(obj, Vector3.UnitZ * count * (clockwise ? -FullTurn : FullTurn), dur);

    /// <summary>
    /// Adds to the present angle and keeps whole turns, so 720 spins twice. As in Round, a negative
    /// duration repeats it until killed.
    /// </summary>
    public static ValueTween RoundX(this SceneObject obj, float angle, float dur) =>
        Spin(obj, Vector3.UnitX * angle, dur).Relative();

    public static ValueTween RoundY(this SceneObject obj, float angle, float dur) =>
        Spin(obj, Vector3.UnitY * angle, dur).Relative();

    /// <summary>Turns by the angle, less any whole turns in it.</summary>
    public static ValueTween Rotate(this SceneObject obj, float eulerZ, float dur) =>
        AtRest(obj).RotateTo(Vector3.UnitZ * (eulerZ % FullTurn), dur).Relative();

    /// <inheritdoc cref="Rotate"/>
    public static ValueTween RotateY(this SceneObject obj, float eulerY, float dur) =>
        AtRest(obj).RotateTo(Vector3.UnitY * (eulerY % FullTurn), dur).Relative();

    /// <summary>
    /// Starts at this tilt whatever the resting angles are, whereas Shake adds its offset to them.
    /// </summary>
    public static ValueTween ShakeRot(this SceneObject obj, float dur, float angle) =>
        Quiver(obj, dur, _ => Vector3.UnitZ * angle);

    /// <summary>
    /// The offset is in degrees about the X and Y axes; the object tilts and does not change place.
    /// </summary>
    public static ValueTween Shake(this SceneObject obj, float dur, Vector2 offset) =>
        Quiver(obj, dur, rest => rest + offset.WithZ(0));

    public static ValueTween Slide(
        this SceneObject obj, Vector3 offset, float dur, Ease ease = Ease.OutQuad, float easeParam = Overshoot) =>
        AtRest(obj).MoveTo(offset, dur).Relative().Eased(ease, easeParam);

    public static ValueTween Slide2(
        this SceneObject obj, Vector2 offset, float dur, Ease ease = Ease.OutQuad, float easeParam = Overshoot) =>
        obj.Slide(offset.WithZ(0), dur, ease, easeParam);

    /// <summary>
    /// Relative makes the position given to SlideLocalAbs count from where the object rests.
    /// </summary>
    public static ValueTween SlideLocal(
        this SceneObject obj, Vector3 offset, float dur, Ease ease = Ease.OutQuad, float easeParam = Overshoot) =>
        obj.SlideLocalAbs(offset, dur, ease, easeParam).Relative();

    public static ValueTween SlideLocal2(
        this SceneObject obj, Vector2 offset, float dur, Ease ease = Ease.OutQuad, float easeParam = Overshoot) =>
        obj.SlideLocal(offset.WithZ(0), dur, ease, easeParam);

    public static ValueTween SlideLocalAbs(
        this SceneObject obj, Vector3 position, float dur, Ease ease = Ease.OutQuad, float easeParam = Overshoot) =>
        AtRest(obj).MoveLocalTo(position, dur).Eased(ease, easeParam);

    /// <summary>
    /// Despite its name, xPos is an offset: from a local x of 3, a value of 2 ends at 5. SlideXAbs
    /// takes the coordinate itself.
    /// </summary>
    public static ValueTween SlideX(
        this SceneObject obj, float xPos, float dur, Ease ease = Ease.OutQuad, float easeParam = Overshoot) =>
        obj.SlideLocal(Vector3.UnitX * xPos, dur, ease, easeParam);

    public static ValueTween SlideY(
        this SceneObject obj, float yPos, float dur, Ease ease = Ease.OutQuad, float easeParam = Overshoot) =>
        obj.SlideLocal(Vector3.UnitY * yPos, dur, ease, easeParam);

    /// <summary>The other two local coordinates become those of the world position: for unmoved parents.</summary>
    public static ValueTween SlideXAbs(
        this SceneObject obj, float xPos, float dur, Ease ease = Ease.OutQuad, float easeParam = Overshoot) =>
        obj.SlideLocalAbs(AtRest(obj).Position with { X = xPos }, dur, ease, easeParam);

    /// <inheritdoc cref="SlideXAbs"/>
    public static ValueTween SlideYAbs(
        this SceneObject obj, float yPos, float dur, Ease ease = Ease.OutQuad, float easeParam = Overshoot) =>
        obj.SlideLocalAbs(AtRest(obj).Position with { Y = yPos }, dur, ease, easeParam);

    /// <summary>
    /// Both values are offsets. The elastic ease is set last, in place of the OutQuad that
    /// SlideLocal2 has set.
    /// </summary>
    public static ValueTween SlideXYElastic(
        this SceneObject obj, float xPos, float yPos, float dur, float amplitude, float period) =>
        obj.SlideLocal2(new Vector2(xPos, yPos), dur).Eased(Ease.OutElastic, amplitude: amplitude, period: period);

    /// <summary>Hops up and back so many times.</summary>
    public static ValueTween Bounce(
        this SceneObject obj, float offsetY, int count, float period = 0.2f, string? tweenId = null)
    {
        // Taken once a running hop has been completed, so that bounces in quick succession do not
        // climb.
        var ground = AtRest(obj).Position;
        // The path ends where it began, so loops join without a jump. The period is for one hop: 3
        // hops of 0.2 s take 0.6 s.
        return obj.Transform.MoveAlong([ground, ground + Vector3.UnitY * offsetY, ground], period, PathShape.Curved)
            .Eased(Ease.OutBounce).Looped(count).WithId(tweenId);
    }

    private static Transform AtRest(SceneObject obj)
    {
        // Completing, unlike killing, puts the object at its goal: a slide by 2 cut off by a slide
        // by 3 still ends 5 away.
        Tweens.Complete(obj.Transform);
        return obj.Transform;
    }

    /// <summary>
    /// The sign of the duration only chooses between one pass and endless ones: -2 repeats a pass
    /// of 2 s. The linear ease keeps the speed even where passes meet.
    /// </summary>
    private static ValueTween Spin(SceneObject obj, Vector3 angles, float dur) =>
        AtRest(obj).RotateTo(angles, Math.Abs(dur)).Eased(Ease.Linear).Looped(dur < 0 ? Tween.Endless : 1);

    private static ValueTween Quiver(SceneObject obj, float dur, Func<Vector3, Vector3> tilted)
    {
        const float Amplitude = 0.1f, Period = 0.15f;

        // A whole turn left in the angles would be unwound on the way back: from a tilt of 10 to a
        // rest of 360, the object would swing through 350 degrees.
        var rest = Maths.WithoutWholeTurns(AtRest(obj).LocalAngles);
        return obj.Transform.RotateTo(rest, dur).From(tilted(rest))
            .Eased(Ease.OutElastic, amplitude: Amplitude, period: Period);
    }
}
