namespace Orrin.Json;

/// <summary>A value that does not fit the type it is read into. It has no position in the source.</summary>
public sealed class JsonTypeCoercionException(string message, Exception? cause = null)
    : JsonDeserializationException(message, index: 0, cause)
{
    internal static JsonTypeCoercionException Converting(object? value, Type target, Exception cause) =>
        new($"Error converting {value?.GetType().FullName ?? "null"} to {target.FullName}", cause);
}
