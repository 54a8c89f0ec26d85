namespace Quillory.Engine;

/// <summary>How long a whole call may take, and how large the body of its answer may be.</summary>
public sealed record HttpLimits(TimeSpan Timeout, int MaxBytes)
{
    public static HttpLimits Default { get; } = new(TimeSpan.FromSeconds(15), 8 * 1024 * 1024);
}
