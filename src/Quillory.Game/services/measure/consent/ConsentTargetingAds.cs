using Corvelle;

namespace TesselModule.CVConsent;

/// <summary>The choice of personalised ads, from the settings. A click on the box counts at once.</summary>
public sealed class ConsentTargetingAds : ConsentDialog
{
    public required Toggle targetingAdsToggle;
    public required Label termsOfServiceLabel;

    public Action? OnDidClickSave { get; set; }

    public override void Show()
    {
        // Set while the dialog is hidden, the toggle reports no change.
        targetingAdsToggle.IsOn = Platform.IsTargetingAdsAgreed;
        base.Show();
    }

    public void OnClickHereLink() => OnClickPrivacyPolicyLink();

    public void OnClickTargetingAdsToggle(Toggle toggle) => Platform.IsTargetingAdsAgreed = toggle.IsOn;

    public void OnClickSaveButton() => OnDidClickSave?.Invoke();

    protected override void FillLabels(CVConsentSetting setting) =>
        Fill(termsOfServiceLabel, setting.companyDisplayName);
}
