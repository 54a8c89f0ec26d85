using Corvelle;

namespace TesselModule.CVConsent;

/// <summary>The first-run dialog of Korea, where the privacy policy needs an agreement of its own.</summary>
public sealed class ConsentKR : TermsDialog
{
    public required Toggle protectionPolicyToggle;
    public required Label termsOfServicesLabel;

    protected override bool MayStart => base.MayStart && protectionPolicyToggle.IsOn;

    public void OnClickTermsOfServiceToggle() => UpdateStartButton();

    public void OnClickProtectionPolicyToggle() => UpdateStartButton();

    protected override void FillLabels(CVConsentSetting setting) =>
        Fill(
            termsOfServicesLabel,
            setting.companyDisplayName,
            setting.privacyPolicyURL,
            setting.emailAddressForCRM,
            setting.emailAddressForCRM);

    // This raises no consent event; the platform adopts the key when it next reads the terms.
    protected override void StoreAnswer() => SavedPrefs.Set(nameof(Platform.CONSENT_DEPRECATED.CV_TermsAgree), 1);
}
