/*
 * Names the adapter that served a loaded ad; local ads leave ResponseId null.
 */
namespace Quillory.Backends;

public sealed record AdResponseInfo(string MediationAdapterClassName, string? ResponseId);
