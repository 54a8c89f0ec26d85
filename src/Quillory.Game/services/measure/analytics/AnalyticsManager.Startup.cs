using Corvelle;
using Corvelle.Diagnostics;
using Quillory.Backends;
using TesselPlatform.Core;
using static TesselPlatform.AnalyticsBase.ANALYTICS_TYPE;

namespace TesselPlatform.AnalyticsBase;

// What the platform's start-up and the player's consents give rise to.
public sealed partial class AnalyticsManager
{
    private const string FirstTermsKey = "first_tos_agreed";
    private const string FirstTrackingKey = "first_att_agreed";
    private const string InstallEventCountKey = "AEO_D0VAL";
    private const int MostInstallEvents = 8;

    private static readonly TimeSpan InstallWindow = TimeSpan.FromHours(1);
    private static readonly TimeSpan LongInstallWindow = TimeSpan.FromHours(12);

    [LoadHook]
    public static void BindEvents()
    {
        var manager = AnalyticsHelper.Manager;
        BackupHandler.BindEvents();
        Platform.InitBAAS += manager.InitUserProperty;
        Platform.OnChangeConsentAgree += manager.OnChangeConsentAgreeEvent;
        Platform.ATTAgree += manager.OnATTAgreeEvent;
        Platform.OnCompleteInitialize += manager.OnCompleteInitializeEvent;
        Profile.OnSetPrefix += manager.SetVersionProperties;
    }

    [LoadHook(LoadPhase.AfterFirstScene)]
    public static void AfterSceneLoad() => Skan.Begin();

    /// <summary>Logs an "AEO_INST" event, and how many there have been, while the installation is new.</summary>
    public void SendActionEvent(string eventName, params object?[] values)
    {
        var isLate = eventName.Contains("AEO_INST_7") || eventName.Contains("AEO_INST_8");
        var window = isLate ? LongInstallWindow : InstallWindow;
        if (!eventName.Contains("AEO_INST") || Clock.Now - Profile.InstallTime > window)
            return;

        var count = Math.Min(Preferences.GetInt(InstallEventCountKey) + 1, MostInstallEvents);
        Preferences.SetInt(InstallEventCountKey, count);
        foreach (var name in (string[])[eventName, $"AEO_D0VAL_{count}"])
        {
            Debugger.Log($"Send AEO_Events : {name}");
            LogEvent(name, FIREBASE | APPSFLYER, values);
        }
    }

    private void InitUserProperty()
    {
        SetUserProperty("vid", Profile.VID);
        SetVersionProperties();
    }

    private void SetVersionProperties()
    {
        SetUserProperty("iv", Profile.InstallVersion + Profile.InstallPrefix);
        SetUserProperty("v", Profile.CurrentVersion + Profile.Prefix);
    }

    private void OnChangeConsentAgreeEvent(Platform.CONSENT type, bool isAgreed)
    {
        var isTerms = type == Platform.CONSENT.TOS_Agreed;
        SetUserProperty(isTerms ? "agreed_tos" : "agreed_ad_targeting", isAgreed.ToString());
        if (isTerms)
            SendOnce(FirstTermsKey, "AEO_Events.AGREED_TERM", "AEO_INST_1");
        LogEvent(type.ToString(), isAgreed ? 1 : 0);
    }

    private void OnATTAgreeEvent(bool isAgreed) => SendOnce(FirstTrackingKey, "AEO_Events.AGREED_ATT", "AEO_INST_2");

    private void SendOnce(string key, string logLine, string eventName)
    {
        if (Preferences.HasKey(key))
            return;
        Debugger.Log(logLine);
        SendActionEvent(eventName, 1);
        SavedPrefs.Set(key, "1");
    }

    private void OnCompleteInitializeEvent()
    {
        if (ApplicationUtil.IsRuntimeAndroid && !Backend.Device.init())
            LogEvent("TS_AsycTaskNotExist", "", "");
    }
}
