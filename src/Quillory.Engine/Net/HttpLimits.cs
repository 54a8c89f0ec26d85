namespace Quillory.Engine;

/// <summary>
/// How long a whole call may take, how large the body of its answer may be, and whether it goes on where a redirect
/// points. A redirect that it does not follow is its answer.
/// </summary>
public sealed record HttpLimits(TimeSpan Timeout, int MaxBytes, bool FollowsRedirects = true)
{
    public static HttpLimits Default { get; } = new(TimeSpan.FromSeconds(15), 8 * 1024 * 1024);
}
