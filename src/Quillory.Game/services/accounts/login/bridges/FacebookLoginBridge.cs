/*
 * Signs in with Facebook, or reuses the saved token without asking the provider. A fresh login
 * passes through two callbacks: FacebookLoginCallback checks the token, then OnPicture takes the
 * address of the profile picture and saves the record. Both paths to success meet in Succeed,
 * which builds the credential, and every outcome leaves through Complete.
 */
using Corvelle.Diagnostics;
using Quillory.Backends;

namespace TesselPlatform.LoginFirebase;

public sealed class FacebookLoginBridge() : SavedLoginBridge<FacebookLoginBridge.LoginInfo>("FACEBOOK", "FB_LB_INFO")
{
    /// <summary>
    /// With redirect=false the service answers with JSON in place of the image, and OnPicture reads
    /// data.url from it.
    /// </summary>
    private const string PicturePath = "me/picture?type=normal&redirect=false";
    private const string CancelledLog = "User cancelled login";

    // A second login takes the callback over from one that has not answered yet.
    private Action<bool>? OnCompleteLogin;

    public override bool IsCurrentPlatformSupported => true;

    protected override string NotSavedLog => "FaecebookLoginBridge Info is not saved";

    public override void Logout()
    {
        base.Logout();
        Backend.Facebook.LogOut();
    }

    protected override string? IdOf(LoginInfo record) => record.userId;

    protected override void StartLogin(Action<bool> callback)
    {
        OnCompleteLogin = callback;
        if (Info is { } saved)
            Succeed(saved);
        else
            Backend.Facebook.LogInWithReadPermissions(["public_profile", "email"], FacebookLoginCallback);
    }

    private void FacebookLoginCallback(ILoginResult? result)
    {
        // Covers both a null result, logged as a cancel, and a result without a token.
        if (result?.AccessToken is not { } token)
        {
            Complete(false);
            Debugger.Log(result is null ? CancelledLog : "result.AccessToken is NULL");
            return;
        }

        Debugger.Log($"FacebookLoginBridge _ ExpirationTime : {token.ExpirationTime:u}");
        if (!Backend.Facebook.IsLoggedIn)
        {
            Complete(false);
            Debugger.Log(CancelledLog);
            return;
        }

        Backend.Facebook.API(PicturePath, GraphMethod.GET, picture => OnPicture(token, picture));
    }

    private void OnPicture(AccessToken token, GraphResult picture)
    {
        // An error in the picture request fails the whole login, and as nothing has been saved
        // yet, the next attempt asks the provider again.
        if (!string.IsNullOrEmpty(picture.Error))
        {
            Complete(false);
            return;
        }

        Debugger.Log($"FacebookLoginBridge _ UserId : {token.UserId}");
        var url = picture.TextAt("data", "url");
        Info = new LoginInfo { token = token.TokenString, userId = token.UserId, picture = url };
        Succeed(Info);
    }

    private void Succeed(LoginInfo record)
    {
        Credential = Credential.Facebook(record.token ?? "");
        Complete(true);
    }

    /// <summary>
    /// Empties the field before the call, so one login is answered at most once and the callback
    /// may itself start another login.
    /// </summary>
    private void Complete(bool result) => Interlocked.Exchange(ref OnCompleteLogin, null)?.Invoke(result);

    public sealed class LoginInfo
    {
        public string? token;
        public string? userId;
        public string? picture;
    }
}
