/*
 * Tells how a share ended; a failed save shows in Error alone, as RawResult depends only on
 * Cancelled.
 */
namespace Quillory.Backends;

public sealed record ShareResult(bool Cancelled, string? Error = null)
{
    /// <summary>The reply as JSON.</summary>
    public string RawResult => Cancelled ? """{"cancelled":true}""" : "{}";
}
