namespace Orrin.Json;

/// <summary>A value that cannot be written. What was written before it stays in the output.</summary>
public sealed class JsonSerializationException(string message, Exception? cause = null) : Exception(message, cause);
