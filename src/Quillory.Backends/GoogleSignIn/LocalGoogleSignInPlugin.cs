/*
 * Keeps the chosen account and a server code, from which the getters answer. signIn opens the
 * dialog and, once it is answered, Answer sends the outcome as a message to the scene objects that
 * bear the receiver's name.
 */
namespace Quillory.Backends;

/// <summary>The plug-in with the <see cref="SignInDialog"/> as its account chooser.</summary>
public sealed class LocalGoogleSignInPlugin : IGoogleSignInPlugin
{
    private LocalAccount? account;
    private string serverAuthCode = "";
    private bool isDebugMode;

    public string getEmail() => account?.Email ?? "";

    public string getId() => account?.Id ?? "";

    public string getIdToken() => account is null ? "" : LocalTokens.Issue(Credential.GoogleProvider, account);

    public string getServerAuthCode() => serverAuthCode;

    public string getDisplayName() => account?.DisplayName ?? "";

    public void signIn() => SignInDialog.Show(chosen =>
    {
        // Both are set before the message goes out, so its receiver can read the getters at once.
        // Cancelling keeps an earlier account and code.
        if (chosen is not null)
            (account, serverAuthCode) = (chosen, LocalTokens.NewCode());
        Answer(chosen is null ? "OnSignInUserCancel" : "OnSignInSuccessed");
    });

    public void signOut() => (account, serverAuthCode) = (null, "");

    public void setDebugMode(bool isEnable) => isDebugMode = isEnable;

    private void Answer(string message)
    {
        if (isDebugMode)
            EngineLog.Info($"Sign-in plug-in: {message}");
        // The list is complete before the first message is sent, so handlers may add or remove
        // objects without disturbing the loop.
        foreach (var receiver in World.Objects().Where(each => each.Name == IGoogleSignInPlugin.ReceiverName).ToList())
            receiver.SendMessage(message, "", Receiver.Optional);
    }
}
