public sealed partial class IOSSwitch
{
    /// <summary>The knob shrinks back this many times more slowly than it widens.</summary>
    public const float SCALE_UP_TWEEN_MULTIPLE = 8;

    /// <summary>When off, the widened knob shrinks back without waiting for the release.</summary>
    public bool canButtonBeHeldDown = true;

    public float handlerScaleTweenSec = 0.05f;

    private const float Widening = 1.2f;

    /// <summary>
    /// Measured from the knob by InitData, which has to run before OnEnable applies it; until then
    /// it is zero.
    /// </summary>
    private Vector2 handlerSmallSize;
    private Routine? resizing;

    protected override bool FollowsEndOfPress => canButtonBeHeldDown;

    private Vector2 handlerWideSize => handlerSmallSize * new Vector2(Widening, 1);

    protected override void OnEnable()
    {
        base.OnEnable();
        resizing?.Stop();
        handler.Size = handlerSmallSize;
    }

    private void ResizeKnob(Vector2 size, float seconds)
    {
        // Two resizes running together would both write the knob's size.
        resizing?.Stop();
        resizing = StartRoutine(ScaleTween(size, seconds));
    }

    private IEnumerator ScaleTween(Vector2 size, float seconds)
    {
        // Starting from the present size lets a release in mid-widening shrink without a jump.
        var start = handler.Size;
        // With 0 seconds or less the loop is skipped, so nothing is divided by zero and the size
        // is set at once.
        for (var elapsed = 0f; elapsed < seconds; elapsed += Clock.RealDelta)
        {
            handler.Size = Vector2.Lerp(start, size, elapsed / seconds);
            yield return null;
        }

        handler.Size = size;
        // The nested call targets the small size, so it fails this test and the recursion ends
        // there.
        if (!canButtonBeHeldDown && size != handlerSmallSize)
            yield return ScaleTween(handlerSmallSize, seconds);
    }
}
