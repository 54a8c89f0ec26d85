/*
 * Carries the company name, page addresses and contact address that the consent dialogs show or
 * open. CVConsentBehaviour loads the shipped values by company name and falls back to an empty
 * record, which DidFillEverything reports as incomplete.
 */
namespace TesselModule.CVConsent;

/// <summary>Who asks for the consents, and where their texts are. An address may name a shipped page.</summary>
public sealed record CVConsentSetting
{
    public const string EmailSetting = "consentEmail";

    public string companyDisplayName { get; init; } = "";

    public string termsOfServiceURL { get; init; } = "";

    public string privacyPolicyURL { get; init; } = "";

    public string advertisingPartnersURL { get; init; } = "";

    public string emailAddressForCRM { get; init; } = "";

    [Asset(App.CompanyName)]
    public static CVConsentSetting Shipped() => new()
    {
        companyDisplayName = App.CompanyName,
        termsOfServiceURL = "pages/terms.html",
        privacyPolicyURL = "pages/privacy.html",
        advertisingPartnersURL = "pages/partners.html",
        emailAddressForCRM = Settings.GetString(EmailSetting),
    };

    /// <summary>
    /// False as soon as one value is null or empty; a value of spaces counts as filled.
    /// </summary>
    public bool DidFillEverything() =>
        !Array.Exists(
            [companyDisplayName, termsOfServiceURL, privacyPolicyURL, advertisingPartnersURL, emailAddressForCRM],
            string.IsNullOrEmpty);
}
