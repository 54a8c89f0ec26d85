namespace Quillory.Backends;

public interface ILoginResult
{
    string? Error { get; }

    /// <summary>The reply as JSON.</summary>
    string RawResult { get; }

    AccessToken? AccessToken { get; }
}
