// Questions about any answers and rows; none of these touches the puzzle in play.
public static partial class TavelinData
{
    /// <summary>The swap counts of the solutions that the last search kept: the best one, if there is any.</summary>
    public static readonly List<int> moveCount = [];

    /// <summary>The least swaps that turn row i into answer i; 0 when they already do or never can.</summary>
    public static int GetAnswerMoveCount(List<Answer> answers, List<string> boards)
    {
        var words = Answer.WordsOf(answers);
        moveCount.Clear();
        if (SwapSolver.CanSolve(words, boards))
            moveCount.Add(SwapSolver.GetAnswerMoveCount(words, boards));
        return moveCount.FirstOrDefault();
    }

    public static bool CheckAnswerBoard(List<Answer> answers, List<string> boards) =>
        Answer.WordsOf(answers).SequenceEqual(boards.Take(answers.Count));

    /// <summary>The row and the position of the first misplaced cell; empty when there is none.</summary>
    public static List<int> GetNotMatchBoardIdx(List<Answer> answers, List<string> temp) =>
        GetStartNumByChangeInfo(answers, temp).FirstOrDefault() ?? [];

    /// <summary>The first misplaced cell, then every later cell that holds the letter which it needs.</summary>
    public static List<List<int>> GetStartNumByChangeInfo(List<Answer> answers, List<string> temp)
    {
        List<List<int>> cells = [];
        char? needed = null;
        for (var line = 0; line < answers.Count; line++)
        {
            var word = answers[line].answer;
            for (var order = 0; order < word.Length; order++)
            {
                var held = temp[line][order];
                if (needed == null ? held != word[order] : held == needed)
                {
                    needed ??= word[order];
                    cells.Add([line, order]);
                }
            }
        }
        return cells;
    }

    /// <summary>A copy of the rows in which the cell <paramref name="countInfo"/> is swapped with the other.</summary>
    public static List<string> ChangeOrderLetter(List<int> countInfo, int line, int order, List<string> tempList)
    {
        List<string> rows = [.. tempList];
        BoardRows.Swap(rows, countInfo[0], line, countInfo[1], order);
        return rows;
    }

    public static List<string> GetStringToList(string str) => [.. BoardRows.Letters([str])];
}
