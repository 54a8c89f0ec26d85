using System.Globalization;
using System.Text;

namespace Quillory.Engine;

/// <summary>
/// What the log may hold. Its texts often quote what others sent (a record, a name, an answer), so a text is held to a
/// length, and in a file of lines each line after an entry's first begins with a blank, so that nothing in a text can
/// pass for an entry of its own. Other control characters are shown there as '?'.
/// </summary>
public static class LogText
{
    /// <summary>Far above any text of the game's own, a stack trace among them.</summary>
    public const int MostCharacters = 16 * 1024;

    private const string Indent = "  ";
    private const char Hidden = '?';

    /// <summary>The text, or as much of it as a log holds and how long it was.</summary>
    public static string Bounded(string text) =>
        text.Length > MostCharacters ? $"{text.AsSpan(0, MostCharacters)}... ({text.Length} characters)" : text;

    /// <summary>One entry for a file of lines, its time first; any further lines of it begin with a blank.</summary>
    public static string Entry(DateTime time, LogSeverity severity, string text, string stackTrace) =>
        Clean(string.Create(
            CultureInfo.InvariantCulture, $"{time:yyyy-MM-dd HH:mm:ss.fff} {severity}: {text}\n{stackTrace}").TrimEnd());

    private static string Clean(string text)
    {
        if (IsClean(text))
            return text;

        var kept = text.AsSpan();
        var clean = new StringBuilder(kept.Length + 64);
        for (var i = 0; i < kept.Length; i++)
        {
            var next = kept[i];
            if (IsLineBreak(next))
            {
                if (next == '\r' && i + 1 < kept.Length && kept[i + 1] == '\n')
                    i++;
                clean.Append('\n');
                if (i + 1 < kept.Length && kept[i + 1] is not (' ' or '\t'))
                    clean.Append(Indent);
            }
            else
            {
                clean.Append(char.IsControl(next) && next != '\t' ? Hidden : next);
            }
        }
        return clean.ToString();
    }

    private static bool IsClean(ReadOnlySpan<char> text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var next = text[i];
            if (IsLineBreak(next))
            {
                if (next != '\n' || (i + 1 < text.Length && text[i + 1] is not (' ' or '\t')))
                    return false;
            }
            else if (char.IsControl(next) && next != '\t')
            {
                return false;
            }
        }
        return true;
    }

    private static bool IsLineBreak(char next) => next is '\n' or '\r' or '\u0085' or '\u2028' or '\u2029';
}
