/*
 * Wraps the device's Google sign-in plug-in, whose answers arrive as separate calls, in one
 * callback per sign-in. SignIn starts a routine that asks the back end to sign in and then yields
 * each frame while IsConnecting holds. One of the three OnSignIn methods ends the wait through
 * TakeAnswer, which records the outcome in Error, and GetResult turns that text into a Result for
 * the caller. The account properties read straight from the back end, so they are worth reading
 * only after a success.
 */
namespace TesselPlatform.GoogleSignInClient;

/// <summary>The client of the sign-in plug-in, which answers by sending this component a message.</summary>
public sealed class GoogleSignIn : Utility.SingletonComponent<GoogleSignIn>
{
    private const string UserCancel = "User Cancel";

    private Interface? _interface;

    public bool IsConnecting { get; private set; }

    /// <summary>The last answer: null for a success, else the cancel or failure text.</summary>
    public string? Error { get; private set; }

    public bool IsSignIn => string.IsNullOrEmpty(Error);

    public bool IsCurrentPlatformSupported => true;

    public string Email => Plugin.Email;

    public string Id => Plugin.Id;

    public string IdToken => Plugin.IdToken;

    public string ServerAuthCode => Plugin.ServerAuthCode;

    public string DisplayName => Plugin.DisplayName;

    // A component that replaces the first one is not initialised again, and gets its back end here.
    private Interface Plugin => _interface ??= Object.Add<GoogleSignInAndroid>();

    /// <summary>
    /// Returns at once. The callback runs from the routine, in a later frame than the plug-in's
    /// answer or in the same one, and not at all while no answer comes.
    /// </summary>
    public void SignIn(Action<Result> callback)
    {
        Log(nameof(SignIn));
        StartRoutine(CoSignIn(callback));
    }

    public void SignOut()
    {
        Log(nameof(SignOut));
        Plugin.SignOut();
    }

    public void SetDebugMode(bool isEnable)
    {
        Log(nameof(SetDebugMode));
        Plugin.SetDebugMode(isEnable);
    }

    public void OnSignInSuccessed() => TakeAnswer(nameof(OnSignInSuccessed), error: null);

    /// <summary>
    /// A missing message becomes an empty text, because null in Error stands for success and would
    /// turn this failure into one.
    /// </summary>
    public void OnSignInFailed(string? message) => TakeAnswer(nameof(OnSignInFailed), message ?? "");

    public void OnSignInUserCancel() => TakeAnswer(nameof(OnSignInUserCancel), UserCancel);

    protected override void OnInitialize()
    {
        Log(nameof(OnInitialize));
        base.OnInitialize();
        _interface = Object.Add<GoogleSignInAndroid>();
    }

    private static void Log(string step) => EngineLog.Info($"GoogleSignIn::{step}");

    private IEnumerator CoSignIn(Action<Result> callback)
    {
        Log(nameof(CoSignIn));
        Plugin.SignIn();
        IsConnecting = true;
        while (IsConnecting)
            yield return null;
        callback(GetResult());
    }

    private void TakeAnswer(string answer, string? error)
    {
        Log(answer);
        // Error is set before the flag drops, since the waiting routine goes on to read Error once
        // IsConnecting is false.
        Error = error;
        IsConnecting = false;
    }

    private Result GetResult()
    {
        Log(nameof(GetResult));
        // The state follows from the text alone: null gives SUCCEED, "User Cancel" gives CANCEL,
        // and "timeout" or an empty text gives FAILED. A failure whose message is exactly "User
        // Cancel" therefore counts as a cancel.
        var state = Error switch
        {
            null => Result.STATE.SUCCEED,
            UserCancel => Result.STATE.CANCEL,
            _ => Result.STATE.FAILED,
        };
        Log($"{nameof(GetResult)}::{(Error is null ? "Success" : state)}");
        return new Result(state, Error ?? "");
    }

    public sealed record Result(Result.STATE state, string message)
    {
        public enum STATE
        {
            SUCCEED = 0,
            CANCEL = 1,
            FAILED = 2,
        }
    }

    public abstract class Interface : Component
    {
        public abstract string Email { get; }

        public abstract string Id { get; }

        public abstract string IdToken { get; }

        public abstract string ServerAuthCode { get; }

        public abstract string DisplayName { get; }

        public abstract void SignIn();

        public abstract void SignOut();

        public abstract void SetDebugMode(bool isEnable);
    }
}
