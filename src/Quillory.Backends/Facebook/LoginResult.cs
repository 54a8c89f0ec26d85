/*
 * Carries a successful local login; a cancelled one gives a null result instead.
 */
namespace Quillory.Backends;

public sealed record LoginResult(AccessToken? AccessToken, string RawResult = "{}", string? Error = null)
    : ILoginResult;
