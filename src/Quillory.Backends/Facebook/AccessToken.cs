namespace Quillory.Backends;

public sealed record AccessToken(string TokenString, string UserId, DateTime ExpirationTime)
{
    /// <summary>Leaves the token's text out, so that it cannot reach a log by accident.</summary>
    public override string ToString() => $"AccessToken of {UserId}";
}
