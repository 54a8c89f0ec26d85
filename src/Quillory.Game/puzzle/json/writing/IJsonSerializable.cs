namespace Orrin.Json;

/// <summary>A type that writes its own JSON in place of its members.</summary>
public interface IJsonSerializable
{
    void WriteJson(JsonWriter writer);
}
