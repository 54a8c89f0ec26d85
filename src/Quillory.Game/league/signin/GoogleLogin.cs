using TokenHandler = System.Action<string, string, bool, System.Action<bool>?>;

/// <summary>
/// Where a Google client would get tokens for the league, and hand them on as id token, access token, refresh and
/// completion. None is wired in, so each request fails at once.
/// </summary>
public static class GoogleLogin
{
    public static bool HasClient => false;

    public static string webClientId => Settings.GetString("googleWebClientId");

    public static string iosClientId => Settings.GetString("googleIosClientId");

    public static void ManualInit() => EngineLog.Info("Google Login Initialized");

    public static void SignInNormal(TokenHandler onTokens, Action<bool>? callback) => Fail(callback);

    public static void RefreshToken(TokenHandler onTokens, Action<bool>? callback) => Fail(callback);

    private static void Fail(Action<bool>? callback)
    {
        callback?.Invoke(false);
        EngineLog.Info("Google Login Failed");
    }
}
