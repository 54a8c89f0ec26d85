using Corvelle;

public static class InitializeGooglePlayGames
{
    [LoadHook]
    public static void BeforeSceneLoad() => Profile.OnCompleteSetUserLv += () => SetDebugLogEnabled(Profile.IsLogLocal);

    /// <summary>Does nothing: the game service has no debug log to switch.</summary>
    public static void SetDebugLogEnabled(bool enabled)
    {
    }
}
