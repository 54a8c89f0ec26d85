/*
 * Carries one load's extras; equality compares the dictionary by reference, not by content.
 */
namespace Quillory.Backends;

public sealed record AdRequest(IReadOnlyDictionary<string, string> Extras);
