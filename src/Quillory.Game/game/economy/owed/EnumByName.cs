using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// An enum over int, stored by its name, read back by its name in any case or by its number. The framework's
/// converter, which also takes lists of names and blanks around them, loads the expression library to tell a number
/// from a name and keeps it for the rest of the run.
/// </summary>
public sealed class EnumByName<T> : JsonConverter<T>
    where T : struct, Enum
{
    public EnumByName()
    {
        if (Enum.GetUnderlyingType(typeof(T)) != typeof(int))
            throw new ArgumentException($"{typeof(T).Name} is not an enum over int.");
    }

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var number))
            return (T)Enum.ToObject(typeof(T), number);
        if (reader.TokenType == JsonTokenType.String && reader.GetString() is { } text)
        {
            if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number))
                return (T)Enum.ToObject(typeof(T), number);
            if (Enum.GetNames<T>().FirstOrDefault(name => name.Equals(text, StringComparison.OrdinalIgnoreCase))
                is { } name)
                return Enum.Parse<T>(name);
        }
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
