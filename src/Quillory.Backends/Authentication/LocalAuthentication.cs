/*
 * Turns a credential that LocalTokens verifies into a user record in the protected store. A link
 * entry for each provider account names the user id it signs in as, so several provider accounts
 * can lead to one user. Refusals come back as faulted tasks instead of being thrown to the caller.
 */
using System.Security.Authentication;

namespace Quillory.Backends;

/// <summary>Signs in with the tokens of this installation's own providers, and with no others.</summary>
public sealed class LocalAuthentication : IAuthentication
{
    private const string UserKey = "auth.user";

    /// <summary>
    /// Read from the store on each access, so there is no second copy to keep in step.
    /// </summary>
    public FirebaseUser? CurrentUser => Backend.ProtectedStore.GetRecord<FirebaseUser>(UserKey);

    public Task<FirebaseUser> SignInWithCredentialAsync(Credential credential)
    {
        if (LocalTokens.Verify(credential) is not { } account)
            return Refuse(credential);

        // A linked account signs in under its owner's id: if account g1 was linked to user a1, the
        // user is a1, though name and email come from g1. An unlinked account uses its own id.
        var userId = Backend.ProtectedStore.GetString(LinkKey(credential, account)) ?? account.Id;
        var user = new FirebaseUser(userId, account.DisplayName, account.Email);
        Backend.ProtectedStore.SetRecord(UserKey, user);
        return Link(credential, account, user);
    }

    public Task<FirebaseUser> LinkWithCredentialAsync(Credential credential)
    {
        if (CurrentUser is not { } user)
            return Fail("No user is signed in.");
        if (LocalTokens.Verify(credential) is not { } account)
            return Refuse(credential);
        // Linking again to the same user passes and rewrites the same entry.
        if (Backend.ProtectedStore.GetString(LinkKey(credential, account)) is { } owner && owner != user.UserId)
            return Fail("The credential belongs to another user.");

        return Link(credential, account, user);
    }

    /// <summary>
    /// The link entries stay, so the next sign-in finds the same user id.
    /// </summary>
    public void SignOut() => Backend.ProtectedStore.DeleteKey(UserKey);

    private static string LinkKey(Credential credential, LocalAccount account) =>
        $"auth.link/{credential.Provider}/{account.Id}";

    private static Task<FirebaseUser> Link(Credential credential, LocalAccount account, FirebaseUser user)
    {
        Backend.ProtectedStore.SetString(LinkKey(credential, account), user.UserId);
        return Task.FromResult(user);
    }

    // Callers tell a stale id token by these words.
    private static Task<FirebaseUser> Refuse(Credential credential) =>
        Fail(credential.Provider == Credential.FacebookProvider ? "Invalid access token" : "Invalid id_token");

    private static Task<FirebaseUser> Fail(string reason) =>
        Task.FromException<FirebaseUser>(new AuthenticationException(reason));
}
