namespace Quillory.Backends;

/// <summary>A provider's proof of who signed in. Not a record, so that printing one cannot show its token.</summary>
public sealed class Credential
{
    public const string FacebookProvider = "facebook.com";
    public const string GoogleProvider = "google.com";
    public const string AppleProvider = "apple.com";

    private Credential(string provider, string token) => (Provider, Token) = (provider, token);

    public string Provider { get; }

    public string Token { get; }

    /// <summary>What goes with an id token: an access token or an authorization code.</summary>
    public string? AccessToken { get; private init; }

    public string? RawNonce { get; private init; }

    public static Credential Facebook(string accessToken) => new(FacebookProvider, accessToken);

    public static Credential Google(string idToken, string? accessToken) =>
        new(GoogleProvider, idToken) { AccessToken = accessToken };

    public static Credential OAuth(string provider, string idToken, string rawNonce, string authorizationCode) =>
        new(provider, idToken) { RawNonce = rawNonce, AccessToken = authorizationCode };
}
