/*
 * Times the puzzle solver once on each catalogue level, and the making of league rounds many times
 * over. Both helpers return their times in ascending order, which Run relies on when it reads
 * medians, percentiles and the slowest by position.
 */
using System.Diagnostics;

namespace Quillory.Benchmarks;

/// <summary>The rules' work on the shipped content, not warmed up: the player meets the first call too.</summary>
internal static class PuzzleBenchmark
{
    private const int Rounds = 10_000;
    private const double RoundLimitMilliseconds = 16;
    private const double SolverLimitMilliseconds = 50;

    public static bool Run()
    {
        Root.SetPostfix("MASTER");
        var solver = TimeSolver();
        var rounds = TimeRounds();
        // Index 9,900 of 10,000 sorted times, so 9,900 rounds took no longer than this one.
        var slowRound = rounds[Rounds * 99 / 100];

        Console.WriteLine($"""
            Solver: {solver.Length} levels
              median     {solver[solver.Length / 2]:F3} ms a level
              slowest    {solver[^1]:F3} ms (limit {SolverLimitMilliseconds})
            League: {Rounds} rounds from {Catalogue.ThemeWords.Length} themes
              median     {rounds[Rounds / 2]:F3} ms a round
              99 in 100  {slowRound:F3} ms or less (limit {RoundLimitMilliseconds})
              slowest    {rounds[^1]:F3} ms
            """);
        return solver[^1] <= SolverLimitMilliseconds && slowRound <= RoundLimitMilliseconds;
    }

    private static double[] TimeSolver()
    {
        List<double> times = [];
        foreach (var level in Catalogue.Packs.SelectMany(pack => pack.levels))
        {
            var answers = Answer.ListOf(level.answers);
            // The board's copy is made inside the timed work and counts towards it, while the
            // answers are prepared outside.
            times.Add(Time(() => TavelinData.GetAnswerMoveCount(answers, [.. level.board])));
        }
        return [.. times.Order()];
    }

    private static double[] TimeRounds()
    {
        MultiTavelinData.SetMatchStart(true);
        // Select is lazy: the rounds run one after another as Order reads them, before it sorts.
        return [.. Enumerable.Range(0, Rounds).Select(_ => Time(MakeRound)).Order()];
    }

    private static void MakeRound()
    {
        // The answers are drawn first, as the board is made from them.
        MultiTavelinData.GetBoardList(MultiTavelinData.GetAnswerList());
        MultiTavelinData.GetClue();
    }

    private static double Time(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
