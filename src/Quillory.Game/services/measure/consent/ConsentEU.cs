/*
 * Asks for the terms and, as a separate choice, for personalised ads. Either toggle repaints the
 * start button, and a click on that button stores both answers.
 */
using Corvelle;

namespace TesselModule.CVConsent;

/// <summary>The first-run dialog of the consent region. Personalised ads are the player's free choice.</summary>
public sealed class ConsentEU : TermsDialog
{
    public required Toggle targetingAdsToggle;
    public required Label termsOfServiceCompanyLabel;
    public required Label personalCompanyLabel;

    /// <summary>
    /// Governs only the button's look: with just the terms ticked it stays grey, but MayStart
    /// already lets the click through.
    /// </summary>
    protected override bool IsAllTicked => MayStart && targetingAdsToggle.IsOn;

    public void OnValueChangeTermsOfServiceToggle() => UpdateStartButton();

    public void OnValueChangeTargetingAdsToggle() => UpdateStartButton();

    protected override void FillLabels(CVConsentSetting setting)
    {
        Fill(termsOfServiceCompanyLabel, setting.companyDisplayName);
        Fill(personalCompanyLabel, setting.companyDisplayName);
    }

    protected override void StoreAnswer()
    {
        Platform.IsTOSAgreed = true;
        Platform.IsTargetingAdsAgreed = targetingAdsToggle.IsOn;
    }
}
