/// <summary>Shrinks its object while an item is pressed. The item's collider keeps its size in the world.</summary>
public sealed class KitUIScaleTweenItem : KitUIItemControl
{
    /// <summary>The pressed width and height, as a share of the resting ones.</summary>
    public float onDownScale = 0.93f;

    public float tweenDuration = 0.08f;

    private Vector3 onUpScale;
    private float share = 1;
    private Tween? tween;

    public override void ButtonDown() => ScaleTo(onDownScale);

    public override void ButtonUp() => ScaleTo(1);

    protected override void OnWake() => onUpScale = Transform.LocalScale;

    protected override void OnDisable()
    {
        base.OnDisable();
        tween?.Kill();
        if (share != 1)
            Show(1);
    }

    private void ScaleTo(float goal)
    {
        tween?.Kill();
        tween = Tweens.To(() => share, Show, goal, tweenDuration).InRealTime();
    }

    private void Show(float value)
    {
        share = value;
        Transform.LocalScale = onUpScale * new Vector3(share, share, 1);
        if (share > 0 && uiItem?.Object.IsWithin(Object) == true)
            uiItem.SetColliderSize(1 / share);
    }
}
