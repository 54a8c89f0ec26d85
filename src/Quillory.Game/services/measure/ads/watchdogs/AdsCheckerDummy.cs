using Corvelle.Diagnostics;

namespace TesselPlatform.Promotion;

/// <summary>For platforms without the alert: it only logs.</summary>
public static class AdsCheckerDummy
{
    public static void Ready() => Debugger.Log("AdsCheckerDummy.Ready");

    public static void SetDurationLimit(long milliseconds) =>
        Debugger.Log($"AdsCheckerDummy.SetDurationLimit : {milliseconds}");

    public static void SetAlertCallback(Action<bool>? callback) => Debugger.Log("AdsCheckerDummy.SetAlertCallback");

    public static void SetDescription(string description) =>
        Debugger.Log("AdsCheckerDummy.SetDescription : " + description);
}
