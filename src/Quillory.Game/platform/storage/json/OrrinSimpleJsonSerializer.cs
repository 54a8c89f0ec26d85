/*
 * Passes both calls straight to Orrin.Json. Its full name sorts before
 * PublishedSimpleJsonSerializer, so FindSerializer prefers it, creating it through the
 * parameterless constructor.
 */
using Orrin.Json;
using TesselModule.SimpleJsonBase;

namespace TesselModule.SimpleJsonOrrin;

/// <summary>The game's own JSON package, pretty-printing.</summary>
public sealed class OrrinSimpleJsonSerializer : ISimpleJsonSerializer
{
    [LoadHook]
    public static void Initialize() => SimpleJsonConverter.Serializer ??= new OrrinSimpleJsonSerializer();

    public string Serialize(object? o) => JsonWriter.Serialize(o);

    public T? Deserialize<T>(string jsonString) => JsonReader.Deserialize<T>(jsonString);
}
