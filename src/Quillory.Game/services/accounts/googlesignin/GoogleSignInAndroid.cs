/*
 * Forwards each call to the device's sign-in plug-in and holds no state of its own, so a property
 * shows what the plug-in reports at the moment it is read.
 */
using Quillory.Backends;

namespace TesselPlatform.GoogleSignInClient;

public sealed class GoogleSignInAndroid : GoogleSignIn.Interface
{
    /// <summary>The device's name for the plug-in that <see cref="Backend.GoogleSignIn"/> stands for.</summary>
    public const string ClassName = "vad.odizidizozoruz.EvivuzAvizIv.UvorazUzozIdIdurev";

    public override string Email => Backend.GoogleSignIn.getEmail();

    public override string Id => Backend.GoogleSignIn.getId();

    public override string IdToken => Backend.GoogleSignIn.getIdToken();

    public override string ServerAuthCode => Backend.GoogleSignIn.getServerAuthCode();

    public override string DisplayName => Backend.GoogleSignIn.getDisplayName();

    /// <summary>
    /// Gives no result here; the outcome reaches the waiting routine through the OnSignIn methods
    /// of GoogleSignIn.
    /// </summary>
    public override void SignIn() => Backend.GoogleSignIn.signIn();

    public override void SignOut() => Backend.GoogleSignIn.signOut();

    public override void SetDebugMode(bool isEnable) => Backend.GoogleSignIn.setDebugMode(isEnable);
}
