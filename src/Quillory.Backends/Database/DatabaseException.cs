namespace Quillory.Backends;

/// <summary>Why a read or a write failed. The message is safe to log.</summary>
public sealed class DatabaseException(string message) : Exception(message);
