namespace Quillory.Engine;

/// <summary>One step of typing: a text, or a key that went down or repeated.</summary>
internal readonly record struct Keystroke(Key Key, string? Text);
