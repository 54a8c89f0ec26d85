using System.Globalization;
using Corvelle;

namespace TesselModule.CVConsent;

/// <summary>What all consent dialogs share: the company's name in their texts, and the links to its pages.</summary>
public abstract class ConsentDialog : Component
{
    private string termsOfServiceURL = "";
    private string privacyPolicyURL = "";
    private string advertisingPartnersURL = "";

    /// <summary>Runs once, before the dialog is first shown.</summary>
    public void Initialize(CVConsentSetting setting)
    {
        termsOfServiceURL = setting.termsOfServiceURL;
        privacyPolicyURL = setting.privacyPolicyURL;
        advertisingPartnersURL = setting.advertisingPartnersURL;
        FillLabels(setting);
    }

    public virtual void Show() => Object.SetActive(true);

    public void OnClickTermsOfSercvicesLink() => NativeInterface.OpenURL(termsOfServiceURL);

    public void OnClickPrivacyPolicyLink() => NativeInterface.OpenURL(privacyPolicyURL);

    public void OnClickAdvertisingNetworksAndTheirPartnersLink() => NativeInterface.OpenURL(advertisingPartnersURL);

    /// <summary>Takes the label's own text as the format.</summary>
    protected static void Fill(Label label, params ReadOnlySpan<object?> values) =>
        label.Text = string.Format(CultureInfo.InvariantCulture, label.Text, values);

    protected abstract void FillLabels(CVConsentSetting setting);
}
