/// <summary>Springs a control's scale when it is pressed and when it is let go.</summary>
public sealed class ButtonTween : KitUIItemControl
{
    public Vector3 onDownScale = new(0.9f);

    /// <summary>Seconds of each spring; with 0 or less the scale switches at once.</summary>
    public float tweenDuration = 1.3f;

    private const float SpringAmplitude = 1.2f;
    private const float SpringPeriod = 0.15f;

    private Vector3 onUpScale;
    private Vector3 tweenTargetScale = Vector3.One;
    private bool internalTweenInProgress;
    private Tween? spring;

    public override void ButtonDown()
    {
        Transform.LocalScale = onUpScale;
        SpringTo(onDownScale);
    }

    public override void ButtonUp() => SpringTo(onUpScale);

    public void TweenButton() =>
        spring = (uiItem?.Transform ?? Transform).ScaleTo(tweenTargetScale, tweenDuration)
            .Eased(Ease.OutElastic, amplitude: SpringAmplitude, period: SpringPeriod)
            .WithId(Object.Name).OnComplete(OnCompleteTween);

    public void OnCompleteTween() => internalTweenInProgress = false;

    protected override void OnWake() => onUpScale = Transform.LocalScale;

    protected override void OnEnable()
    {
        base.OnEnable();

        // A spring left over from a press that never ended would shrink the button for good.
        spring?.Kill();
        internalTweenInProgress = false;
        Transform.LocalScale = onUpScale;
    }

    private void SpringTo(Vector3 scale)
    {
        if (tweenDuration <= 0)
        {
            Transform.LocalScale = scale;
            return;
        }

        tweenTargetScale = scale;
        if (internalTweenInProgress)
            Tweens.Complete(Object.Name);
        TweenButton();
        internalTweenInProgress = true;
    }
}
