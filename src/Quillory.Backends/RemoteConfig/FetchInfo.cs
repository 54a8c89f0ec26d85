/*
 * Failure has meaning only beside FetchStatus.Failure; otherwise it defaults to Invalid.
 */
namespace Quillory.Backends;

public sealed record FetchInfo(FetchStatus Status, FetchFailure Failure = default, DateTime ThrottledUntil = default);
