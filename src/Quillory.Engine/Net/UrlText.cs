using System.Net;
using System.Text;

namespace Quillory.Engine;

/// <summary>Form encoding of a value in an address: UTF-8, a blank as a plus sign, lower-case hexadecimal.</summary>
public static class UrlText
{
    private const string Reserved = "@&;:<>=?\"'/\\!#%+$,{}|^[]`";

    public static string Escape(string? text)
    {
        var escaped = new StringBuilder();
        foreach (var code in Encoding.UTF8.GetBytes(text ?? ""))
        {
            var character = (char)code;
            if (character == ' ')
                escaped.Append('+');
            else if (character is < ' ' or > '~' || Reserved.Contains(character))
                escaped.Append($"%{code:x2}");
            else
                escaped.Append(character);
        }

        return escaped.ToString();
    }

    /// <summary>A percent sign that starts no escape stays as it is.</summary>
    public static string Unescape(string? text) => WebUtility.UrlDecode(text ?? "");
}
