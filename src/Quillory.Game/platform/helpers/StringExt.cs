using System.Buffers;
using System.Text;
using System.Text.RegularExpressions;

namespace Corvelle;

public static class StringExt
{
    private const RegexOptions WildcardOptions =
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.Singleline
        | RegexOptions.NonBacktracking;

    // A plain search rather than a generated pattern: the start reads the marks of every static method, for screens
    // and declarations, and the mark of a generated pattern loads the expression library for the whole run.
    private static readonly SearchValues<char> Base64Letters =
        SearchValues.Create("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/");

    public static string Base64Encode(this string src, Encoding enc) => Convert.ToBase64String(enc.GetBytes(src));

    public static string Base64Decode(this string src, Encoding enc) => enc.GetString(Convert.FromBase64String(src));

    /// <summary>The text has the length and the characters of base64, blanks around it aside.</summary>
    public static bool IsBase64String(this string s)
    {
        var text = s.AsSpan().Trim();
        var padding = text.Length - text.TrimEnd('=').Length;
        return text.Length % 4 == 0 && padding <= 3 && !text[..^padding].ContainsAnyExcept(Base64Letters);
    }

    /// <summary>Reads keys and values that alternate between ampersands; a last key alone has the empty text.</summary>
    public static Dictionary<string, string> parseQueryString(this string src)
    {
        Dictionary<string, string> values = [];
        if (src.Length == 0)
            return values;

        foreach (var pair in src.Split('&').Chunk(2))
            values[pair[0]] = pair.Length > 1 ? pair[1] : "";
        return values;
    }

    /// <summary>Matches the whole text in any case, where * stands for any run of characters and ? for one.</summary>
    public static bool Like(this string str, string wildcard)
    {
        var pattern = Regex.Escape(wildcard).Replace(@"\*", ".*").Replace(@"\?", ".");
        return Regex.IsMatch(str, $@"\A{pattern}\z", WildcardOptions);
    }
}
