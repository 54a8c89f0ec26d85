/// <summary>
/// Finds the least number of letter swaps that turn the rows of a board into the answers, row i into answer i.
/// The content builder compiles this file too, so it may use nothing but the base library.
/// </summary>
internal static class SwapSolver
{
    /// <summary>The least number of swaps; 0 when the rows spell the answers or never can.</summary>
    public static int GetAnswerMoveCount(IReadOnlyList<string> answers, IReadOnlyList<string> boards)
    {
        if (!CanSolve(answers, boards))
        {
            return 0;
        }

        string wanted = string.Concat(answers);
        string held = string.Concat(boards);
        Span<Cell> misplaced = new Cell[held.Length];
        int count = 0;
        for (int i = 0; i < held.Length; i++)
        {
            if (held[i] != wanted[i])
            {
                misplaced[count++] = new Cell(held[i], wanted[i]);
            }
        }

        return Search(misplaced[..count], limit: count);
    }

    /// <summary>Whether the rows have the answers' lengths and, taken together, the answers' letters.</summary>
    public static bool CanSolve(IReadOnlyList<string> answers, IReadOnlyList<string> boards)
    {
        bool fits = answers.Count == boards.Count;
        for (int row = 0; fits && row < answers.Count; row++)
        {
            fits = answers[row].Length == boards[row].Length;
        }

        return fits && SortedLetters(answers) == SortedLetters(boards);
    }

    private static string SortedLetters(IReadOnlyList<string> rows)
    {
        char[] letters = string.Concat(rows).ToCharArray();
        Array.Sort(letters);
        return new string(letters);
    }

    /// <summary>The least swaps that put the cells right, or the limit when nothing below it does.</summary>
    private static int Search(Span<Cell> cells, int limit)
    {
        // A swap that puts both of its letters right is always part of some best solution.
        int swaps = 0;
        while (FindPair(cells) is var (first, second))
        {
            cells = Without(Without(cells, second), first);
            swaps++;
        }

        // What is left forms rings of three cells or more, and a ring of n cells takes n - 1 swaps.
        int atLeast = swaps + ((2 * cells.Length) + 2) / 3;
        if (cells.IsEmpty || atLeast >= limit)
        {
            return Math.Min(atLeast, limit);
        }

        int narrowest = FindNarrowest(cells);
        Cell target = cells[narrowest];
        Span<Cell> others = Without(cells, narrowest);
        Span<Cell> next = stackalloc Cell[others.Length];
        for (int i = 0; i < others.Length && limit > atLeast; i++)
        {
            if (IsSource(others, i, target.Wants))
            {
                others.CopyTo(next);
                next[i] = others[i] with { Holds = target.Holds };
                limit = swaps + 1 + Search(next, limit - swaps - 1);
            }
        }

        return limit;
    }

    private static Span<Cell> Without(Span<Cell> cells, int index)
    {
        cells[index] = cells[^1];
        return cells[..^1];
    }

    private static (int First, int Second)? FindPair(ReadOnlySpan<Cell> cells)
    {
        for (int second = 1; second < cells.Length; second++)
        {
            int first = cells[..second].IndexOf(new Cell(cells[second].Wants, cells[second].Holds));
            if (first >= 0)
            {
                return (first, second);
            }
        }

        return null;
    }

    /// <summary>The cell with the fewest ways to get its letter: serving it first keeps the search narrow.</summary>
    private static int FindNarrowest(ReadOnlySpan<Cell> cells)
    {
        int narrowest = 0;
        int fewest = int.MaxValue;
        for (int cell = 0; cell < cells.Length && fewest > 1; cell++)
        {
            int sources = 0;
            for (int i = 0; i < cells.Length; i++)
            {
                sources += IsSource(cells, i, cells[cell].Wants) ? 1 : 0;
            }

            if (sources < fewest)
            {
                (narrowest, fewest) = (cell, sources);
            }
        }

        return narrowest;
    }

    // Of cells that hold and want the same letters, trying the first is enough.
    private static bool IsSource(ReadOnlySpan<Cell> cells, int index, char letter) =>
        cells[index].Holds == letter && !cells[..index].Contains(cells[index]);

    private readonly record struct Cell(char Holds, char Wants);
}
