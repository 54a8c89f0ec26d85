namespace Quillory.ContentBuilder;

/// <summary>The names of the steps that had work to do, and the faults found in the sources.</summary>
public sealed record BuildReport(IReadOnlyList<string> Built, IReadOnlyList<string> Errors);
