/// <summary>Fades a popup's backdrop in and out while its body slides. It sits on the popup's root.</summary>
public sealed class BackdropFade(Renderer backdrop, PopupAnimation slide) : Component
{
    private readonly float fullAlpha = backdrop.Color.A;

    public void OnWillLeavePopup() => FadeTo(0, slide.CloseDuration);

    protected override void OnEnable() => FadeTo(fullAlpha, slide.ShowDuration / 2).From(0f);

    private ValueTween FadeTo(float alpha, float seconds)
    {
        Tweens.Kill(backdrop);
        return backdrop.FadeTo(alpha, seconds);
    }
}
