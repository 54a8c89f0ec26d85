/*
 * Takes a player from each provider to a league record. Facebook and Google end in a credential
 * that goes to FirebaseAuth, while Apple yields a player id that goes straight to MultiData. A
 * first Facebook login runs through LoginFaceBook, AuthCallback, OnPicture and
 * SignInWithStoredProfile, which share firebaseloginCallback and the stored profile. Google reuses
 * its stored tokens or asks GoogleLogin, and Apple reuses its stored id or opens its own dialog.
 */
using Quillory.Backends;
using TesselPlatform.Login;

// Each provider's way to a credential, or in Apple's case to a player id.
public static partial class MultiLogin
{
    private const string PictureRequest = "me/picture?type=normal&redirect=false";
    private const string EmailRequest = "me?fields=email";
    private const string CancelledLog = "User cancelled login";

    /// <summary>Opens the provider's dialog, unless a token is stored.</summary>
    public static void LoginFaceBook(Action<bool>? callback)
    {
        // Kept in a field because the dialog hands AuthCallback nothing but its result. The later
        // Facebook steps answer through it, so a second login begun meanwhile takes over the
        // answer.
        firebaseloginCallback = callback;
        if (TokenOf(FacebookTokenKey) is { } token)
            SignInWithStoredProfile(token);
        else
            Backend.Facebook.LogInWithReadPermissions(["public_profile", "email"], AuthCallback);
    }

    public static void AuthCallback(ILoginResult? result)
    {
        // A null result and a result without a token both end the attempt with false. They differ
        // only in the logged reason.
        if (result?.AccessToken is not { } token)
        {
            FailFacebookLogin(result is null ? CancelledLog : "result.AccessToken is NULL");
            return;
        }

        EngineLog.Info($"MultiLogin : the access token expires at {token.ExpirationTime:u}");
        if (Backend.Facebook.IsLoggedIn)
            Backend.Facebook.API(PictureRequest, GraphMethod.GET, picture => OnPicture(token.TokenString, picture));
        else
            FailFacebookLogin(CancelledLog);
    }

    /// <param name="photoUrl">Not used: the record gets the stored address.</param>
    public static void FirebaseLoginWithFB(string accessToken, string email, string photoUrl, Action<bool>? callback) =>
        FirebaseAuth(Credential.Facebook(accessToken), email, isRefresh: false, callback);

    /// <summary>A stale stored token is reported twice: false at once, and then how its refresh went.</summary>
    public static void LoginGoogle(Action<bool>? callback)
    {
        // RefreshGoogleToken takes no callback and reads this one when FirebaseAuth finds the
        // stored id token stale.
        googleloginCallback = callback;
        // With refresh false, a stale id token leads to one refresh instead of being forgotten. A
        // missing access token is passed on as "NONE".
        if (TokenOf(GoogleIdTokenKey) is { } idToken)
            FirebaseLoginWithGoogle(idToken, TokenOf(GoogleAccessTokenKey) ?? Absent, refresh: false, callback);
        else
            GoogleLogin.SignInNormal(FirebaseLoginWithGoogle, callback);
    }

    public static void FirebaseLoginWithGoogle(
        string googleIdToken, string googleAccessToken, bool refresh, Action<bool>? callback) =>
        FirebaseAuth(Credential.Google(googleIdToken, googleAccessToken), email: "", refresh, callback);

    public static void RefreshGoogleToken() => GoogleLogin.RefreshToken(FirebaseLoginWithGoogle, googleloginCallback);

    public static void LoginApple(Action<bool>? callback)
    {
        // A stored id skips the dialog, but the record call is still made and its outcome is the
        // answer.
        if (AppleId != Absent)
            MultiData.WriteNewUserWithUserID(AppleId, callback);
        else if (IsOffered(AppleProvider))
            LoginHelper.Login(LoginBridge.TYPE.APPLE, isSignedIn => OnAppleAnswer(isSignedIn, callback));
        else
            callback?.Invoke(false);
    }

    private static void OnPicture(string token, GraphResult picture)
    {
        if (!string.IsNullOrEmpty(picture.Error))
        {
            FailFacebookLogin($"MultiLogin : the picture request failed: {picture.Error}");
            return;
        }

        // Picture and token must be stored before the sign-in: once it succeeds, OnSignedIn reads
        // the picture from here and uses the stored address only if a Facebook token is present.
        Preferences.SetString(PicturePref, picture.TextAt("data", "url") ?? "");
        Backend.ProtectedStore.SetString(FacebookTokenKey, token);
        if (Preferences.GetString(FacebookEmailPref).Length > 0)
        {
            SignInWithStoredProfile(token);
            return;
        }

        Backend.Facebook.API(EmailRequest, GraphMethod.GET, profile =>
        {
            // The token is on disk already, and a sign-in with it does not ask for the address again.
            Preferences.SetString(FacebookEmailPref, profile.TextAt("email") ?? "");
            Preferences.Save();
            SignInWithStoredProfile(token);
        });
    }

    private static void SignInWithStoredProfile(string token) => FirebaseLoginWithFB(
        token, Preferences.GetString(FacebookEmailPref), Preferences.GetString(PicturePref), firebaseloginCallback);

    private static void FailFacebookLogin(string reason)
    {
        EngineLog.Info(reason);
        firebaseloginCallback?.Invoke(false);
    }

    private static void OnAppleAnswer(bool isSignedIn, Action<bool>? callback)
    {
        if (!isSignedIn)
        {
            callback?.Invoke(false);
            return;
        }

        var id = LoginHelper.UserId;
        // The id is remembered only after the record is written, so after a failed write the next
        // LoginApple opens the dialog again.
        MultiData.WriteNewUserWithUserID(id, isWritten =>
        {
            if (isWritten)
                Preferences.SetString(AppleIdPref, id);
            callback?.Invoke(isWritten);
        });
    }
}
