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
        .Concat(passedOver.Select(key => new DataSnapshot(key, default) { IsPassedOver = true })))];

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
    /// Only the top of each child is looked at, so that the choice costs no more than the text. Throws when the JSON
    /// is malformed.
    /// </summary>
    internal static string Choose(string json, DatabaseQuery query)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind is not (JsonValueKind.Object or JsonValueKind.Array))
            return json;

        var children = Entries(document.RootElement).Where(child => IsShallowlyThere(child.Value));
        var chosen = query.Select(children, child => child.Key, (child, member) => ShallowValueOf(child.Value, member));
        return JsonTree.Join(chosen.Select(child => (child.Key, child.Value.GetRawText())));
    }

    // Whether the database holds something here, as far as its first level tells: a plain value, or a branch with a
    // member. Deeper, a branch of nothing but empty branches holds nothing, which no game writes.
    private static bool IsShallowlyThere(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject().Any(),
        JsonValueKind.Array => element.GetArrayLength() > 0,
        _ => element.ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null),
    };

    // The value of a member for ordering: a plain one as Value gives it, a branch as one that orders last. Of two
    // members by one name the first counts, as for Child.
    private static object? ShallowValueOf(JsonElement element, string member)
    {
        foreach (var (key, value) in Entries(element))
        {
            if (key != member)
                continue;
            if (value.ValueKind is JsonValueKind.Object or JsonValueKind.Array)
                return IsShallowlyThere(value) ? value : null;
            return new DataSnapshot(key, value).Value;
        }

        return null;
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

    private IEnumerable<DataSnapshot> Members() =>
        Entries(element).Select(entry => new DataSnapshot(entry.Key, entry.Value));

    // The members of a branch under valid keys, in the order of the text.
    private static IEnumerable<(string Key, JsonElement Value)> Entries(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Array)
        {
            // The hosted service answers with an array when the keys are small numbers.
            foreach (var (index, item) in element.EnumerateArray().Index())
                yield return (index.ToString(CultureInfo.InvariantCulture), item);
        }
        else if (element.ValueKind == JsonValueKind.Object)
        {
            foreach (var member in element.EnumerateObject())
            {
                if (JsonTree.NameOf(member) is var name && DatabaseKey.IsValid(name))
                    yield return (name, member.Value);
            }
        }
    }
}
