/*
 * Signs in through the GoogleSignIn component, or reuses the saved record. Every path of
 * StartLogin ends in Finish, where a record yields a credential and true, and null yields false.
 */
using Corvelle.Diagnostics;
using Quillory.Backends;
using TesselPlatform.GoogleSignInClient;

namespace TesselPlatform.LoginFirebase;

public sealed class GoogleLoginBridge() : SavedLoginBridge<GoogleLoginBridge.LoginInfo>("GOOGLE", "GO_LB_INFO")
{
    public override bool IsCurrentPlatformSupported => GoogleSignIn.Instance?.IsCurrentPlatformSupported ?? false;

    public override void Logout()
    {
        base.Logout();
        GoogleSignIn.Instance?.SignOut();
    }

    protected override string? IdOf(LoginInfo record) => record.id;

    protected override void StartLogin(Action<bool> callback)
    {
        // Is null once the component has been destroyed and no other has taken its place; a saved
        // record still gives a login then, but a fresh one fails.
        var client = GoogleSignIn.Instance;
        client?.SetDebugMode(true);
        if (Info is { } saved)
            Finish(saved);
        else if (client is null)
            Finish(null);
        else
            client.SignIn(result => Finish(result.state == GoogleSignIn.Result.STATE.SUCCEED ? Keep(client) : null));

        void Finish(LoginInfo? record)
        {
            if (record is not null)
                Credential = Credential.Google(record.idToken ?? "", accessToken: null);
            callback(record is not null);
        }
    }

    private LoginInfo Keep(GoogleSignIn client)
    {
        Debugger.Log($"GoogleSignIn::Login::email {client.Email}");
        Debugger.Log($"GoogleSignIn::Login::id {client.Id}");
        Debugger.Log($"GoogleSignIn::Login::displayName {client.DisplayName}");
        // The assignment also writes the record to the store through the setter of Info, and its
        // value goes on to Finish.
        return Info = new LoginInfo
        {
            email = client.Email,
            id = client.Id,
            idToken = client.IdToken,
            serverAuthCode = client.ServerAuthCode,
            displayName = client.DisplayName,
        };
    }

    public sealed class LoginInfo
    {
        public string? email;
        public string? id;
        public string? idToken;
        public string? serverAuthCode;
        public string? displayName;
    }
}
