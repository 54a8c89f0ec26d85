/*
 * Turns a provider's credential into a signed-in user of the authentication service. Initialize
 * starts a routine that waits for the service check and the network, then picks up a user kept
 * from an earlier run. Login first makes sure that this start-up has succeeded, repeating it if it
 * ended in failure, then runs the bridge and either links its credential to the current user or
 * signs in with it. The field user backs UserId and IsLogin, and auth stays null until a start-up
 * has found the network.
 */
using Corvelle.Diagnostics;
using Quillory.Backends;
using TesselPlatform.Login;

namespace TesselPlatform.LoginFirebase;

/// <summary>The account back end over the authentication service.</summary>
public sealed class FirebaseLoginHelperInstance : LoginHelperInstance
{
    /// <summary>
    /// Counts waits of one second each, so a routine gives the network about 16 seconds before it
    /// goes on without it.
    /// </summary>
    private const int NetworkWaits = 16;

    private Action? OnSuccessLoginCallback;
    private FirebaseUser? user;
    private IAuthentication? auth;

    public override string UserId => user?.UserId ?? "";

    public override bool IsLogin => user is not null;

    private IAuthentication Auth => auth ?? throw new InvalidOperationException("Authentication has not started.");

    public override void Initialize(Action? OnSuccessLogin)
    {
        // The first callback that is not null stays, so the repeated start-up in CoLogin can pass
        // the stored one back without changing anything.
        OnSuccessLoginCallback ??= OnSuccessLogin;
        TaskManager.StartRoutine(CoInitialize());
    }

    /// <summary>
    /// The cast throws for a bridge that does not derive from FirebaseLoginBridge, since only those
    /// carry a Credential.
    /// </summary>
    public override void Login(LoginBridge loginBridge, Action<bool> callback) =>
        TaskManager.StartRoutine(CoLogin((FirebaseLoginBridge)loginBridge, callback));

    public override void Logout()
    {
        // Cleared first, so IsLogin is already false even when Auth throws because no start-up has
        // reached the service.
        user = null;
        Auth.SignOut();
    }

    /// <summary>Logs why a sign-in did not succeed.</summary>
    public static void LogSignInFailure(Task signIn)
    {
        const string Call = "SignInWithCredentialAsync";

        // A failed task always holds an aggregate, so no other kind of error needs a line.
        if (signIn.Exception is not { } failure)
        {
            Debugger.LogError($"{Call} was canceled.");
            return;
        }

        Debugger.LogError($"{Call} encountered an Aggregate Exception: {failure}");
        foreach (var inner in failure.Flatten().InnerExceptions)
            Debugger.LogError($"{Call} encountered an inner Exception: {inner.Message}");
    }

    private static IEnumerator CoWaitForNetwork()
    {
        for (var waits = 0; waits < NetworkWaits && !App.IsNetworkReachable; waits++)
            yield return Wait.Seconds(1);
    }

    private IEnumerator CoInitialize()
    {
        // Yields at least once, even if the check is already finished, so Initialize returns
        // before any kept user is announced.
        do
            yield return null;
        while (!FirebaseInitializer.FinishedCheckFirebase);

        if (!FirebaseInitializer.CheckAndFixedFirebase)
        {
            Debugger.LogError("FirebaseInitializer.CheckAndFixedFirebase == false");
            // Finished without success is the state that makes the next CoLogin run the start-up
            // again.
            IsFinishedInitialize = true;
            yield break;
        }

        if (!App.IsNetworkReachable)
            yield return CoWaitForNetwork();

        var isOnline = App.IsNetworkReachable;
        if (isOnline)
            TakeKeptUser();
        IsFinishedInitialize = true;
        // The |= keeps an earlier success: a later start-up that ends offline gives true | false,
        // which is still true.
        IsSuccessInitialize |= isOnline;
    }

    private void TakeKeptUser()
    {
        // Has to come before the first-run Logout below, which reaches the service through Auth
        // and would throw on null.
        auth ??= Backend.Auth;
        user = auth.CurrentUser;
        if (user is null)
            return;

        // On a first run the user can only be left over from an earlier installation.
        if (PlatformContext.Instance is { isFirstRun: true })
            Logout();
        else
            EngineLog.Guard(OnSuccessLoginCallback);
    }

    private IEnumerator CoLogin(FirebaseLoginBridge bridge, Action<bool> callback)
    {
        yield return null;
        if (IsFinishedInitialize && !IsSuccessInitialize)
        {
            // The extra frame lets the new start-up look at the network before this login asks how it went.
            Initialize(OnSuccessLoginCallback);
            yield return null;
        }

        // Ends when either flag is set. After a repeated start-up IsFinishedInitialize is still
        // true from the failed one, so this passes a single frame and the check below decides on
        // what the start-up has reached by then.
        do
            yield return null;
        while (!IsFinishedInitialize && !IsSuccessInitialize);

        if (IsSuccessInitialize && !App.IsNetworkReachable)
            yield return CoWaitForNetwork();

        if (IsSuccessInitialize && App.IsNetworkReachable)
            bridge.Login(isSuccess => OnBridgeAnswer(bridge, isSuccess, callback));
        else
            callback(false);
    }

    /// <summary>
    /// A provider success without a credential counts as a failure. With a current user the
    /// credential is added to that account, so its progress stays with the same user; otherwise it
    /// opens a sign-in of its own.
    /// </summary>
    private void OnBridgeAnswer(FirebaseLoginBridge bridge, bool isSuccess, Action<bool> callback)
    {
        if (!isSuccess || bridge.Credential is not { } credential)
        {
            callback(false);
        }
        else if (Auth.CurrentUser is not null)
        {
            Auth.LinkWithCredentialAsync(credential).ContinueWithOnMainThread(link => callback(TakeLinkedUser(link)));
        }
        else
        {
            LoginWithCredential(credential, isSignedIn =>
            {
                if (!isSignedIn)
                {
                    Debugger.Log("FirebaseLoginHelper :: LoginWithCredential Fail !!");
                    // Drops the saved provider login, which the bridge would otherwise offer
                    // again, with the same credential, at the next attempt.
                    bridge.Reset();
                }

                callback(isSignedIn);
            });
        }
    }

    private bool TakeLinkedUser(Task<FirebaseUser> link)
    {
        if (!link.IsCompletedSuccessfully)
        {
            // Cancellation is told apart first because a canceled task has no Exception to print.
            Debugger.LogError(link.IsCanceled
                ? "LinkWithCredentialAsync was canceled."
                : $"LinkWithCredentialAsync encountered an error: {link.Exception}");
            return false;
        }

        user = link.Outcome();
        Debugger.Log($"Credentials successfully linked to Firebase user: {user.DisplayName} ({user.UserId})");
        return true;
    }

    private void LoginWithCredential(Credential credential, Action<bool> callback) =>
        Auth.SignInWithCredentialAsync(credential).ContinueWithOnMainThread(signIn =>
        {
            if (signIn.IsCompletedSuccessfully)
            {
                // Stored before the callback runs, so the caller already sees IsLogin and UserId
                // for the new user.
                user = signIn.Outcome();
                Debugger.Log($"User signed in successfully: {user.DisplayName} ({user.UserId})");
            }
            else
            {
                LogSignInFailure(signIn);
            }

            callback(signIn.IsCompletedSuccessfully);
        });
}
