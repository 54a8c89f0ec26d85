/*
 * Answers whether an account still grants access; LocalAppleAuthManager gives only Authorized or
 * NotFound.
 */
namespace Quillory.Backends;

public enum AppleCredentialState
{
    Revoked,
    Authorized,
    NotFound,
    Transferred,
}
