using TesselPlatform.Store;

// The player is asked for a rating at most twice, and never again after giving one or saying that it is no fun.
public sealed partial class PackageList
{
    private const string PromptsEndedKey = "HAVING_FUN";
    private const string AskedOnceKey = "RATE_US";
    private const int FirstPromptPackIdx = 9;
    private const int SecondPromptPackIdx = 13;

    private static bool WasAskedOnce => Preferences.GetInt(AskedOnceKey) == 1;

    // While another popup is up, such as the question whether to quit, the question waits for a later visit.
    private static void ShowHavingFunPopup()
    {
        var packIdx = WasAskedOnce ? SecondPromptPackIdx : FirstPromptPackIdx;
        if (Preferences.GetInt(PromptsEndedKey) == 1 || packIdx > ClassicTavelinData.GetLastPackIdx()
            || !ClassicTavelinData.IsPackClear(packIdx) || Scene.IsPopupOpen())
            return;

        if (WasAskedOnce)
            AskForRating();
        else
            Scene.ShowPopup("AlertPopup", ALERT.HAVING_FUN, OnCloseHavingFun);
    }

    private static void AskForRating() => Scene.ShowPopup("AlertPopup", ALERT.RATE_US, OnCloseRateUs);

    private static void OnCloseHavingFun(object? isHavingFun)
    {
        if (isHavingFun is true)
            AskForRating();
        else
            Preferences.SetInt(PromptsEndedKey, 1);
    }

    private static void OnCloseRateUs(object? rates)
    {
        if (rates is true || WasAskedOnce)
            Preferences.SetInt(PromptsEndedKey, 1);
        Preferences.SetInt(AskedOnceKey, 1);
        if (rates is true)
            Tillbrook.OpenStore(reviewPage: true);
    }
}
