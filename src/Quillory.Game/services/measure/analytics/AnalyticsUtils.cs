using System.Text.RegularExpressions;

namespace TesselPlatform.AnalyticsBase;

/// <summary>Names, queries and lengths as the back ends want them. Nothing here escapes a value.</summary>
public static partial class AnalyticsUtils
{
    [GeneratedRegex("[^A-Za-z0-9_]")]
    private static partial Regex NotAlphanumericOrUnderscoreRegex { get; }

    public static bool IsAlphanumericOrUnderscore(string text) => !NotAlphanumericOrUnderscoreRegex.IsMatch(text);

    public static string Convert2AlphanumericOrUnderscore(string text) =>
        NotAlphanumericOrUnderscoreRegex.Replace(text, "_");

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
