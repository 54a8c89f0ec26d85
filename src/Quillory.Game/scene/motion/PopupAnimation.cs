/*
 * Moves a popup's body between its resting place and a place off the screen, as a tween sequence
 * that ends in a callback. The coroutines start such a sequence through WaitFor and yield until it
 * has called back or stopped. Show and close share one tween id, so starting either cuts the other
 * short. Both rely on the resting place and view size that OnWake records.
 */
using Corvelle.Diagnostics;

/// <summary>Slides a popup's body in and out. The scene director waits for it.</summary>
public sealed class PopupAnimation : Component, IAnimationHandler
{
    private const float timeAdjustment = 0.625f;
    private const float Amplitude = 0.8f;
    private const float SettledShareOfDiagonal = 0.1f;
    private const int SettleFrames = 2;

    /// <summary>
    /// Must keep the order of DIRECTION from UP to RIGHT, because OffScreen subtracts UP to get the
    /// index: LEFT is 3, so it reads entry 2, the negative X axis.
    /// </summary>
    private static readonly Vector3[] directions = [Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitX, Vector3.UnitX];

    public required Camera cam;
    public required SceneObject target;
    public SceneObject? bg;
    public DIRECTION showDirection;
    public DIRECTION closeDirection;
    public float showDuration = 0.7f;
    public float closeDuration = 0.3f;
    public Ease showEase = Ease.OutElastic;
    public Ease closeEase = Ease.InElastic;

    private Vector3 originalPos;
    private Vector2 screenSize;
    /// <summary>
    /// True from the end of a show's sequence until its delayed callback. It keeps WaitFor waiting
    /// although the sequence no longer plays.
    /// </summary>
    private bool isSettling;

    public Camera Cam { get => cam; set => cam = value; }

    public SceneObject Target { get => target; set => target = value; }

    public SceneObject? BG { get => bg; set => bg = value; }

    public DIRECTION ShowDirection { get => showDirection; set => showDirection = value; }

    public DIRECTION CloseDirection { get => closeDirection; set => closeDirection = value; }

    public float ShowDuration { get => showDuration; set => showDuration = value; }

    public float CloseDuration { get => closeDuration; set => closeDuration = value; }

    public Ease ShowEase { get => showEase; set => showEase = value; }

    public Ease CloseEase { get => closeEase; set => closeEase = value; }

    /// <summary>The elastic period of the show.</summary>
    public float AdjustedShowTime => showDuration * timeAdjustment;

    /// <summary>The elastic period of the close.</summary>
    public float AdjustedCloseTime => closeDuration + closeDuration * timeAdjustment;

    public IEnumerator CoShowAnimation() => WaitFor(AnimateShow);

    public IEnumerator CoHideAnimation() => WaitFor(AnimateClose);

    public Sequence AnimateShow(Action? onComplete)
    {
        bg?.SetActive(true);
        var motion = Restart();
        // Puts the body back even when no direction is set, since an earlier close may have left
        // it off the screen and no move would follow to bring it in.
        target.Transform.LocalPosition = originalPos;
        if (OffScreen(showDirection) is { } exit)
        {
            // The start is the exit place negated: with UP and a view 10 high the exit is (0, 10,
            // 0), so the body starts at (0, -10, 0) and rises to its resting place.
            motion.Append(target.Transform.MoveLocalTo(originalPos, showDuration).From(-exit)
                .Eased(showEase, amplitude: Amplitude, period: AdjustedShowTime));
        }

        return motion.AppendCallback(() => FinishShow(onComplete));
    }

    /// <summary>The body stays off the screen until the next show.</summary>
    public Sequence AnimateClose(Action? onComplete)
    {
        bg?.SetActive(false);
        var motion = Restart();
        if (OffScreen(closeDirection) is { } exit)
        {
            motion.Append(target.Transform.MoveLocalTo(exit, closeDuration)
                .Eased(closeEase, amplitude: Amplitude, period: AdjustedCloseTime));
        }

        // With no direction the sequence holds just this callback, so the close still completes,
        // without a move.
        return motion.AppendCallback(onComplete);
    }

    public Vector2 GetScreenSize() => cam.ViewSize;

    /// <summary>
    /// The product is taken axis by axis, so a vertical pick lies one view height away and a
    /// horizontal pick one view width.
    /// </summary>
    public Vector3 GetRandomDestination() => directions[Dice.Range(0, directions.Length)] * screenSize.WithZ(0);

    protected override void OnWake()
    {
        // Read before any motion has displaced the body; each show ends here, so a later change of
        // the layout is not picked up.
        originalPos = target.Transform.LocalPosition;
        screenSize = GetScreenSize();
    }

    // A motion that is cut short never calls back, and the director must not wait for it for ever.
    private IEnumerator WaitFor(Func<Action, Sequence> animate)
    {
        var isDone = false;
        var motion = animate(() => isDone = true);
        // Checked once a frame. The callback is the normal way out; the second condition ends the
        // wait when a restart has killed this motion.
        while (!isDone && (motion.IsPlaying || isSettling))
            yield return null;
    }

    private Sequence Restart()
    {
        Tweens.Kill(InstanceId);
        return Tweens.Sequence().WithId(InstanceId).BoundTo(this);
    }

    /// <summary>Where a body that travels this way leaves the screen; it enters from the opposite place.</summary>
    private Vector3? OffScreen(DIRECTION direction) => direction switch
    {
        >= DIRECTION.UP and <= DIRECTION.RIGHT => directions[direction - DIRECTION.UP] * screenSize.Y,
        DIRECTION.RANDOM => GetRandomDestination(),
        _ => null,
    };

    private void FinishShow(Action? onComplete)
    {
        // A view of 16 by 12 has a diagonal of 20, so a body within 2 units of its resting place
        // counts as arrived. Further away, the callback is put off by SettleFrames frames and then
        // comes wherever the body is.
        var distance = Vector3.Distance(target.Transform.LocalPosition, originalPos);
        if (distance <= screenSize.Length() * SettledShareOfDiagonal)
        {
            onComplete?.Invoke();
            return;
        }

        Debugger.Log("FIXME : PopupAnimation Wait 2 frame");
        // Set while the sequence is still running its last callback, so WaitFor finds no gap
        // between the two conditions.
        isSettling = true;
        TaskManager.DoNextFrame(Settled, SettleFrames);

        void Settled()
        {
            isSettling = false;
            onComplete?.Invoke();
        }
    }
}
