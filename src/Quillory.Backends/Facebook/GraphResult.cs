namespace Quillory.Backends;

/// <param name="RawResult">The reply as JSON.</param>
public sealed record GraphResult(string RawResult, string? Error = null)
{
    /// <summary>The reply's members: texts, numbers, booleans, and lists and dictionaries of such values.</summary>
    public IReadOnlyDictionary<string, object?> ResultDictionary => PlainJson.ReadObject(RawResult);

    /// <summary>The text that the keys lead to in the reply, or null: <c>TextAt("data", "url")</c>.</summary>
    public string? TextAt(params string[] keys)
    {
        object? node = ResultDictionary;
        foreach (var key in keys)
            node = (node as IReadOnlyDictionary<string, object?>)?.GetValueOrDefault(key);
        return node as string;
    }
}
