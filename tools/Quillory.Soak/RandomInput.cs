using System.Diagnostics;

namespace Quillory.Soak;

/// <summary>
/// Random input over classic and league play. The actions are split into games of their own; game i of a run with
/// seed s has seed s + i, starts from <see cref="Start.For"/> that seed, and is replayed alone by that seed.
/// </summary>
public static class RandomInput
{
    public const int FullActions = 200_000;

    private const int ActionsPerGame = 20_000;
    private const int ActionsPerCheck = 100;

    /// <summary>How many saved games there are to start from; consecutive seeds start from each in turn.</summary>
    public static int Starts => Start.All.Length;

    /// <summary>Returns a line for each game; throws a <see cref="SoakFailure"/> that names the seed.</summary>
    public static List<string> Run(int seed, int actions)
    {
        List<string> report = [];
        for (var (done, game) = (0, 0); done < actions; game++)
        {
            var length = Math.Min(ActionsPerGame, actions - done);
            report.Add(PlayGame(seed + game, length));
            done += length;
        }

        return report;
    }

    private static string PlayGame(int seed, int actions)
    {
        var (start, random, restarts) = (Start.For(seed), new Random(seed), 0);
        var (trail, samples, watch) = (new List<string>(), new List<Sample>(), Stopwatch.StartNew());
        try
        {
            using var run = new GameRun(new RunOptions { Saved = start.Saved, RandomSeed = seed });
            var inLeague = start.InLeague;
            run.Do(player => Start.Enter(player, inLeague));
            for (var done = 0; done < actions; done += ActionsPerCheck)
            {
                var count = Math.Min(ActionsPerCheck, actions - done);
                if (run.Get(player => Monkey.Act(player, random, count, trail)))
                {
                    if (!run.Get(_ => GameLoop.Quit()))
                        continue;
                    Growth.Check(samples);
                    samples.Clear();
                    run.Kill();
                    run.Start();
                    restarts++;
                }

                var sample = run.Get(player =>
                {
                    var found = WayOn.Find(player, trail);
                    player.ForgetLog();
                    return found;
                });
                samples.Add(sample with { Bytes = ManagedBytes() });
            }

            Growth.Check(samples);
        }
        catch (Exception exception)
        {
            throw new SoakFailure(
                $"random --seed {seed} --actions {actions}", $"{start.Name}: {exception}", trail);
        }

        return $"seed {seed}, {start.Name}: {actions} actions in {watch.Elapsed:mm\\:ss}, {restarts} restarts; "
            + Growth.Describe(samples);
    }

    private static long ManagedBytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
