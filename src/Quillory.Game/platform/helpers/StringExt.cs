using System.Text;
using System.Text.RegularExpressions;

namespace Corvelle;

public static partial class StringExt
{
    private const RegexOptions WildcardOptions =
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.Singleline
        | RegexOptions.NonBacktracking;

    public static string Base64Encode(this string src, Encoding enc) => Convert.ToBase64String(enc.GetBytes(src));

    public static string Base64Decode(this string src, Encoding enc) => enc.GetString(Convert.FromBase64String(src));

    /// <summary>The text has the length and the characters of base64, blanks around it aside.</summary>
    public static bool IsBase64String(this string s)
    {
        var text = s.Trim();
        return text.Length % 4 == 0 && Base64Shape().IsMatch(text);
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

    [GeneratedRegex(@"^[a-zA-Z0-9\+/]*={0,3}$")]
    private static partial Regex Base64Shape();
}
