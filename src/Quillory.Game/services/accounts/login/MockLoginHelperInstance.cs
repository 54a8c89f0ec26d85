/*
 * Fails every login at once through its callback and only logs a logout, so callers need no
 * special case where accounts are missing.
 */
using Corvelle.Diagnostics;

namespace TesselPlatform.Login;

/// <summary>The back end of stores without accounts: it never signs anybody in.</summary>
public sealed class MockLoginHelperInstance : LoginHelperInstance
{
    public override string UserId => "";

    public override bool IsLogin => false;

    public override void Initialize(Action? OnSuccessLogin)
    {
        Debugger.Log("MockLoginHelperInstance::Initialize");
        // Finished without success; OnSuccessLogin is not called, as there is no kept user to
        // announce.
        IsSuccessInitialize = false;
        IsFinishedInitialize = true;
    }

    public override void Login(LoginBridge loginBridge, Action<bool> callback)
    {
        Debugger.Log("MockLoginHelperInstance::Login");
        callback(false);
    }

    public override void Logout() => Debugger.Log("MockLoginHelperInstance::Logout");
}
