namespace Quillory.Backends;

/// <summary>The Sign in with Apple client. Its answers arrive only within <see cref="Update"/>.</summary>
public interface IAppleAuthManager
{
    bool IsCurrentPlatformSupported { get; }

    /// <summary>To be called every frame.</summary>
    void Update();

    void SetCredentialsRevokedCallback(Action<string> callback);

    void GetCredentialState(string userId, Action<AppleCredentialState> onState, Action<AppleError> onError);

    void LoginWithAppleId(
        AppleLoginOptions options, string nonce, Action<AppleCredential> onCredential, Action<AppleError> onError);
}
