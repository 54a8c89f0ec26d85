using System.Buffers;

namespace TesselPlatform.AnalyticsBase;

/// <summary>Names, queries and lengths as the back ends want them. Nothing here escapes a value.</summary>
public static class AnalyticsUtils
{
    // Every event passes through here, so a plain search rather than an expression: the expression library and
    // its matcher would stay in memory for the whole run.
    private static readonly SearchValues<char> NameCharacters =
        SearchValues.Create("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789_");

    public static bool IsAlphanumericOrUnderscore(string text) => !text.AsSpan().ContainsAnyExcept(NameCharacters);

    /// <summary>Each character that a name may not hold becomes an underscore.</summary>
    public static string Convert2AlphanumericOrUnderscore(string text) =>
        string.Create(text.Length, text, static (name, text) =>
        {
            for (var i = 0; i < text.Length; i++)
                name[i] = NameCharacters.Contains(text[i]) ? text[i] : '_';
        });

    /// <summary>Merges the fields into the address's query; a name that is there already takes the new value.</summary>
    public static string AddDict2Uri(string uri, IReadOnlyDictionary<string, string> fields)
    {
        var end = uri.IndexOf('#') is >= 0 and var fragment ? fragment : uri.Length;
        var start = uri.IndexOf('?', 0, end) is >= 0 and var mark ? mark : end;
        var query = ConvertUriQuery2Dict(uri[start..end]);
        foreach (var (name, value) in fields)
            query[name] = value;
        return uri[..start] + ConvertDict2UriQuery(query) + uri[end..];
    }

    /// <summary>The query starts with its question mark. A malformed one has no fields.</summary>
    public static OrderedDictionary<string, string> ConvertUriQuery2Dict(string query)
    {
        OrderedDictionary<string, string> fields = [];
        if (query.Length == 0)
            return fields;

        foreach (var piece in query[1..].Split('&'))
        {
            if (piece.Split('=', 2) is not [var name, var value] || !fields.TryAdd(name, value))
                return [];
        }

        return fields;
    }

    public static string ConvertDict2UriQuery(IReadOnlyDictionary<string, string> fields) =>
        fields.Count == 0 ? "" : "?" + string.Join('&', fields.Select(field => $"{field.Key}={field.Value}"));

    public static string TruncateText(string? text, int maxLen, string suffix) =>
        text?.Length > maxLen ? text[..(maxLen - suffix.Length)] + suffix : text ?? "";
}
