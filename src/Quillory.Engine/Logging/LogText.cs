using System.Text;

namespace Quillory.Engine;

/// <summary>
/// What a log line may hold. Its texts often quote what others sent (a record, a name, an answer), so a text is held
/// to a length, and each line after its first begins with a blank, so that nothing in it can pass for a line of its
/// own. Other control characters are shown as '?'.
/// </summary>
public static class LogText
{
    /// <summary>Far above any line of the game's own, with a stack trace.</summary>
    public const int MostCharacters = 16 * 1024;

    private const string Indent = "  ";
    private const char Hidden = '?';

    public static string Clean(string text)
    {
        var isCut = text.Length > MostCharacters;
        var kept = isCut ? text.AsSpan(0, MostCharacters) : text.AsSpan();
        if (!isCut && IsClean(kept))
            return text;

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
        if (isCut)
            clean.Append($"... ({text.Length} characters)");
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
