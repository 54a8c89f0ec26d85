/// <summary>Only waits.</summary>
public sealed class DelayTransition : Transition
{
    public override string Name => "Delay";

    public override IEnumerator CoTransitionIn(float duration) => CoTransitionOut(duration);

    public override IEnumerator CoTransitionOut(float duration)
    {
        // A zero or negative duration ends the coroutine without yielding, so no frame is spent
        // waiting.
        if (duration > 0)
            yield return Wait.Seconds(duration);
    }
}
