namespace Quillory.Harness;

/// <summary>The game did not do what a script waited for, or logged an error.</summary>
public sealed class HarnessException(string message) : Exception(message);
