using System.Text;

namespace Quillory.Harness;

/// <summary>A request as it reached a <see cref="LoopbackServer"/>.</summary>
/// <param name="Target">The path and query, exactly as sent.</param>
public sealed record LoopbackRequest(
    string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string Text => Encoding.UTF8.GetString(Body);
}
