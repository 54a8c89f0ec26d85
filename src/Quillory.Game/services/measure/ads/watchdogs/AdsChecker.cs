namespace TesselPlatform.Promotion;

/// <summary>An alert that asks the player about an ad that stays for too long.</summary>
public static class AdsChecker
{
    public static void Ready() => AdsCheckerAndroid.Ready();

    public static void SetDurationLimit(long milliseconds) => AdsCheckerAndroid.SetDurationLimit(milliseconds);

    /// <param name="callback">Told once whether the player answered "Ok".</param>
    public static void SetAlertCallback(Action<bool>? callback) => AdsCheckerAndroid.SetAlertCallback(callback);

    public static void SetDescription(string description) => AdsCheckerAndroid.SetDescription(description);
}
