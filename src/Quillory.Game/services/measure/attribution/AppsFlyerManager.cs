/*
 * Controls the life of the attribution service. On its first frame the component calls Initialize
 * if the consent gate is open, and that creates a scene object carrying the key and the app id.
 * The script on that object, not this class, initialises and starts the service on its own first
 * frame, calling OnAfterInitialize in between. BeforeSceneLoad connects the static events: the
 * retention report, consent changes and the push token.
 */
using Corvelle;
using Corvelle.Diagnostics;
using Quillory.Backends;
using TesselPlatform.AnalyticsBase;

/// <summary>Starts the attribution service when the terms allow it, and stops it when a consent is withdrawn.</summary>
public sealed class AppsFlyerManager : Component
{
    public const string KeySetting = "attributionKey";

    private SceneObject? appsFlyerObject;

    /// <summary>Runs when the service is initialised, just before it starts.</summary>
    public static Action? OnAfterInitialize { get; set; }

    /// <summary>Null until the manager has started.</summary>
    public static AppsFlyerManager? Instance { get; private set; }

    public static string CampaignName { get; set; } = "none";

    public bool IsInitialized { get; private set; }

    public string AppID { get; init; } = App.Identifier;

    public string AppKey { get; init; } = Settings.GetString(KeySetting);

    /// <summary>
    /// The handlers belong to no instance and look up Instance when an event arrives. Running this
    /// twice would subscribe them twice and send each report double.
    /// </summary>
    [LoadHook]
    public static void BeforeSceneLoad()
    {
        OnAfterInitialize += LogAFRetentionEvent;
        Platform.OnChangeConsentAgree += (_, isAgreed) => Instance?.TrackingONOFF(turnOff: !isAgreed);
        FirebaseInitializer.OnTokenReceived += (_, token) => Backend.Attribution.updateServerUninstallToken(token);
    }

    public static void LogAFRetentionEvent()
    {
        // Counts full periods of 24 hours, not calendar days: 47 hours after the installation is
        // day 1, and 48 hours is day 2.
        var days = (Clock.Now - Profile.InstallTime).Days;
        Debugger.Log($"AnalyticsHelper dx sent{days}");
        if (days is not (1 or 2 or 3 or 7 or 14 or 28))
            return;

        // On day 7 this sends af_d7, with a parameter of the same name, to the attribution service
        // alone, and then d7 through the general overload.
        var name = $"af_d{days}";
        AnalyticsHelper.LogEvent(name, ANALYTICS_TYPE.APPSFLYER, new EventParameters().Add(name, "1"));
        AnalyticsHelper.LogEvent($"d{days}", "1");
    }

    public void Initialize()
    {
        Debugger.Log("AppsFlyer::Initialize()");
        Instance = this;
        // A repeated call keeps the object it has, so the service is not set up a second time.
        appsFlyerObject ??= CreateAppsFlyerObject();
        IsInitialized = true;
    }

    /// <summary>
    /// Turning off stops the service without further checks. Turning on initialises if that has not
    /// been done; otherwise it resumes a stopped service, but only while the consent gate is open.
    /// </summary>
    public void TrackingONOFF(bool turnOff)
    {
        if (turnOff)
        {
            Debugger.Log("AppsFlyer off");
            Backend.Attribution.stopSDK(true);
            return;
        }

        if (!IsInitialized)
            Initialize();
        else if (ConsentGate.IsOpen)
            Backend.Attribution.stopSDK(false);
        Debugger.Log("AppsFlyer on");
    }

    protected override void OnFirstFrame()
    {
        Debugger.Log("tesselplatform.appsflyer :: AppsFlyerManager Start Start");
        if (ConsentGate.IsOpen && !IsInitialized)
        {
            Initialize();
            var id = Backend.Attribution.getAppsFlyerId();
            AnalyticsHelper.SetUserProperty("af_id", id);
            Debugger.Log($"AppsFlyerId : {id}");
        }

        Debugger.Log("tesselplatform.appsflyer :: AppsFlyerManager Start End");
    }

    private SceneObject? CreateAppsFlyerObject()
    {
        Debugger.Log("AppsFlyer::CreateAppsFlyerObject()");
        if (Template.Find(AppsFlyerObjectScript.TemplateName) is not { } template)
        {
            Debugger.LogError($"AppsFlyerManager : the template {AppsFlyerObjectScript.TemplateName} is missing.");
            return null;
        }

        var created = template.Instantiate().Keep();
        // The template holds a subclass, which this lookup by base type also finds. The values
        // must be set before the script's first frame, because that is when it reads them.
        var script = created.Require<AppsFlyerObjectScript>();
        (script.devKey, script.appID, script.getConversionData) = (AppKey, AppID, true);
        return created;
    }
}
