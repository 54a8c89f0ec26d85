using System.Globalization;
using System.Text.Json;

namespace Quillory.Backends;

/// <summary>
/// The answer to a read. Someone else wrote it, so it may have any shape: no member of this class throws, and a
/// reader that takes the <see cref="Children"/> one by one loses only those that are malformed.
/// </summary>
public sealed class DataSnapshot
{
    private readonly JsonElement element;
    private readonly DatabaseQuery query;
    private readonly IReadOnlyList<string> passedOver;

    private DataSnapshot(
        string key, JsonElement element, DatabaseQuery query = default, IReadOnlyList<string>? passedOver = null) =>
        (Key, this.element, this.query, this.passedOver) = (key, element, query, passedOver ?? []);

    public string Key { get; }

    public bool Exists =>
        IsBranch ? Children.Count > 0 : element.ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null);

    /// <summary>In the order of the query. Their keys are valid and distinct.</summary>
    public IReadOnlyList<DataSnapshot> Children => field ??= [.. Selected.Where(child => !child.IsPassedOver)];

    /// <summary>
    /// The keys of the children that were too large to be read. Each took its place in the query, as the database
    /// counts it, but nothing of it can be read.
    /// </summary>
    public IReadOnlyList<string> PassedOver =>
        field ??= [.. Selected.Where(child => child.IsPassedOver).Select(child => child.Key)];

    /// <summary>Null, a bool, a long, a double, a string, or a dictionary of child keys to such values.</summary>
    public object? Value => element.ValueKind switch
    {
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        JsonValueKind.Number => element.TryGetInt64(out var whole) ? (object)whole : element.GetDouble(),
        JsonValueKind.String => Decode(element.GetString),
        _ => Exists ? Children.ToDictionary(child => child.Key, child => child.Value) : null,
    };

    private bool IsBranch => element.ValueKind is JsonValueKind.Object or JsonValueKind.Array;

    private bool IsPassedOver { get; init; }

    private IReadOnlyList<DataSnapshot> Selected => field ??= [.. query.Select(Members()
        .Where(child => child.Exists)
        .Concat(passedOver.Select(key => new DataSnapshot(key, default) { IsPassedOver = true }))
        .DistinctBy(child => child.Key))];

    /// <summary>The child with that key; one that does not exist when there is none.</summary>
    public DataSnapshot Child(string key) =>
        Children.FirstOrDefault(child => child.Key == key) ?? new DataSnapshot(key, default);

    /// <summary>The value as JSON with its members in the order of the query; null when it does not exist.</summary>
    public string? GetRawJsonValue() =>
        !Exists ? null
        : IsBranch ? JsonTree.Join(Children.Select(child => (child.Key, child.GetRawJsonValue()!)))
        : element.GetRawText();

    public override string ToString() => $"DataSnapshot {{ key = {Key}, children = {Children.Count} }}";

    internal static DataSnapshot Parse(string key, string json, DatabaseQuery query, IReadOnlyList<string> passedOver) =>
        new(key, JsonElement.Parse(json), query, passedOver);

    /// <summary>
    /// The children that the query chooses, in its order, each as its JSON was; JSON that has no children as it is.
    /// Throws when the JSON is malformed.
    /// </summary>
    internal static string Choose(string json, DatabaseQuery query)
    {
        var value = new DataSnapshot("", JsonElement.Parse(json), query);
        return value.IsBranch
            ? JsonTree.Join(value.Selected.Select(child => (child.Key, child.element.GetRawText())))
            : json;
    }

    // An escape for half a surrogate pair is legal JSON, but no text.
    private static string? Decode(Func<string?> read)
    {
        try
        {
            return read();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private IEnumerable<DataSnapshot> Members()
    {
        if (element.ValueKind == JsonValueKind.Array)
        {
            // The hosted service answers with an array when the keys are small numbers.
            foreach (var (index, item) in element.EnumerateArray().Index())
                yield return new DataSnapshot(index.ToString(CultureInfo.InvariantCulture), item);
        }
        else if (element.ValueKind == JsonValueKind.Object)
        {
            foreach (var member in element.EnumerateObject())
            {
                if (Decode(() => member.Name) is var name && DatabaseKey.IsValid(name))
                    yield return new DataSnapshot(name, member.Value);
            }
        }
    }
}
