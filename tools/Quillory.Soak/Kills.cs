using System.Diagnostics;

namespace Quillory.Soak;

/// <summary>
/// Kills a game that clears levels and claims rewards, at random moments, and starts it again over the same folder.
/// After each kill the ledger of the disk must hold all that the one before held, and coins and items that the claims
/// on it account for; each start must find what the ledger holds. Every other kill comes during or just after the
/// start.
/// </summary>
public static class Kills
{
    public const int FullKills = 200;

    private const int MostMillisecondsAtStart = 1500;
    private const int MostMillisecondsInPlay = 3000;

    // The runs of the game follow one another on its calendar, all on the day that the saved game was made.
    internal static readonly DateTime Day = new(2025, 3, 4, 0, 5, 0, DateTimeKind.Utc);
    private static readonly TimeSpan TimePerRun = TimeSpan.FromMinutes(4);

    private static readonly SavedGame Saved = new() { ClearedPacks = 3, Coins = 100 };

    public static List<string> Run(int seed, int kills)
    {
        var random = new Random(seed);
        var (folder, watch) = (new TemporaryFolder(), Stopwatch.StartNew());
        var kill = 0;
        try
        {
            var book = ChildGame.Prepare(folder.Path, Saved, Day);
            var first = Ledger.Read(folder.Path, book);
            var (ledger, beyondRewards) = (first, first.Wallet.Minus(first.Rewards(book)));
            for (; kill < kills; kill++)
            {
                var duringStart = int.IsEvenInteger(kill);
                using var game = ChildGame.Start(folder.Path, seed + kill, Day + kill * TimePerRun, plays: true);
                if (!duringStart)
                    CheckStart(game, ledger);
                Thread.Sleep(random.Next(duringStart ? MostMillisecondsAtStart : MostMillisecondsInPlay));
                if (duringStart && game.Lines.Any(IsStart))
                    CheckStart(game, ledger);
                if (game.HasExited || game.Lines.FirstOrDefault(line => line.StartsWith(ChildGame.Fault)) is { })
                    throw new SoakFault($"The game failed before the kill:\n{game}");

                game.Signal("KILL");
                game.WaitForExit();
                var after = Ledger.Read(folder.Path, book);
                after.CheckFollows(ledger, book, beyondRewards);
                ledger = after;
            }

            using var last = ChildGame.Start(folder.Path, seed + kills, Day + kills * TimePerRun, plays: false);
            CheckStart(last, ledger);
            if (last.WaitForExit() != 0)
                throw new SoakFault($"The game did not quit:\n{last}");
            return
            [
                $"seed {seed}: {kills} kills in {watch.Elapsed:mm\\:ss}; from {first.Summary}",
                $"to {ledger.Summary}",
            ];
        }
        catch (Exception exception)
        {
            throw new SoakFailure($"kills --seed {seed} --count {kills}", $"At kill {kill}: {exception}");
        }
        finally
        {
            folder.Dispose();
        }
    }

    /// <summary>Waits until the game has started, and checks that it found what the disk held.</summary>
    private static void CheckStart(ChildProcess game, Ledger ledger)
    {
        Patience.Until(() => game.Lines.Any(IsStart) || game.HasExited, () => $"the start:\n{game}");
        var expected = $"{ChildGame.Started} {ledger.Summary}";
        if (game.Lines.FirstOrDefault(IsStart) != expected)
            throw new SoakFault($"The game should have started with \"{expected}\":\n{game}");
    }

    private static bool IsStart(string line) => line.StartsWith(ChildGame.Started, StringComparison.Ordinal);
}
