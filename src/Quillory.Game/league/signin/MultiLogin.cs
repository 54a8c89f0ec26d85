using Quillory.Backends;
using TesselPlatform.Login;
using TesselPlatform.LoginFirebase;

/// <summary>
/// Signs the player in for the league and remembers the provider. A sign-in reports true once the player's record is
/// written or accepted. Main thread only. Tokens go to the protected store and never to the log.
/// </summary>
public static partial class MultiLogin
{
    public const string FacebookProvider = "fb";
    public const string GoogleProvider = "google";
    public const string AppleProvider = "apple";
    public const string NoProvider = "none";

    /// <summary>The preference that holds the address of the player's picture, not escaped.</summary>
    public const string PicturePref = "PICTURE";

    private const string Absent = "NONE";
    private const string FacebookTokenKey = "FB_TOKEN";
    private const string GoogleIdTokenKey = "GOOGLE_ID_TOKEN";
    private const string GoogleAccessTokenKey = "GOOGLE_ACCESS_TOKEN";
    private const string FacebookEmailPref = "FB_EMAIL";
    private const string AppleIdPref = "APPLE_ID";

    /// <summary>Whom Facebook or Google has signed in during this run.</summary>
    public static FirebaseUser? newUser;

    private static readonly string[] TokenKeys = [FacebookTokenKey, GoogleIdTokenKey, GoogleAccessTokenKey];

    private static Action<bool>? firebaseloginCallback;
    private static Action<bool>? googleloginCallback;

    private static IAuthentication auth => Backend.Auth;

    private static string AppleId => Preferences.GetString(AppleIdPref, Absent);

    [LoadHook]
    public static void ProtectStoredTokens()
    {
        foreach (var key in TokenKeys)
            Backend.ProtectedStore.MoveFromPreferences(key);
    }

    /// <summary>
    /// The player's id, "NONE" when there is none. Between a start and the first sign-in it is that of the user whom
    /// authentication has kept, since <see cref="IsLogin"/> is already true then.
    /// </summary>
    public static string GetMyId() =>
        newUser is not null ? newUser.UserId
        : LoginHelper.IsLogin && GetWhereLogin() is FacebookProvider or GoogleProvider ? LoginHelper.UserId
        : AppleId;

    public static string GetWhereLogin() =>
        TokenOf(GoogleIdTokenKey) is not null ? GoogleProvider
        : TokenOf(FacebookTokenKey) is not null ? FacebookProvider
        : AppleId != Absent ? AppleProvider
        : NoProvider;

    public static bool IsLogin() => newUser is not null || (LoginHelper.IsLogin && GetWhereLogin() != NoProvider);

    /// <summary>Whether a first sign-in with the provider can succeed here, and so is worth a button.</summary>
    public static bool IsOffered(string where) => where switch
    {
        FacebookProvider => true,
        GoogleProvider => GoogleLogin.HasClient,
        AppleProvider => LoginHelper.IsCurrentPlatformSupported(LoginBridge.TYPE.APPLE),
        _ => false,
    };

    /// <summary>Signs in with the named provider. Another name gets no answer.</summary>
    public static void LoginFirebase(string where, Action<bool>? callback)
    {
        if (where == FacebookProvider)
            LoginFaceBook(callback);
        else if (where == GoogleProvider)
            LoginGoogle(callback);
        else if (where == AppleProvider)
            LoginApple(callback);
    }

    /// <param name="email">Not used: the record gets the provider's stored address, or the user's own.</param>
    /// <param name="callback">Without one, the player's record is not written.</param>
    public static void FirebaseAuth(Credential credential, string email, bool isRefresh, Action<bool>? callback) =>
        auth.SignInWithCredentialAsync(credential).ContinueWithOnMainThread(signIn =>
        {
            if (signIn.IsCompletedSuccessfully)
            {
                OnSignedIn(signIn.Outcome(), callback);
                return;
            }

            FirebaseLoginHelperInstance.LogSignInFailure(signIn);
            if (signIn.Exception is { } refusal)
                OnRefused(refusal, isRefresh, callback);
            else
                callback?.Invoke(false);
        });

    /// <summary>The address goes with its token: the next dialog may be answered with another account.</summary>
    public static void ForgetFacebookToken()
    {
        ForgetToken(FacebookTokenKey);
        Preferences.SetString(FacebookEmailPref, "");
    }

    /// <summary>Forgets every provider. The player's record and statistics stay.</summary>
    public static void LogOut()
    {
        foreach (var key in TokenKeys)
            ForgetToken(key);
        Preferences.SetString(PicturePref, "");
        Preferences.SetString(FacebookEmailPref, "");
        Preferences.SetString(AppleIdPref, Absent);
        Preferences.Flush();
        newUser = null;
        LoginHelper.Logout();
        Backend.Facebook.LogOut();
    }

    private static void OnSignedIn(FirebaseUser user, Action<bool>? callback)
    {
        newUser = user;
        EngineLog.Info($"User signed in successfully: {user.DisplayName} ({user.UserId})");
        if (callback is null)
            return;

        var email = TokenOf(FacebookTokenKey) is null ? user.Email : Preferences.GetString(FacebookEmailPref);
        MultiData.WriteNewUser(user, email, Preferences.GetString(PicturePref), callback);
    }

    private static void OnRefused(Exception refusal, bool isRefresh, Action<bool>? callback)
    {
        var isGoogleTokenStale = TokenOf(GoogleIdTokenKey) is not null
            && refusal.ToString().Contains("Invalid id_token", StringComparison.Ordinal);
        if (isGoogleTokenStale)
            auth.SignOut();

        if (isGoogleTokenStale && !isRefresh)
        {
            callback?.Invoke(false);
            RefreshGoogleToken();
            return;
        }

        ForgetToken(GoogleIdTokenKey);
        ForgetFacebookToken();
        callback?.Invoke(false);
    }

    private static string? TokenOf(string key) =>
        Backend.ProtectedStore.GetString(key) is { } token and not Absent ? token : null;

    private static void ForgetToken(string key) => Backend.ProtectedStore.SetString(key, Absent);
}
