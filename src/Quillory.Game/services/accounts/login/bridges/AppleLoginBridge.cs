/*
 * Signs in with Apple and keeps the answer, so that a later login can rebuild the credential
 * without the provider's screen. StartLogin with a saved record first asks Apple whether the user
 * is still authorized; without one, or if the answer is anything else, LoginInternal starts a
 * fresh login. Each fresh login has its own nonce, sent to Apple as a hash and kept raw in the
 * record for the Firebase credential. The manager exists only on a supported platform and is
 * updated every frame by a routine that the constructor starts.
 */
using System.Security.Cryptography;
using System.Text;
using Corvelle.Diagnostics;
using Quillory.Backends;

namespace TesselPlatform.LoginFirebase;

public sealed class AppleLoginBridge : SavedLoginBridge<AppleLoginBridge.LoginInfo>
{
    private const int NonceLength = 32;
    /// <summary>
    /// Holds 64 characters, as the capital W is absent, so each one carries 6 random bits and a
    /// nonce of 32 carries 192.
    /// </summary>
    private const string NonceAlphabet = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";

    private readonly IAppleAuthManager? appleAuthManager;

    public AppleLoginBridge()
        : base("APPLE", "AP_LB_INFO")
    {
        // Leaves the manager null, which makes IsCurrentPlatformSupported false and lets
        // StartLogin answer false.
        if (!Backend.AppleSignIn.IsCurrentPlatformSupported)
            return;

        appleAuthManager = Backend.AppleSignIn;
        TaskManager.StartRoutine(CoUpdateAppleAuthManager(appleAuthManager));
        appleAuthManager.SetCredentialsRevokedCallback(notice =>
        {
            Debugger.Log($"Received revoked callback {notice}");
            // Without the saved record, the next login goes to Apple's screen and not through the
            // credential check.
            Reset();
        });
    }

    public override bool IsCurrentPlatformSupported => appleAuthManager is not null;

    internal static string GenerateRandomString(int length) => length > 0
        ? RandomNumberGenerator.GetString(NonceAlphabet, length)
        : throw new ArgumentException("Expected nonce to have positive length");

    /// <summary>
    /// The 32 bytes of the digest become 64 lower-case hex digits.
    /// </summary>
    internal static string GenerateSHA256NonceFromRawNonce(string rawNonce) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawNonce)));

    /// <summary>
    /// The nickname wins if it is not empty. Otherwise the two names are joined, so "Ada" and "Li"
    /// give "Ada Li", and a missing family name leaves "Ada" with a trailing space.
    /// </summary>
    internal static LoginInfo CreateLoginInfo(AppleIdCredential credential, string rawNonce) => new()
    {
        userId = credential.User,
        email = credential.Email,
        displayName = credential.FullName switch
        {
            null => "",
            { Nickname.Length: > 0 } name => name.Nickname,
            var name => $"{name.GivenName} {name.FamilyName}",
        },
        identityToken = Encoding.UTF8.GetString(credential.IdentityToken),
        authorizationCode = Encoding.UTF8.GetString(credential.AuthorizationCode),
        rawNonce = rawNonce,
    };

    /// <summary>
    /// An id of "001.ab.9" becomes "001%2Eab%2E9"; the dots need their own replacement because
    /// EscapeDataString leaves them as they are.
    /// </summary>
    protected override string IdOf(LoginInfo record) => Escape(record.userId ?? "");

    protected override void StartLogin(Action<bool> callback)
    {
        if (appleAuthManager is null)
            callback(false);
        else if (Info is { } saved)
            CheckCredentialStatusForUserId(appleAuthManager, saved, callback);
        else
            LoginInternal(appleAuthManager, callback);
    }

    // The id serves as a database key, which may hold no dot.
    private static string Escape(string text) => Uri.EscapeDataString(text).Replace(".", "%2E");

    /// <summary>
    /// Passes the raw nonce, which the service can hash and compare with the hash that Apple put
    /// into the identity token.
    /// </summary>
    private static Credential CreateFirebaseCrendential(LoginInfo record) => Credential.OAuth(
        Credential.AppleProvider, record.identityToken ?? "", record.rawNonce ?? "", record.authorizationCode ?? "");

    private static IEnumerator CoUpdateAppleAuthManager(IAppleAuthManager manager)
    {
        while (true)
        {
            manager.Update();
            yield return null;
        }
    }

    private void CheckCredentialStatusForUserId(IAppleAuthManager manager, LoginInfo saved, Action<bool> callback)
    {
        manager.GetCredentialState(saved.userId ?? "", OnState, error =>
        {
            Debugger.LogWarning($"Error while trying to get credential state {error.Code} {error.Text}");
            // A failed query is handled like an unknown user: the saved record goes and a fresh
            // login starts, so the callback still gets its answer.
            OnState(AppleCredentialState.NotFound);
        });

        void OnState(AppleCredentialState state)
        {
            if (state == AppleCredentialState.Authorized)
            {
                Credential = CreateFirebaseCrendential(saved);
                callback(true);
                return;
            }

            Reset();
            LoginInternal(manager, callback);
        }
    }

    private void LoginInternal(IAppleAuthManager manager, Action<bool> callback)
    {
        const AppleLoginOptions Options = AppleLoginOptions.IncludeFullName | AppleLoginOptions.IncludeEmail;

        var rawNonce = GenerateRandomString(NonceLength);
        var nonce = GenerateSHA256NonceFromRawNonce(rawNonce);
        manager.LoginWithAppleId(Options, nonce, OnCredential, _ => callback(false));

        void OnCredential(AppleCredential answer)
        {
            if (answer is AppleIdCredential appleId)
            {
                // The setter also writes the record to the store, raw nonce included, since a
                // credential rebuilt from it needs the nonce that belongs to its token.
                Info = CreateLoginInfo(appleId, rawNonce);
                Credential = CreateFirebaseCrendential(Info);
            }

            // Another kind of credential answers false and leaves Info and Credential as they
            // were.
            callback(answer is AppleIdCredential);
        }
    }

    public sealed class LoginInfo
    {
        public string? userId;
        public string? email;
        public string? displayName;
        public string? identityToken;
        public string? authorizationCode;
        public string? rawNonce;
    }
}
