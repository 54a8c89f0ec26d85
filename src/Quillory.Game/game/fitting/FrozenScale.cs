/// <summary>Undoes whatever scaling its object is given in the frame in which it is shown.</summary>
public sealed class FrozenScale : Component
{
    protected override void OnEnable() => StartRoutine(CoFitBackground());

    private IEnumerator CoFitBackground()
    {
        yield return null;
        Transform.LocalScale = Vector3.One;
    }
}
