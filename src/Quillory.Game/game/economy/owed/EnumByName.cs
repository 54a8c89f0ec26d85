using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// An enum stored by its name, read back in any case or as its number, as the framework's converter does. That one
/// loads the expression library to tell a number from a name, and keeps it for the rest of the run.
/// </summary>
public sealed class EnumByName<T> : JsonConverter<T>
    where T : struct, Enum
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out var number))
            return (T)Enum.ToObject(typeof(T), number);
        if (reader.TokenType == JsonTokenType.String
            && Enum.TryParse<T>(reader.GetString(), ignoreCase: true, out var value))
            return value;
        throw new JsonException($"The stored value is not a {typeof(T).Name}.");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        if (Enum.IsDefined(value))
            writer.WriteStringValue(value.ToString());
        else
            writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
    }
}
