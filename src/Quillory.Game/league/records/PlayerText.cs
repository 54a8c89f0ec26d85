using System.Globalization;

/// <summary>For text that a player wrote.</summary>
internal static class PlayerText
{
    /// <summary>At most so many characters as a reader counts them, and three dots in place of the rest.</summary>
    public static string CutTo(this string text, int longest)
    {
        var characters = new StringInfo(text);
        return characters.LengthInTextElements > longest
            ? $"{characters.SubstringByTextElements(0, longest)}..."
            : text;
    }
}
