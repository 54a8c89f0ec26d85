using System.Globalization;

namespace Quillory.Engine;

/// <summary>
/// How a refusal shows a text from the bytes, such as a type's name: cut short, and with nothing in it that could end
/// a log line or pass for another.
/// </summary>
internal static class NrbfRefusal
{
    private const int MostShown = 80;
    private const char Hidden = '?';

    public static string Quote(string stored)
    {
        var shown = string.Create(
            Math.Min(stored.Length, MostShown), stored, static (span, text) =>
            {
                for (var i = 0; i < span.Length; i++)
                    span[i] = IsPlain(text[i]) ? text[i] : Hidden;
            });
        return stored.Length > MostShown ? $"\"{shown}...\" ({stored.Length} characters)" : $"\"{shown}\"";
    }

    private static bool IsPlain(char letter) => char.GetUnicodeCategory(letter) is not (
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
        or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse
        or UnicodeCategory.OtherNotAssigned);
}
