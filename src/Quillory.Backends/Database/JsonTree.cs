using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillory.Backends;

/// <summary>JSON as the database holds it: objects and plain values only, and nothing null or empty.</summary>
internal static class JsonTree
{
    public const string Nothing = "null";
    public const int MaxDepth = 32;

    /// <summary>Brings JSON into that form; throws when it is malformed, too deep or has an invalid key.</summary>
    public static string Normalise(string json, int depth) =>
        Prune(JsonNode.Parse(json), depth)?.ToJsonString() ?? Nothing;

    /// <summary>The members of an object, each as true when it is an object itself, or as its plain value.</summary>
    public static string Shallow(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            return json;

        List<(string, string)> members = [];
        foreach (var member in document.RootElement.EnumerateObject())
        {
            if (NameOf(member) is { } name)
                members.Add((name, member.Value.ValueKind == JsonValueKind.Object ? "true" : member.Value.GetRawText()));
        }
        return Join(members);
    }

    public static string Join(IEnumerable<(string Key, string Json)> members) =>
        $"{{{string.Join(',', members.Select(member => $"\"{JsonEncodedText.Encode(member.Key)}\":{member.Json}"))}}}";

    private static JsonNode? Prune(JsonNode? node, int depth)
    {
        if (depth > MaxDepth)
            throw new DatabaseException("The value is nested too deeply.");
        if (node is null or JsonValue)
            return node?.DeepClone();

        var members = node is JsonArray array
            ? array.Select((item, index) => KeyValuePair.Create(index.ToString(CultureInfo.InvariantCulture), item))
            : node.AsObject();
        JsonObject branch = [];
        foreach (var (key, member) in members)
        {
            if (!DatabaseKey.IsValid(key))
                throw new DatabaseException("The value holds an invalid key.");
            if (Prune(member, depth + 1) is { } child)
                branch[key] = child;
        }

        return branch.Count > 0 ? branch : null;
    }

    // An escape for half a surrogate pair is legal JSON, but no name.
    public static string? NameOf(JsonProperty member)
    {
        try
        {
            return member.Name;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
