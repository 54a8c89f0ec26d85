using Corvelle;

namespace TesselModule.CVConsent;

/// <summary>The first-run dialog where the terms are all there is to ask.</summary>
public sealed class ConsentWorld : TermsDialog
{
    public required Label termsOfServiceLabel;

    public void OnValueChangeTermsOfServiceToggle() => UpdateStartButton();

    protected override void FillLabels(CVConsentSetting setting) =>
        Fill(termsOfServiceLabel, setting.companyDisplayName);

    protected override void StoreAnswer() => Platform.IsTOSAgreed = true;
}
