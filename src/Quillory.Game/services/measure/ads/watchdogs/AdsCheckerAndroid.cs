using Corvelle.Diagnostics;
using Quillory.Backends;

namespace TesselPlatform.Promotion;

public static class AdsCheckerAndroid
{
    public const string NATIVE_CLASS_NAME = "com.tesselplatform.promotion.AdsChecker";

    private static Action<bool>? alertCallback;

    private static IAdsCheckerPlugin Plugin => field ??= Connect();

    public static void Ready() => Plugin.ready();

    public static void SetDurationLimit(long milliseconds) => Plugin.setDurationLimit(milliseconds);

    public static void SetDescription(string description) => Plugin.setDescription(description);

    public static void SetAlertCallback(Action<bool>? callback)
    {
        alertCallback = callback;
        Plugin.setListener(new NativeInterfaceManager
        {
            onAlertButtonClicked = label => Answer("alertButtonClickedEvent: " + label, label == "Ok"),
            onAlertButtonCanceled = () => Answer("alertCanceledEvent", false),
        });
    }

    private static IAdsCheckerPlugin Connect()
    {
        var plugin = Backend.AdsChecker;
        Debugger.Log("Native instance is initialized");
        return plugin;
    }

    private static void Answer(string logLine, bool ok)
    {
        Debugger.Log(logLine);
        Interlocked.Exchange(ref alertCallback, null)?.Invoke(ok);
    }
}
