/// <summary>
/// Mixes words into the rows of a board. Every search here is bounded, because words with many equal letters cannot
/// reach every number of swaps, and some cannot be mixed at all.
/// </summary>
internal sealed class Scrambler(List<string> words)
{
    private const int FreshAttempts = 300;
    private const int Adjustments = 500;
    private const int MostBlocks = 16;
    private const int MostDraws = 100;

    /// <summary>
    /// Rows of which none is solved and that take exactly <paramref name="mixCount"/> swaps, or else the board that
    /// came closest.
    /// </summary>
    public List<string> Scramble(int mixCount)
    {
        if (mixCount <= 0)
            return [.. words];

        var best = Rate([.. words], mixCount);
        for (var attempt = 0; attempt < FreshAttempts + Adjustments && best.Flaws != (0, 0); attempt++)
        {
            // Random swaps undo each other, so a high count is seldom hit afresh but soon reached swap by swap.
            var rows = attempt < FreshAttempts ? Mix([.. words], mixCount) : Adjust(best.Rows);
            var candidate = Rate(rows, mixCount);
            if (candidate.Flaws.CompareTo(best.Flaws) <= 0)
                best = candidate;
        }
        return best.Rows;
    }

    /// <summary>Applies blocks of <paramref name="mixCount"/> random swaps to the rows until none is solved.</summary>
    public List<string> Mix(List<string> rows, int mixCount)
    {
        for (var block = 0; block < MostBlocks && CountSolvedRows(rows) > 0; block++)
        {
            for (var swap = 0; swap < mixCount; swap++)
            {
                if (!SwapAtRandom(rows))
                    return rows;
            }
        }
        return rows;
    }

    /// <summary>Two cells that want different letters: in different rows and columns, if the words allow it.</summary>
    public (int Line, int ChangeLine, int Idx, int ChangeIdx)? PickSwap() => words.Count switch
    {
        0 => null,
        1 => Draw(apart: false),
        _ => Draw(apart: true) ?? Draw(apart: false),
    };

    public int CountSolvedRows(List<string> rows)
    {
        var solved = 0;
        for (var line = 0; line < words.Count; line++)
            solved += rows[line] == words[line] ? 1 : 0;
        return solved;
    }

    private List<string> Adjust(List<string> rows)
    {
        List<string> adjusted = [.. rows];
        SwapAtRandom(adjusted);
        return adjusted;
    }

    private bool SwapAtRandom(List<string> rows)
    {
        if (PickSwap() is not var (line, changeline, idx, changeidx))
            return false;
        BoardRows.Swap(rows, line, changeline, idx, changeidx);
        return true;
    }

    private (int, int, int, int)? Draw(bool apart)
    {
        for (var draw = 0; draw < MostDraws; draw++)
        {
            var (line, changeline) = (Dice.Range(0, words.Count), Dice.Range(0, words.Count));
            var (word, other) = (words[line], words[changeline]);
            var (idx, changeidx) = (Dice.Range(0, word.Length), Dice.Range(0, other.Length));
            if (apart && (line == changeline || idx == changeidx))
                continue;
            if (word != "" && other != "" && word[idx] != other[changeidx])
                return (line, changeline, idx, changeidx);
        }
        return null;
    }

    // A row that starts solved is worse than any miss of the swap count, so it comes first in the comparison.
    private (List<string> Rows, (int SolvedRows, int SwapsOff) Flaws) Rate(List<string> rows, int mixCount) =>
        (rows, (CountSolvedRows(rows), Math.Abs(SwapSolver.GetAnswerMoveCount(words, rows) - mixCount)));
}
