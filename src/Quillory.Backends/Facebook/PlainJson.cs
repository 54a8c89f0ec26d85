/*
 * Turns JSON text into plain dictionaries, lists and simple values, so that callers need not
 * handle JSON elements. ReadObject parses the text, and Read converts it from the root down by
 * calling itself.
 */
using System.Text.Json;

namespace Quillory.Backends;

internal static class PlainJson
{
    /// <summary>Empty unless the text is a JSON object.</summary>
    public static Dictionary<string, object?> ReadObject(string json)
    {
        try
        {
            return Read(JsonElement.Parse(json)) as Dictionary<string, object?> ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    /// <summary>
    /// Of members with the same name the first is kept, since ToDictionary would throw on the
    /// second: {"a":1,"a":2} gives 1. Numbers become doubles, whole ones too.
    /// </summary>
    private static object? Read(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject().DistinctBy(member => member.Name)
            .ToDictionary(member => member.Name, member => Read(member.Value)),
        JsonValueKind.Array => element.EnumerateArray().Select(Read).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.Null => null,
        _ => element.GetBoolean(),
    };
}
