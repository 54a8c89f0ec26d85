/*
 * Checks the least number of swaps that turns a board into its answers. Fixed cases cover known
 * counts and boards that cannot be solved. Random boards are then compared with two slower
 * searches that are simple enough to trust by reading: a breadth-first one for short texts and a
 * recursive one for longer texts.
 */
using CsCheck;

namespace Quillory.Tests;

public class SwapSolverTests
{
    /// <summary>
    /// Zero has two meanings: the board is solved already, or it cannot be solved because its
    /// letters, row lengths or number of rows differ. In the fourth case four cells are wrong, and
    /// each swap puts two right, giving 2.
    /// </summary>
    [Theory]
    [InlineData("CAT,DOG", "CAT,DOG", 0)]
    [InlineData("CAT,DOG", "TAC,DOG", 1)]
    [InlineData("CAT,DOG", "TCA,DOG", 2)]
    [InlineData("AAB,BAA", "BAA,AAB", 2)]
    [InlineData("CAT,DOG", "DOG,CAT", 3)]
    [InlineData("CAT,DOG", "TAC,DIG", 0)]
    [InlineData("CAT,DOG", "TA,CDOG", 0)]
    [InlineData("CAT,DOG", "TAC", 0)]
    public void CountsTheSwapsOrGivesZeroForABoardThatCannotBeSolved(string answers, string rows, int expected) =>
        Assert.Equal(expected, SwapSolver.GetAnswerMoveCount(answers.Split(','), rows.Split(',')));

    [Fact]
    public void AgreesWithABreadthFirstSearchOnSmallBoards() =>
        Scrambles("ABCD", 2, 8)
            .Sample((answer, board) => Solve(answer, board) == BreadthFirst(answer, board), iter: 500);

    // Only boards of this size have several rings to choose between, which is where pruning can go wrong.
    [Fact]
    public void AgreesWithAnUnprunedSearchOnLargerBoards() =>
        Scrambles("ABCDEFG", 12, 18)
            .Sample((answer, board) => Solve(answer, board) == Unpruned(answer, board), iter: 500);

    /// <summary>
    /// The board is a shuffle of the answer's own letters, so it can always be solved. Both
    /// searches depend on that.
    /// </summary>
    private static Gen<(string Answer, string Board)> Scrambles(string alphabet, int shortest, int longest) =>
        from answer in Gen.Char[alphabet].Array[shortest, longest]
        from board in Gen.Shuffle(answer.ToArray())
        select (new string(answer), new string(board));

    private static int Solve(string answer, string board)
    {
        // Answer and board are cut at the same place, so their row lengths agree. An odd length
        // such as 17 gives rows of 8 and 9.
        int cut = answer.Length / 2;
        return SwapSolver.GetAnswerMoveCount([answer[..cut], answer[cut..]], [board[..cut], board[cut..]]);
    }

    private static int BreadthFirst(string answer, string board)
    {
        // Each pass replaces the frontier with the boards first reached by one more swap, so the
        // count at which the answer appears is the least. A board that is no shuffle of the answer
        // would never end the loop properly.
        HashSet<string> seen = [board];
        List<string> frontier = [board];
        int swaps = 0;
        for (; !seen.Contains(answer); swaps++)
        {
            frontier =
            [
                .. from text in frontier
                   from second in Enumerable.Range(0, text.Length)
                   from first in Enumerable.Range(0, second)
                   let swapped = Swap(text, first, second)
                   where seen.Add(swapped)
                   select swapped,
            ];
        }

        return swaps;
    }

    private static int Unpruned(string answer, string board)
    {
        // Cells before the first difference are left alone, and that cell is filled from each
        // later one holding its letter. For AAB and BAA, taking the middle A leads to 2 swaps and
        // the last A to 1, so the minimum is 1.
        int first = answer.AsSpan().CommonPrefixLength(board);
        return first == answer.Length
            ? 0
            : 1 + Enumerable.Range(first, board.Length - first)
                .Where(other => board[other] == answer[first])
                .Min(other => Unpruned(answer, Swap(board, first, other)));
    }

    private static string Swap(string text, int first, int second)
    {
        char[] letters = text.ToCharArray();
        (letters[first], letters[second]) = (letters[second], letters[first]);
        return new string(letters);
    }
}
