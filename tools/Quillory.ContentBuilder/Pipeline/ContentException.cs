namespace Quillory.ContentBuilder;

/// <summary>A fault in the sources. Each line of the message names a source and what is wrong with it.</summary>
public sealed class ContentException(string message) : Exception(message);
