using Corvelle;
using Corvelle.Diagnostics;
using Quillory.Backends;
using TesselPlatform.Core;

/// <summary>Installs the support service when a scene holds this component, and opens its screens.</summary>
public sealed class HelpShiftManager : Component
{
    private const string RecoverPoint = "helpshift";

    private readonly Dictionary<string, string> customMetaData = [];
    private IHelpshift? helpshiftSdk;

    public static HelpShiftManager? Instance { get; private set; }

    public string apiKey { get; init; } = "";

    public string domainName { get; init; } = "";

    public string appID { get; init; } = "";

    [LoadHook]
    public static void BeforeSceneLoad() =>
        FirebaseInitializer.OnTokenReceived += (_, token) => Instance?.RegisterToken(token);

    public void Initialize()
    {
        Debugger.Log("tesselplatform.helpshift :: HelpShift.Initialize Start");
        Instance = this;
        if (ApplicationUtil.IsRuntimeAndroid || ApplicationUtil.IsRuntimeIOS)
            helpshiftSdk = Backend.Helpshift;
        helpshiftSdk?.install(apiKey, domainName, appID, new Dictionary<string, string> { ["enableLogging"] = "YES" });
        Debugger.Log("tesselplatform.helpshift :: HelpShift.Initialize End");
    }

    /// <summary>The first value of a key stays.</summary>
    public void SetCustomMetaData(string metaKey, string metaValue) => customMetaData.TryAdd(metaKey, metaValue);

    public void ShowHelp() => Visit()?.showFAQs();

    public void ShowContact() => Visit()?.showConversation();

    public void RegisterToken(string token) => helpshiftSdk?.registerDeviceToken(token);

    protected override void OnWake() => Initialize();

    private IHelpshift? Visit()
    {
        Platform.SetRecoverPoint(RecoverPoint);
        SetMetaData();
        return helpshiftSdk;
    }

    private void SetMetaData()
    {
        var metaData = new Dictionary<string, string>
        {
            ["vid"] = Profile.VID,
            ["agreed_ad_targeting_time"] = Platform.GetTargetingAdsAgreedTime(),
        };
        foreach (var (key, value) in customMetaData)
            metaData.TryAdd(key, value);
        helpshiftSdk?.updateMetaData(metaData);
    }
}
