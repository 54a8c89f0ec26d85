namespace Quillory.Backends;

/// <summary>The token and the code are UTF-8.</summary>
public sealed record AppleIdCredential(
    string User, string Email, PersonName? FullName, byte[] IdentityToken, byte[] AuthorizationCode)
    : AppleCredential(User);
