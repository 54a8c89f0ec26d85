namespace Quillory.Backends;

/// <summary>The sign-in plug-in. Its getters are empty until a sign-in has succeeded.</summary>
public interface IGoogleSignInPlugin
{
    /// <summary>The scene object to which the plug-in sends its answers.</summary>
    const string ReceiverName = "GoogleSignIn";

    string getEmail();

    string getId();

    string getIdToken();

    string getServerAuthCode();

    string getDisplayName();

    /// <summary>Answers later with the message OnSignInSuccessed, OnSignInFailed or OnSignInUserCancel.</summary>
    void signIn();

    void signOut();

    void setDebugMode(bool isEnable);
}
