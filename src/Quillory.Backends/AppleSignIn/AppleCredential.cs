namespace Quillory.Backends;

/// <summary>A credential of any kind; only an <see cref="AppleIdCredential"/> can sign a player in.</summary>
public record AppleCredential(string User);
