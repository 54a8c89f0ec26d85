/// <summary>Closes a round opening in a dark cover, and opens it again. The name chooses the shape.</summary>
public class SpotlightTransition : Transition
{
    private const float DarkSeconds = 0.2f;

    public override string Name => GUISceneSpotlight.CircleMode;

    public override IEnumerator CoTransitionIn(float duration)
    {
        yield return Wait.Seconds(DarkSeconds);
        GUISceneSpotlight.Hide(duration, Name);
        yield return Wait.Seconds(duration);
    }

    public override IEnumerator CoTransitionOut(float duration)
    {
        GUISceneSpotlight.Show(duration, Name);
        yield return Wait.Seconds(duration);
    }
}
