namespace Quillory.Backends;

/// <summary>
/// Turns a provider's credential into an account. Call it on the main thread, and take a task's outcome with
/// <see cref="TaskContinuations.ContinueWithOnMainThread"/>.
/// </summary>
public interface IAuthentication
{
    /// <summary>Kept across runs; null while signed out.</summary>
    FirebaseUser? CurrentUser { get; }

    Task<FirebaseUser> SignInWithCredentialAsync(Credential credential);

    /// <summary>From now on the credential's account signs in as the current user.</summary>
    Task<FirebaseUser> LinkWithCredentialAsync(Credential credential);

    void SignOut();
}
