/// <summary>What can be done with any rows of letters, in play or not.</summary>
internal static class BoardRows
{
    public static void Swap(List<string> rows, int line, int changeline, int idx, int changeidx)
    {
        var (first, second) = (rows[line][idx], rows[changeline][changeidx]);
        rows[line] = With(rows[line], idx, second);
        rows[changeline] = With(rows[changeline], changeidx, first);
    }

    /// <summary>Every character of the rows, in order, as a text of its own.</summary>
    public static string[] Letters(IEnumerable<string> rows) =>
        [.. string.Concat(rows).Select(letter => letter.ToString())];

    /// <summary>By the invariant rules: the words are English whatever the player's locale.</summary>
    public static List<string> ToUpper(IEnumerable<string> rows) => [.. rows.Select(row => row.ToUpperInvariant())];

    private static string With(string row, int idx, char letter) =>
        string.Concat(row.AsSpan(0, idx), [letter], row.AsSpan(idx + 1));
}
