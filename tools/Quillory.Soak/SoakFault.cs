namespace Quillory.Soak;

/// <summary>Something that the game must never do, found by the soak.</summary>
public sealed class SoakFault(string message) : Exception(message);
