/*
 * Brings the attribution service up in a fixed order and receives its answers. AppsFlyerManager
 * instantiates the template and fills in the properties; OnFirstFrame then uses them once. The
 * callbacks are virtual, so the subclass that Build attaches can replace them.
 */
using Corvelle.Diagnostics;
using Quillory.Backends;

/// <summary>Starts the attribution service on its first frame, and logs what that reports.</summary>
public class AppsFlyerObjectScript : Component, IConversionListener
{
    public const string TemplateName = "AppsFlyerObject";

    public string devKey { get; set; } = "";

    public string appID { get; set; } = "";

    public string UWPAppID { get; set; } = "";

    public bool isDebug { get; set; }

    public bool getConversionData { get; set; }

    [Template(TemplateName)]
    public static SceneObject Build() => new SceneObject(TemplateName).With(new CustomAppsFlyerObjectScript());

    /// <summary>
    /// Both success callbacks go through Receive, which differs for them only in the tag; the two
    /// failure callbacks log the error text directly.
    /// </summary>
    public virtual void onConversionDataSuccess(string conversionData) =>
        Receive("didReceiveConversionData", conversionData);

    public virtual void onConversionDataFail(string error) =>
        Backend.Attribution.AFLog("didReceiveConversionDataWithError", error);

    public virtual void onAppOpenAttribution(string attributionData) =>
        Receive("onAppOpenAttribution", attributionData);

    public virtual void onAppOpenAttributionFailure(string error) =>
        Backend.Attribution.AFLog("onAppOpenAttributionFailure", error);

    protected override void OnFirstFrame()
    {
        Debugger.Log($"AppsFlyer::initSDK appID: {appID}, getConversionData: {getConversionData}");
        Backend.Attribution.setIsDebug(isDebug);
        // The script passes itself as the listener, or null when conversion data is not wanted.
        Backend.Attribution.initSDK(devKey, appID, getConversionData ? this : null);
        // Runs between initialisation and start, so handlers such as the retention report can log
        // their events before the service starts.
        AppsFlyerManager.OnAfterInitialize?.Invoke();
        Backend.Attribution.startSDK();
    }

    private static void Receive(string tag, string data)
    {
        Backend.Attribution.AFLog(tag, data);
        _ = Backend.Attribution.CallbackStringToDictionary(data);
    }
}
