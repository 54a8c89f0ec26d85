/// <summary>Lets a button's face give way under the pointer and spring back.</summary>
public sealed class ButtonFace(KitUIItem item, SceneObject face, float pressedScale) : Component
{
    private const float DownSeconds = 0.06f;
    private const float UpSeconds = 0.24f;
    private const float Overshoot = 3;

    public SceneObject Face => face;

    protected override void OnWake()
    {
        item.OnDown += () => ScaleTo(pressedScale, DownSeconds);
        item.OnUp += () => ScaleTo(1, UpSeconds).Eased(Ease.OutBack, Overshoot);

        // In a list, a click can be over before the button has gone down.
        item.OnClick += () => face.Scaled(pressedScale);
    }

    protected override void OnDisable()
    {
        Tweens.Kill(this);
        face.Scaled(1);
    }

    private ValueTween ScaleTo(float scale, float seconds)
    {
        Tweens.Kill(this);
        return face.Transform.ScaleTo(new Vector3(scale, scale, 1), seconds).WithId(this);
    }
}
