namespace Quillory.Backends;

/// <param name="Email">Empty when the player gave none.</param>
public sealed record FirebaseUser(string UserId, string DisplayName, string Email);
