using System.Diagnostics;
using System.Text.Json;
using Quillory.Backends;

namespace Quillory.Soak;

/// <summary>
/// Kills a game that clears levels and claims rewards, at random moments, and starts it again over the same folder.
/// After each kill the ledger of the disk must hold all that the one before held, and coins and items, owed or held,
/// that the rewards won account for; each start must find what the ledger holds, paid out. Every other kill comes
/// during or just after the start; of the rest, every other waits for a screen that shows a reward, in turn a package
/// clear, the wheel as it spins, its prize, and a message's gift, and comes while that screen is up.
/// </summary>
public static class Kills
{
    public const int FullKills = 200;

    private const int MostMillisecondsAtStart = 1500;
    private const int MostMillisecondsInPlay = 3000;
    private const int MostSecondsForAScreen = 40;
    private const string InStart = "the start";
    private const string InPlay = "play elsewhere";

    // The runs of the game follow one another on its calendar, from the day that the saved game was made; a run that
    // waits for the wheel starts on the next day, since the wheel comes once a day.
    internal static readonly DateTime Day = new(2025, 3, 4, 0, 5, 0, DateTimeKind.Utc);
    private static readonly TimeSpan TimePerRun = TimeSpan.FromMinutes(4);

    private static readonly string[] Aims =
        [ChildGame.PackageClear, ChildGame.WheelSpinning, ChildGame.WheelPrize, ChildGame.MessageGift];

    private static readonly SavedGame Saved = new() { ClearedPacks = 3, Coins = 100 };

    public static List<string> Run(int seed, int kills)
    {
        var random = new Random(seed);
        var (folder, watch) = (new TemporaryFolder(), Stopwatch.StartNew());
        var (kill, days) = (0, 0);
        Dictionary<string, int> onScreen = [];
        Dictionary<string, int> owedAfter = [];
        try
        {
            var book = ChildGame.Prepare(folder.Path, Saved, Day, FindBonusWords);
            var first = Ledger.Read(folder.Path, book);
            var (ledger, beyondRewards) = (first, first.Held.Minus(first.Rewards()));
            var gifts = new Gifts(first.Gifts);
            List<string> pushes = [];
            for (; kill < kills; kill++)
            {
                var (duringStart, aim) = (int.IsEvenInteger(kill), kill % 4 == 3 ? Aims[kill / 4 % Aims.Length] : null);
                if (aim is ChildGame.WheelSpinning or ChildGame.WheelPrize)
                    days++;
                else if (aim is ChildGame.MessageGift)
                    pushes.Add(Push(folder.Path, kill));

                var start = Day + TimeSpan.FromDays(days) + kill * TimePerRun;
                using var game = ChildGame.Start(folder.Path, seed + kill, start, plays: true);
                if (!duringStart)
                    CheckStart(game, ledger);
                if (aim is not null)
                    WaitToShow(game, aim);
                Thread.Sleep(random.Next(
                    aim is not null ? ChildGame.LeastHoldMilliseconds
                    : duringStart ? MostMillisecondsAtStart : MostMillisecondsInPlay));
                if (duringStart && game.Lines.Any(IsStart))
                    CheckStart(game, ledger);
                if (game.HasExited || game.Lines.FirstOrDefault(line => line.StartsWith(ChildGame.Fault)) is { })
                    throw new SoakFault($"The game failed before the kill:\n{game}");

                game.Signal("KILL");
                game.WaitForExit();
                Count(onScreen, OnScreen(game.Lines));
                gifts.Add(game.Lines.Where(line => line.StartsWith($"{ChildGame.Owed} ", StringComparison.Ordinal))
                    .Select(line => Claim.Parse(line[(ChildGame.Owed.Length + 1)..])));
                var after = Ledger.Read(folder.Path, book);
                gifts.Add(after.Gifts);
                after.Owed.ForEach(claim => Count(owedAfter, claim.Kind));
                if (game.Lines.Any(IsStart))
                    CheckDelivered(folder.Path, pushes, gifts);
                after.CheckFollows(ledger, beyondRewards, gifts.All);
                ledger = after;
            }

            var end = Day + TimeSpan.FromDays(days) + kills * TimePerRun;
            using var last = ChildGame.Start(folder.Path, seed + kills, end, plays: false);
            CheckStart(last, ledger);
            if (last.WaitForExit() != 0)
                throw new SoakFault($"The game did not quit:\n{last}");
            return
            [
                $"seed {seed}: {kills} kills in {watch.Elapsed:mm\\:ss}; from {first.Summary}",
                $"to {ledger.Summary}",
                $"kills by what was on screen: {Describe(onScreen)}",
                $"rewards owed on the disk after a kill: {Describe(owedAfter)}",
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

    /// <summary>Thirty bonus words found on the level in play, so that the bonus-word claim comes up three times.</summary>
    private static void FindBonusWords(Player player)
    {
        const int Words = 30;

        ClassicTavelinData.SaveBonusWords(
            Saved.ClearedPacks, 0, [.. Enumerable.Range(0, Words).Select(i => $"{(char)('A' + i % 26)}{i}WORD")]);
    }

    /// <summary>Puts a message with a gift into the game's inbox, which it delivers at its next start.</summary>
    private static string Push(string folder, int kill)
    {
        var idx = $"soak{kill}";
        var inbox = Directory.CreateDirectory(Path.Combine(folder, "services", LocalMessaging.InboxName)).FullName;
        var message = new PushMessage
        {
            Data = new Dictionary<string, string>
            {
                ["idx"] = idx,
                ["title"] = "From the soak",
                ["desc"] = "A gift",
                ["item"] = ItemId.Clue,
                ["amount"] = $"{1 + kill % 3}",
            },
        };
        File.WriteAllText(
            Path.Combine(inbox, $"{idx}.json"), JsonSerializer.Serialize(message, JsonSerializerOptions.Web));
        return idx;
    }

    /// <summary>Each message that the game took from its inbox is owed, or was.</summary>
    private static void CheckDelivered(string folder, List<string> pushes, Gifts gifts)
    {
        var inbox = Path.Combine(folder, "services", LocalMessaging.InboxName);
        foreach (var idx in pushes.Where(idx => !File.Exists(Path.Combine(inbox, $"{idx}.json"))).ToList())
        {
            if (!gifts.Has(Corvelle.ControlCenter.GiftKind, idx))
                throw new SoakFault($"The message {idx} was delivered, and its gift was never owed.");
            pushes.Remove(idx);
        }
    }

    /// <summary>Waits until the game says that the screen is up, or for a while.</summary>
    private static void WaitToShow(ChildProcess game, string screen)
    {
        var (line, watch) = ($"{ChildGame.Showing} {screen}", Stopwatch.StartNew());
        while (!game.Lines.Contains(line) && !game.HasExited && watch.Elapsed.TotalSeconds < MostSecondsForAScreen)
            Thread.Sleep(10);
    }

    /// <summary>The screen that showed a reward at the kill, or where else the kill fell.</summary>
    private static string OnScreen(IReadOnlyList<string> lines)
    {
        if (!lines.Any(IsStart))
            return InStart;
        var last = lines.LastOrDefault(line => line.StartsWith($"{ChildGame.Showing} ", StringComparison.Ordinal)
            || line.StartsWith($"{ChildGame.Took} ", StringComparison.Ordinal));
        return last?.StartsWith(ChildGame.Showing, StringComparison.Ordinal) == true
            ? last[(ChildGame.Showing.Length + 1)..]
            : InPlay;
    }

    private static void Count(Dictionary<string, int> counts, string what) =>
        counts[what] = counts.GetValueOrDefault(what) + 1;

    private static string Describe(Dictionary<string, int> counts) => counts.Count == 0
        ? "none"
        : string.Join(", ", counts.OrderByDescending(count => count.Value).Select(count => $"{count.Key} {count.Value}"));

    /// <summary>Waits until the game has started, and checks that it found what the disk held.</summary>
    private static void CheckStart(ChildProcess game, Ledger ledger)
    {
        Patience.Until(() => game.Lines.Any(IsStart) || game.HasExited, () => $"the start:\n{game}");
        var expected = $"{ChildGame.Started} {ledger.Summary}";
        if (game.Lines.FirstOrDefault(IsStart) != expected)
            throw new SoakFault($"The game should have started with \"{expected}\":\n{game}");
    }

    private static bool IsStart(string line) => line.StartsWith(ChildGame.Started, StringComparison.Ordinal);

    /// <summary>Every reward other than a package's that the game was ever seen to owe, each once by its name.</summary>
    private sealed class Gifts(IEnumerable<Claim> first)
    {
        private readonly Dictionary<(string, string), Claim> byName =
            first.ToDictionary(claim => (claim.Kind, claim.Subject));

        public IEnumerable<Claim> All => byName.Values;

        public bool Has(string kind, string subject) => byName.ContainsKey((kind, subject));

        public void Add(IEnumerable<Claim> claims)
        {
            foreach (var claim in claims.Where(claim => claim.Kind != ClearPopupHandler.RewardKind))
            {
                if (byName.TryGetValue((claim.Kind, claim.Subject), out var known)
                    && known.Items.ToString() != claim.Items.ToString())
                    throw new SoakFault($"{claim.Kind} {claim.Subject} was owed as {known.Items}, and now {claim.Items}.");
                byName[(claim.Kind, claim.Subject)] = claim;
            }
        }
    }
}
