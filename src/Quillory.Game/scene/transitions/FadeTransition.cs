/// <summary>Fades to black and back.</summary>
public sealed class FadeTransition : Transition
{
    public override string Name => "Fade";

    public override IEnumerator CoTransitionIn(float duration)
    {
        GUISceneFader.Instance.FadeIn(duration);
        // The fade call is not yielded on, so this wait of equal length is what keeps the
        // coroutine running meanwhile.
        yield return Wait.Seconds(duration);
    }

    public override IEnumerator CoTransitionOut(float duration)
    {
        GUISceneFader.Instance.FadeOut(duration, 1);
        yield return Wait.Seconds(duration);
    }
}
