/// <summary>Squashes and stretches its object for as long as it is enabled.</summary>
public sealed class PuddingAnimation : Component
{
    /// <summary>The scale at the far end of the wobble, whatever the object's own scale is.</summary>
    public Vector2 targetScale = new(1.02f, 0.97f);
    public float duration = 1.2f;
    public bool playOnce;

    /// <summary>The seconds by which the height lags behind the width.</summary>
    public float yDelay = 0.1f;
    public Ease ease = Ease.InOutCubic;

    private Vector3 originalScale = Vector3.One;

    public static void Do(SceneObject target)
    {
        var pudding = target.Get<PuddingAnimation>() ?? target.Add<PuddingAnimation>();
        pudding.StopAllRoutines();
        if (target.IsActive)
            pudding.StartRoutine(pudding.Wobble());
    }

    public void Reset()
    {
        StopAllRoutines();
        Tweens.Kill(Transform);
        Transform.LocalScale = originalScale;
    }

    public void TweenScaleToOriginal() => Transform.ScaleTo(originalScale, duration / 2).Eased(ease);

    protected override void OnWake() => originalScale = Transform.LocalScale;

    protected override void OnEnable() => Do(Object);

    protected override void OnDisable() => Reset();

    private IEnumerator Wobble()
    {
        var passes = playOnce ? 1 : Tween.Endless;
        Tweens.Kill(Transform);
        Transform.ScaleXTo(targetScale.X, duration / 2).Eased(ease).Looped(passes, LoopMode.Yoyo);
        yield return Wait.Seconds(yDelay);
        Transform.ScaleYTo(targetScale.Y, duration / 2).Eased(ease).Looped(passes, LoopMode.Yoyo)
            .OnComplete(TweenScaleToOriginal);
    }
}
