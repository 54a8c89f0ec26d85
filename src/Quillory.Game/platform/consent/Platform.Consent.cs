using System.Globalization;

namespace Corvelle;

// The logger asks for the region and the terms from any thread, so those two readers use nothing but the
// preferences and the cached locale.
public static partial class Platform
{
    public const string TARGETING_ADS_AGREED_TIME_KEY = "targeting_ads_agreed_time";

    private const string Yes = "yes";
    private const string No = "no";

    private static readonly HashSet<string> ConsentRegion =
    [
        "BE", "FR", "IT", "LU", "NL", "DE", "DK", "IE", "GB", "GR", "PT", "ES", "AT", "FI", "SE",
        "HU", "CY", "CZ", "EE", "LV", "LT", "MT", "PL", "SK", "SI", "BG", "RO", "HR", "BR",
    ];

    /// <summary>A consent was stated or changed, or is announced at start-up.</summary>
    public static event Action<CONSENT, bool>? OnChangeConsentAgree;

    /// <summary>The answer to the tracking-permission prompt.</summary>
    public static event Action<bool>? ATTAgree;

    /// <summary>Each name is also the preferences key.</summary>
    public enum CONSENT
    {
        TOS_Agreed,
        Targeting_Ads_Agreed,
    }

    /// <summary>The keys under which older versions stored 1 for agreed terms.</summary>
    public enum CONSENT_DEPRECATED
    {
        GDPR_Agreed,
        CV_TermsAgree,
    }

    public static bool IsTOSAgreed
    {
        get
        {
            AdoptOldAgreement();
            return GetConsentAgree(CONSENT.TOS_Agreed);
        }

        set => SetConsentAgree(CONSENT.TOS_Agreed, value);
    }

    public static bool IsTargetingAdsAgreed
    {
        get => GetConsentAgree(CONSENT.Targeting_Ads_Agreed);
        set => SetConsentAgree(CONSENT.Targeting_Ads_Agreed, value);
    }

    /// <summary>The player has answered, whichever way.</summary>
    public static bool IsShownTargetingAdsAgreed => Preferences.HasKey(nameof(CONSENT.Targeting_Ads_Agreed));

    /// <summary>Whether a country, or else the device's, is in the consent region.</summary>
    public static bool IsNeedTargetingAdsAgree(string? cc = null) =>
        ConsentRegion.Contains(cc ?? NativeInterface.GetCurrentLocaleID());

    public static bool IsEU(string? cc = null) => IsNeedTargetingAdsAgree(cc);

    public static bool GetConsentAgree(CONSENT type) => Preferences.GetString(type.ToString()) == Yes;

    public static void SetConsentAgree(CONSENT type, bool agreed)
    {
        Preferences.SetString(type.ToString(), agreed ? Yes : No);
        if (type == CONSENT.Targeting_Ads_Agreed)
            KeepAgreedTime(agreed);

        // The answer must be on the disk before anything acts on it: asked again after a kill, a player who said no
        // could be taken at their first word.
        Preferences.Flush();
        AnnounceConsent(type, agreed);
    }

    public static string GetTargetingAdsAgreedTime() => Preferences.GetString(TARGETING_ADS_AGREED_TIME_KEY);

    public static void InitConsent()
    {
        AnnounceConsent(CONSENT.TOS_Agreed, IsTOSAgreed);
        if (IsNeedTargetingAdsAgree())
            AnnounceConsent(CONSENT.Targeting_Ads_Agreed, IsTargetingAdsAgreed);
    }

    public static void SetATTAgree(bool agreed)
    {
        EngineLog.Info($"Corvelle.Promotion.ATTAgree : {agreed}");
        ATTAgree?.Invoke(agreed);
    }

    private static void AnnounceConsent(CONSENT type, bool agreed)
    {
        EngineLog.Info($"Corvelle.GDPR.Promotion.GDPRAgreeAdvertisement::GDPRAgree : {agreed}");
        OnChangeConsentAgree?.Invoke(type, agreed);
    }

    private static void KeepAgreedTime(bool agreed)
    {
        if (!agreed)
            Preferences.DeleteKey(TARGETING_ADS_AGREED_TIME_KEY);
        else if (!Preferences.HasKey(TARGETING_ADS_AGREED_TIME_KEY))
            Preferences.SetString(TARGETING_ADS_AGREED_TIME_KEY, Clock.Now.ToString(CultureInfo.InvariantCulture));
    }

    private static void AdoptOldAgreement()
    {
        const string First = nameof(CONSENT_DEPRECATED.GDPR_Agreed);
        const string Second = nameof(CONSENT_DEPRECATED.CV_TermsAgree);

        if (Preferences.GetInt(First) != 1 && Preferences.GetInt(Second) != 1)
            return;
        Preferences.SetString(nameof(CONSENT.TOS_Agreed), Yes);
        Preferences.SetInt(First, 1);
        Preferences.SetInt(Second, 1);
        Preferences.Save();
    }
}
