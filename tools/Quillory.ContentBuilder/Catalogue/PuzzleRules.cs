/*
 * Judges one puzzle without regard to the rest of the catalogue. The two public Check methods, for
 * a level and for a league theme, test their own counts and then share CheckWords, which tests the
 * clue and passes each distinct answer to FaultOf; a level's board is tested as well. The reasons
 * carry no place, which CatalogueRules adds. Answers must be in capitals, but the lexicon and the
 * clue's words are matched in lower case.
 */
using System.Text.RegularExpressions;

namespace Quillory.ContentBuilder;

/// <summary>The rules for one level or league theme on its own. Each method gives the reasons why it fails.</summary>
public sealed partial class PuzzleRules(Lexicon lexicon)
{
    /// <summary>
    /// Public because CatalogueRules defines a hard level by it.
    /// </summary>
    public const int MostRows = 5;
    private const int FewestRows = 2;
    private const int ShortestAnswer = 3;
    private const int LongestAnswer = 7;
    private const int LongestLeagueWord = 6;
    private const int FewestLeagueWords = 12;
    private const int ShortestHiddenWord = 4;

    /// <summary>What the clue banner holds on one line.</summary>
    private const int LongestClue = 24;

    /// <summary>Long enough to be hidden, yet nothing is learnt by uncovering them.</summary>
    private static readonly string[] EmptyWords =
        ["about", "away", "down", "from", "here", "into", "over", "that", "them", "there", "these", "this", "with"];

    public IEnumerable<string> Check(LevelSource level, bool isFinalMatch)
    {
        if (level.Answers.Length is < FewestRows or > MostRows)
        {
            yield return $"has {level.Answers.Length} answers, not {FewestRows} to {MostRows}";
        }

        if (isFinalMatch && !HasWordToHide(level.Clue))
        {
            yield return "the clue of a final match needs two words or more, the last one worth guessing";
        }

        foreach (var reason in CheckWords(level.Clue, level.Answers, LongestAnswer).Concat(CheckBoard(level)))
        {
            yield return reason;
        }
    }

    public IEnumerable<string> Check(LeagueThemeSource theme)
    {
        if (theme.Words.Length < FewestLeagueWords)
        {
            yield return $"has {theme.Words.Length} words, fewer than {FewestLeagueWords}";
        }

        // A round takes lengths 3-4-5 whenever it can, and otherwise 4-5-6, 4-5-4 or 5-4-5.
        int Count(int length) => theme.Words.Count(word => word.Length == length);
        // One word of length 3 is enough to choose the first rule, which then needs a 4 and a 5.
        // Without one, 4-5-4 takes two fours, 5-4-5 takes two fives and 4-5-6 takes a six. So
        // twelve words of lengths 4 and 5 alone fail.
        if (Count(3) > 0 ? Count(4) < 1 || Count(5) < 1 : Count(4) < 2 || Count(5) < 2 || Count(6) < 1)
        {
            yield return "needs words of lengths 3, 4 and 5, or else of lengths 4, 4, 5, 5 and 6";
        }

        foreach (var reason in CheckWords(theme.Clue, theme.Words, LongestLeagueWord))
        {
            yield return reason;
        }
    }

    private IEnumerable<string> CheckWords(string clue, string[] answers, int longest)
    {
        // Only runs of the letters a to z count: "Cat's toys" gives cat, s and toys, and a clue of
        // digits alone gives none and fails.
        string[] clueWords = [.. Word().Matches(clue.ToLowerInvariant()).Select(match => match.Value)];
        if (clueWords.Length == 0 || clue.Length > LongestClue)
        {
            yield return $"the clue must be a few words of at most {LongestClue} characters";
        }

        foreach (var word in clueWords.Where(lexicon.IsOffensive))
        {
            yield return $"the clue's word '{word}' is offensive";
        }

        // Grouping reports a repeated answer once, whatever its count, and its other faults show
        // only when the repeat is gone.
        foreach (var (answer, count) in answers.CountBy(answer => answer))
        {
            if ((count > 1 ? "is there more than once" : FaultOf(answer, clueWords, longest)) is { } fault)
            {
                yield return $"the answer '{answer}' {fault}";
            }
        }
    }

    /// <summary>
    /// The first arm that matches wins, so an answer gets one reason at most, and only words of the
    /// right form reach the lexicon. Null means that no fault was found.
    /// </summary>
    private string? FaultOf(string answer, string[] clueWords, int longest) => answer.ToLowerInvariant() switch
    {
        _ when answer.Length < ShortestAnswer || answer.Length > longest || !answer.All(char.IsAsciiLetterUpper) =>
            $"is not {ShortestAnswer} to {longest} letters from A to Z",
        var word when lexicon.IsOffensive(word) => "is offensive",
        var word when !lexicon.IsCommon(word) => "is not a common word",
        var word when clueWords.Any(other => AreOneWord(word, other)) => "is named in the clue",
        _ => null,
    };

    private IEnumerable<string> CheckBoard(LevelSource level)
    {
        // Any two blocks can be swapped, so the right letters in rows of the right lengths always have a solution.
        if (!SwapSolver.CanSolve(level.Answers, level.Board))
        {
            yield return "cannot be solved: the board must have the answers' row lengths and letters";
        }

        // A row counts as solved if it equals any of the answers, not just the one at its own
        // position.
        foreach (var row in level.Board.Where(level.Answers.Contains))
        {
            yield return $"the row '{row}' starts solved";
        }

        foreach (var row in level.Board.Where(row => lexicon.IsOffensive(row.ToLowerInvariant())))
        {
            yield return $"the row '{row}' is offensive";
        }
    }

    // A clue's "a" or "to" is not the stem of an answer.
    private static bool AreOneWord(string answer, string clueWord) =>
        clueWord.Length >= ShortestAnswer
        && (Inflections.Of(answer).Contains(clueWord) || Inflections.Of(clueWord).Contains(answer));

    /// <summary>
    /// The pattern needs two parts or more, and the last must have 4 letters: "Wild cats" passes,
    /// "Cats" and "Made of" fail, and "Come here" fails because its last word is among EmptyWords.
    /// A blank at the end leaves an empty last part and fails too.
    /// </summary>
    private static bool HasWordToHide(string clue) =>
        clue.Split(' ') is [_, .., { Length: >= ShortestHiddenWord } last]
        && last.All(char.IsAsciiLetter) && !EmptyWords.Contains(last.ToLowerInvariant());

    [GeneratedRegex("[a-z]+")]
    private static partial Regex Word();
}
