namespace TesselModule.CVConsent;

/// <summary>A first-run dialog. The only way past it is to agree to the terms.</summary>
public abstract class TermsDialog : ConsentDialog
{
    public required Toggle termsOfServiceToggle;
    public required Sprite startButtonImage;

    /// <summary>The start button's inactive look, and its active one.</summary>
    public string[] buttonSprites { get; init; } = ["button_grey", "button_go"];

    public Action? OnDidClickStartPlaying { get; set; }

    protected virtual bool MayStart => termsOfServiceToggle.IsOn;

    protected virtual bool IsAllTicked => MayStart;

    public override void Show()
    {
        UpdateStartButton();
        base.Show();
    }

    public void OnClickStartPlayingButton()
    {
        if (!MayStart)
            return;
        StoreAnswer();

        // Whatever a region's dialog keeps, a kill must not ask for it again.
        Preferences.Flush();
        OnDidClickStartPlaying?.Invoke();
    }

    protected void UpdateStartButton() => startButtonImage.ImageName = buttonSprites[IsAllTicked ? 1 : 0];

    protected abstract void StoreAnswer();
}
