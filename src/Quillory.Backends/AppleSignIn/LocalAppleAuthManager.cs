/*
 * Plays the part of Sign in with Apple, using a dialog and grants kept in the protected store.
 * Logins, state queries and revocations put their answers in one queue, which Update empties, so
 * no callback runs inside the call that asked. A login writes the grant that GetCredentialState
 * later looks for and Revoke deletes.
 */
using System.Text;

namespace Quillory.Backends;

/// <summary>The client with the <see cref="SignInDialog"/> as its screen.</summary>
public sealed class LocalAppleAuthManager : IAppleAuthManager
{
    private readonly Queue<Action> answers = [];
    private Action<string>? onRevoked;

    public bool IsCurrentPlatformSupported => App.Platform == RunningPlatform.IPhone;

    public void Update()
    {
        // An answer queued by a running callback is taken in this same call, since the loop ends
        // only on an empty queue.
        while (answers.TryDequeue(out var answer))
            EngineLog.Guard(answer);
    }

    public void SetCredentialsRevokedCallback(Action<string> callback) => onRevoked = callback;

    /// <summary>
    /// The store is read when the answer runs, so a Revoke made after the question still yields
    /// NotFound.
    /// </summary>
    public void GetCredentialState(string userId, Action<AppleCredentialState> onState, Action<AppleError> onError) =>
        answers.Enqueue(() => onState(Backend.ProtectedStore.GetString(GrantKey(userId)) is null
            ? AppleCredentialState.NotFound
            : AppleCredentialState.Authorized));

    public void LoginWithAppleId(
        AppleLoginOptions options, string nonce, Action<AppleCredential> onCredential, Action<AppleError> onError) =>
        SignInDialog.Show(account => answers.Enqueue(() =>
        {
            if (account is null)
                onError(new AppleError(AppleError.Kind.Canceled, "The player cancelled."));
            else
                onCredential(Authorize(account, options, nonce));
        }));

    /// <summary>Withdraws the game's access to an account, as its owner might in the system's settings.</summary>
    public void Revoke(string userId)
    {
        Backend.ProtectedStore.DeleteKey(GrantKey(userId));
        // The callback is looked up when the answer runs, so one set before the next Update is
        // still told.
        answers.Enqueue(() => onRevoked?.Invoke(userId));
    }

    private static string GrantKey(string userId) => $"apple.grant/{userId}";

    private static AppleIdCredential Authorize(LocalAccount account, AppleLoginOptions options, string nonce)
    {
        // Only the key's presence matters, as GetCredentialState tests for null alone.
        Backend.ProtectedStore.SetString(GrantKey(account.Id), "");
        return new AppleIdCredential(
            account.Id,
            options.HasFlag(AppleLoginOptions.IncludeEmail) ? account.Email : "",
            options.HasFlag(AppleLoginOptions.IncludeFullName) ? new PersonName(account.DisplayName) : null,
            Encoding.UTF8.GetBytes(LocalTokens.Issue(Credential.AppleProvider, account, nonce)),
            Encoding.UTF8.GetBytes(LocalTokens.NewCode()));
    }
}
