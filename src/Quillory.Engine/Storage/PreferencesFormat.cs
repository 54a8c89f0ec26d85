using System.Buffers;
using System.Collections.Immutable;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quillory.Engine;

/// <summary>
/// The preferences as one JSON object with sorted keys. Integers and texts stand as they are; a float is written
/// {"float": "0.5"}, which keeps 1.0 apart from 1 and has room for NaN.
/// </summary>
internal static class PreferencesFormat
{
    private const string FloatTag = "float";

    public static readonly ImmutableSortedDictionary<string, object> Empty =
        ImmutableSortedDictionary.Create<string, object>(StringComparer.Ordinal);

    private static readonly JsonWriterOptions Readable =
        new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static byte[] Write(ImmutableSortedDictionary<string, object> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using var writer = new Utf8JsonWriter(buffer, Readable);
        writer.WriteStartObject();
        foreach (var (key, value) in values)
        {
            writer.WritePropertyName(key);
            WriteValue(writer, value);
        }

        writer.WriteEndObject();
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>A value that makes no sense costs that value alone, and only its meaning.</summary>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static ImmutableSortedDictionary<string, object> Read(ReadOnlyMemory<byte> json)
    {
        using var document = JsonDocument.Parse(json);
        var values = Empty.ToBuilder();
        try
        {
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                // Kept as its text, which no typed reading takes for its own, so that the key is still there: a
                // damaged mark must not read as a mark never set.
                if (ReadValue(entry.Value) is not { } value)
                {
                    EngineLog.Warning($"Preferences: the value of \"{entry.Name}\" is unreadable and is kept as text.");
                    value = entry.Value.GetRawText();
                }

                values[entry.Name] = value;
            }
        }
        catch (InvalidOperationException exception)
        {
            // How the reader reports a root that is no object, and a text that is not UTF-8.
            throw new JsonException(exception.Message, exception);
        }

        return values.ToImmutable();
    }

    private static void WriteValue(Utf8JsonWriter writer, object value)
    {
        switch (value)
        {
            case int integer:
                writer.WriteNumberValue(integer);
                break;
            case float number:
                writer.WriteStartObject();
                writer.WriteString(FloatTag, number.ToString(CultureInfo.InvariantCulture));
                writer.WriteEndObject();
                break;
            default:
                writer.WriteStringValue((string)value);
                break;
        }
    }

    private static object? ReadValue(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number when value.TryGetInt32(out var integer) => integer,
        JsonValueKind.Object when value.TryGetProperty(FloatTag, out var text)
            && float.TryParse(text.ToString(), CultureInfo.InvariantCulture, out var number) => number,
        _ => null,
    };
}
