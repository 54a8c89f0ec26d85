/*
 * Wraps System.Text.Json with one options object, made on first use and shared by all instances;
 * JsonPrefs creates this class directly, whatever SimpleJsonConverter uses.
 */
using System.Text.Json;
using TesselModule.SimpleJsonBase;

namespace TesselModule.SimpleJsonPublished;

/// <summary>The standard library's JSON.</summary>
public sealed class PublishedSimpleJsonSerializer : ISimpleJsonSerializer
{
    // The game's records keep their data in fields.
    private static readonly Lazy<JsonSerializerOptions> Options = new(() => new() { IncludeFields = true });

    [LoadHook]
    public static void Initialize() => SimpleJsonConverter.Serializer ??= new PublishedSimpleJsonSerializer();

    public string Serialize(object? o) => JsonSerializer.Serialize(o, Options.Value);

    /// <summary>
    /// The text "null" gives null for a class; malformed text throws JsonException.
    /// </summary>
    public T? Deserialize<T>(string jsonString) => JsonSerializer.Deserialize<T>(jsonString, Options.Value);
}
