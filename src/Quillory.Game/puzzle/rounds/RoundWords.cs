/// <summary>Draws the words of a league round from a theme.</summary>
internal static class RoundWords
{
    private const int Shortest = 3;
    private const int Longest = 6;

    private static readonly int[] ShortPattern = [3, 4, 5];
    private static readonly int[][] LongPatterns = [[4, 5, 6], [4, 5, 4], [5, 4, 5]];

    /// <summary>
    /// Three different words in a pattern of lengths. A theme that lacks a length gives a word of the nearest one,
    /// and a theme with too few words gives what it has.
    /// </summary>
    public static List<string> Pick(IEnumerable<string> themeWords)
    {
        List<string> left = [.. themeWords.Where(word => word.Length is >= Shortest and <= Longest).Distinct()];
        var pattern = left.Exists(word => word.Length == Shortest) ? ShortPattern : Draw(LongPatterns);

        List<string> picked = [];
        foreach (var length in pattern.Take(left.Count))
        {
            var nearest = left.Min(word => Math.Abs(word.Length - length));
            picked.Add(Draw(left.FindAll(word => Math.Abs(word.Length - length) == nearest)));
            left.Remove(picked[^1]);
        }
        return picked;
    }

    private static T Draw<T>(IReadOnlyList<T> choices) => choices[Dice.Range(0, choices.Count)];
}
