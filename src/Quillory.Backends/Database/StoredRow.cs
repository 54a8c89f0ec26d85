using System.Text.Json;

namespace Quillory.Backends;

/// <summary>
/// A row of the embedded database, read as a reader of the database takes it: of two members by one name the first
/// counts. Any game on the machine may have written the row, and not all of them need be ours, so a row that cannot
/// be read is passed over by a read and replaced by a write, and costs no other row.
/// </summary>
internal sealed class StoredRow : IDisposable
{
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = JsonTree.MaxDepth };

    private readonly JsonDocument? document;

    private StoredRow(JsonDocument? document) => this.document = document;

    /// <summary>False when there is no row, or none that can be read.</summary>
    public bool Exists => document?.RootElement.ValueKind is { } kind && kind != JsonValueKind.Null;

    /// <param name="json">"null" when there is no row.</param>
    /// <param name="fate">What becomes of a row that cannot be read, for the log.</param>
    public static StoredRow Read(string list, string key, string json, string fate)
    {
        try
        {
            return new StoredRow(JsonDocument.Parse(json, Options));
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException)
        {
            var name = DatabaseKey.IsValid(list) && DatabaseKey.IsValid(key) ? $"{list}/{key}" : "with an invalid key";
            EngineLog.Warning($"League database: {fate} the unreadable row {name}");
            return new StoredRow(null);
        }
    }

    public void Dispose() => document?.Dispose();

    /// <summary>The JSON at the path below the row, as it is stored; null when nothing is there.</summary>
    public string? Find(IEnumerable<string> path)
    {
        JsonElement? node = Exists ? document!.RootElement : null;
        foreach (var key in path)
            node = node is { ValueKind: JsonValueKind.Object } branch ? Member(branch, key) : null;
        return node?.GetRawText();
    }

    /// <summary>
    /// The JSON of the row with the value put at the path below it; null when that leaves the row empty. The other
    /// members keep their place and their text.
    /// </summary>
    /// <param name="value">Null removes what is at the path.</param>
    public string? Replace(ReadOnlySpan<string> path, string? value) =>
        Replace(Exists ? document!.RootElement : null, path, value);

    private static string? Replace(JsonElement? node, ReadOnlySpan<string> path, string? value)
    {
        if (path.IsEmpty)
            return value;
        if (node is not { ValueKind: JsonValueKind.Object } branch)
        {
            // A plain value has nothing below it to remove.
            if (value is null)
                return node is { ValueKind: not JsonValueKind.Null } plain ? plain.GetRawText() : null;
            return JsonTree.Join([(path[0], Replace(null, path[1..], value)!)]);
        }

        List<(string Key, string Json)> members = [];
        HashSet<string> names = [];
        foreach (var member in branch.EnumerateObject())
        {
            if (JsonTree.NameOf(member) is not { } name || !names.Add(name))
                continue;

            var json = name == path[0] ? Replace(member.Value, path[1..], value) : member.Value.GetRawText();
            if (json is not null)
                members.Add((name, json));
        }

        if (!names.Contains(path[0]) && Replace(null, path[1..], value) is { } added)
            members.Add((path[0], added));
        return members.Count > 0 ? JsonTree.Join(members) : null;
    }

    private static JsonElement? Member(JsonElement branch, string key)
    {
        foreach (var member in branch.EnumerateObject())
        {
            if (member.NameEquals(key))
                return member.Value;
        }
        return null;
    }
}
