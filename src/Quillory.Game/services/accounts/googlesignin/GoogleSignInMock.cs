/*
 * Stands in for the device plug-in with empty account values and a log line per call; a routine
 * waiting in GoogleSignIn.SignIn goes on waiting over it until something else calls an OnSignIn
 * method.
 */
namespace TesselPlatform.GoogleSignInClient;

/// <summary>A back end that only logs, and never answers a sign-in.</summary>
public sealed class GoogleSignInMock : GoogleSignIn.Interface
{
    public override string Email => "";

    public override string Id => "";

    public override string IdToken => "";

    public override string ServerAuthCode => "";

    public override string DisplayName => "";

    public override void SignIn() => Log(nameof(SignIn));

    public override void SignOut() => Log(nameof(SignOut));

    public override void SetDebugMode(bool isEnable) => Log(nameof(SetDebugMode));

    private static void Log(string call) => EngineLog.Info($"GoogleSignInMock::{call} (print log only)");
}
