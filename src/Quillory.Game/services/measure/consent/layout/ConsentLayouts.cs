/*
 * Builds the scene objects of the consent dialogs and of the tracking pre-prompt, one factory for
 * each layout. A factory makes the dialog component first, because the rows need its handlers,
 * then adds rows to a ConsentSheet in the order in which they appear on the screen. The toggles,
 * labels and start button that the sheet returns go into the dialog's fields, where its own code
 * reads and changes them. OnSky or OverGame comes last and wraps the rows up. Texts keep their
 * placeholders here, and the dialog's FillLabels supplies the values.
 */
using static Layouts;

namespace TesselModule.CVConsent;

/// <summary>The consent dialogs and their texts. {0} is the company's name.</summary>
public static class ConsentLayouts
{
    private const string Welcome = "Welcome!";
    private const string Terms = "I agree to {0}'s Terms of Service and have read the Privacy Policy.";
    private const string TermsLink = "Terms of Service";
    private const string PrivacyLink = "Privacy Policy";
    private const string PartnersLink = "Advertising partners";
    private const string StartPlaying = "Start playing";

    /// <summary>
    /// The placeholders follow the argument order in ConsentKR.FillLabels: company name, privacy
    /// policy address, then the contact e-mail twice, so {2} and {3} show the same one. A change of
    /// order here needs the same change there.
    /// </summary>
    private const string KoreanTerms =
        "{0}의 이용약관에 따라 게임을 무료로 즐길 수 있습니다. 진행 상황과 설정, 이용 기록은 이 기기에 저장되며, "
        + "서버 주소를 직접 설정하지 않는 한 외부로 전송되지 않습니다.\n"
        + "개인정보 처리방침: {1}\n문의: {2}\n동의 철회: {3}";

    [Template("ConsentWorld")]
    public static SceneObject World()
    {
        var dialog = Blank<ConsentWorld>();
        var sheet = new ConsentSheet(Welcome);
        sheet.Text("One thing before your first puzzle:", lines: 1);
        // Both results must land in the dialog: MayStart reads the toggle, and FillLabels writes
        // the company's name into the label.
        dialog.termsOfServiceToggle = sheet.Choice(
            "terms", Terms, lines: 3, dialog.OnValueChangeTermsOfServiceToggle, out dialog.termsOfServiceLabel);
        sheet.Links((TermsLink, dialog.OnClickTermsOfSercvicesLink), (PrivacyLink, dialog.OnClickPrivacyPolicyLink));
        sheet.Links((PartnersLink, dialog.OnClickAdvertisingNetworksAndTheirPartnersLink));
        // UpdateStartButton swaps the image of this face between the two entries of buttonSprites,
        // so the dialog has to keep it.
        dialog.startButtonImage = sheet.Button("start", StartPlaying, dialog.OnClickStartPlayingButton);
        return sheet.OnSky(nameof(ConsentWorld), dialog);
    }

    /// <summary>
    /// Upside-down and auto-rotating screens share the narrow panel of 540 pixels; only the
    /// landscape template gets the wide one of 900.
    /// </summary>
    [Template("ConsentEU_Portrait")]
    [Template("ConsentEU_PortraitUpsideDown")]
    [Template("ConsentEU_AutoRotation")]
    public static SceneObject PortraitEU() => EU(isWide: false);

    [Template("ConsentEU_Landscape")]
    public static SceneObject LandscapeEU() => EU(isWide: true);

    [Template("ConsentKR_Portrait")]
    [Template("ConsentKR_PortraitUpsideDown")]
    [Template("ConsentKR_AutoRotation")]
    public static SceneObject PortraitKR() => KR(isWide: false);

    [Template("ConsentKR_Landscape")]
    public static SceneObject LandscapeKR() => KR(isWide: true);

    [Template("ConsentTargetingAds")]
    public static SceneObject TargetingAds()
    {
        var dialog = Blank<ConsentTargetingAds>();
        var sheet = new ConsentSheet("Your Privacy");
        sheet.Illustration("img_privacy");
        dialog.termsOfServiceLabel = sheet.Text(
            "{0} and its advertising partners may use your data to choose ads for you, but only if you allow it.",
            lines: 4);
        // The handler wants the very toggle that this call has yet to return. The lambda therefore
        // reads the field when the toggle changes, by which time it has been assigned.
        dialog.targetingAdsToggle = sheet.Choice(
            "ads", "Allow personalised ads", lines: 1,
            () => dialog.OnClickTargetingAdsToggle(dialog.targetingAdsToggle), out _);
        sheet.Links((PartnersLink, dialog.OnClickAdvertisingNetworksAndTheirPartnersLink));
        sheet.Links(("Read the Privacy Policy here", dialog.OnClickHereLink));
        sheet.Button("save", "Save", dialog.OnClickSaveButton);
        // Escape does the same as Save. The choice was already stored when the box was clicked, so
        // leaving this way loses nothing.
        return sheet.OverGame(nameof(ConsentTargetingAds), dialog)
            .With(new ModalDialog { OnEscape = dialog.OnClickSaveButton });
    }

    [Template("ATTHelper")]
    public static SceneObject Tracking()
    {
        // Both orientations are built together. Each component serves twice: the helper holds it,
        // and its own sheet sends the Continue click to it.
        ATTPrePrompt portrait = new(), landscape = new();
        return new SceneObject(nameof(ATTHelper)).With(
            new ATTHelper(portrait, landscape), PrePrompt(portrait, isWide: false), PrePrompt(landscape, isWide: true));
    }

    private static SceneObject EU(bool isWide)
    {
        var dialog = Blank<ConsentEU>();
        var sheet = new ConsentSheet(Welcome, isWide);
        dialog.termsOfServiceToggle = sheet.Choice(
            "terms", Terms, lines: 3, dialog.OnValueChangeTermsOfServiceToggle, out dialog.termsOfServiceCompanyLabel);
        sheet.Links((TermsLink, dialog.OnClickTermsOfSercvicesLink), (PrivacyLink, dialog.OnClickPrivacyPolicyLink));
        // This toggle feeds IsAllTicked and the stored answer but not MayStart, so leaving it
        // unticked is stored as a refusal and does not block the start.
        dialog.targetingAdsToggle = sheet.Choice(
            "ads", "Optional: {0} and its partners may use my data to choose ads for me.", lines: 3,
            dialog.OnValueChangeTargetingAdsToggle, out dialog.personalCompanyLabel);
        sheet.Links((PartnersLink, dialog.OnClickAdvertisingNetworksAndTheirPartnersLink));
        dialog.startButtonImage = sheet.Button("start", StartPlaying, dialog.OnClickStartPlayingButton);

        // The button stays grey until both are ticked, which must not pass for a refusal.
        sheet.Note("The first box is all you need to start.");
        return sheet.OnSky(nameof(ConsentEU), dialog);
    }

    private static SceneObject KR(bool isWide)
    {
        var dialog = Blank<ConsentKR>();
        var sheet = new ConsentSheet("환영합니다!", isWide);
        // The company's details go into the document, so its label is the one to keep. The two
        // choices below have no placeholders, and their labels are discarded.
        dialog.termsOfServicesLabel = sheet.Document(KoreanTerms, lines: 8);
        sheet.Links(("이용약관", dialog.OnClickTermsOfSercvicesLink), ("개인정보 처리방침", dialog.OnClickPrivacyPolicyLink));
        dialog.termsOfServiceToggle = sheet.Choice(
            "terms", "이용약관 동의 (필수)", lines: 1, dialog.OnClickTermsOfServiceToggle, out _);
        // Unlike the ads box of the EU dialog, this one is part of MayStart, so a click on the
        // start button does nothing until both boxes are ticked.
        dialog.protectionPolicyToggle = sheet.Choice(
            "policy", "개인정보 수집 및 이용 동의 (필수)", lines: 1, dialog.OnClickProtectionPolicyToggle, out _);
        dialog.startButtonImage = sheet.Button("start", "게임 시작", dialog.OnClickStartPlayingButton);
        return sheet.OnSky(nameof(ConsentKR), dialog);
    }

    private static SceneObject PrePrompt(ATTPrePrompt panel, bool isWide)
    {
        var sheet = new ConsentSheet("About Ads", isWide);
        // Adds a row only in the narrow panel; the wide one goes straight to the text.
        sheet.Illustration("img_privacy");
        sheet.Text(
            "Next, your device asks whether this game may track you. If you allow it, ads can suit you better. "
            + "The game plays the same either way.",
            lines: 5);
        sheet.Button("continue", "Continue", panel.OnClickConitinue);
        return sheet.OverGame(nameof(ATTPrePrompt), panel);
    }
}
