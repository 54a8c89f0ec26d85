using System.Diagnostics;
using System.Text.Json;
using Quillory.Backends;

namespace Quillory.Soak;

/// <summary>
/// Kills a game that clears levels and claims rewards, at random moments, and starts it again over the same folder.
/// After each kill the ledger of the disk must hold all that the one before held, and coins and items, owed or held,
/// that the rewards won account for; each start must find what the ledger holds, paid out, and every message put into
/// the inbox must arrive once. Every other kill comes during or just after the start; of the rest, every other waits
/// for a screen that shows a reward, in turn a package clear, the wheel as it spins, its prize, a message's gift, a
/// video's gift, the league's box and the first challenge's gift, and comes while that screen is up; or it comes while
/// the start reads gifts from the inbox. A screen waited for in vain is counted as a miss.
/// </summary>
public static class Kills
{
    public const int FullKills = 200;

    private const int MostMillisecondsAtStart = 1500;
    private const int MostMillisecondsInPlay = 3000;
    private const int MostSecondsForAScreen = 40;
    private const string InStart = "the start";
    private const string InPlay = "play elsewhere";
    private const string InboxRead = "inbox read";
    private const int MessagesInABatch = 5;
    private const int MostMillisecondsAfterTheFirstMessage = 400;

    internal static readonly DateTime Day = new(2025, 3, 4, 0, 5, 0, DateTimeKind.Utc);

    // The runs of the game follow one another on its calendar, from the day that the saved game was made; a run that
    // waits for the wheel starts on the next day, since the wheel comes once a day. Every day is at a weekend, when the
    // league takes no fee, so that the wallet moves by rewards alone.
    private static readonly DateTime Saturday = new(2025, 3, 8, 0, 5, 0, DateTimeKind.Utc);
    private static readonly TimeSpan TimePerRun = TimeSpan.FromMinutes(4);

    private static readonly string[] Aims =
    [
        ChildGame.PackageClear, ChildGame.WheelSpinning, ChildGame.WheelPrize, ChildGame.MessageGift,
        ChildGame.GiftPopup, ChildGame.LeagueBox, ChildGame.FirstMatchGift, InboxRead,
    ];

    private static readonly SavedGame Saved = new() { ClearedPacks = 3, Coins = 100 };

    public static List<string> Run(int seed, int kills)
    {
        var random = new Random(seed);
        var (folder, watch) = (new TemporaryFolder(), Stopwatch.StartNew());
        var (kill, days) = (0, 0);
        Dictionary<string, int> onScreen = [];
        Dictionary<string, int> misses = [];
        List<string> missed = [];
        Dictionary<string, int> owedAfter = [];
        try
        {
            var book = ChildGame.Prepare(folder.Path, Saved, Saturday, Ready);
            var first = Ledger.Read(folder.Path, book);
            var (ledger, beyondRewards) = (first, first.Held.Minus(first.Rewards()));
            var gifts = new Gifts(first.Gifts);
            List<string> pushes = [];
            for (; kill < kills; kill++)
            {
                var (duringStart, aim) = (int.IsEvenInteger(kill), kill % 4 == 3 ? Aims[kill / 4 % Aims.Length] : null);
                if (aim is ChildGame.WheelSpinning or ChildGame.WheelPrize)
                    days = NextWeekendDay(days);
                List<string> batch = aim switch
                {
                    ChildGame.MessageGift => [Push(folder.Path, $"soak{kill}", kill)],
                    InboxRead =>
                        [.. Enumerable.Range(0, MessagesInABatch).Select(i => Push(folder.Path, $"soak{kill}m{i}", i))],
                    _ => [],
                };
                pushes.AddRange(batch);

                var start = Saturday + TimeSpan.FromDays(days) + kill * TimePerRun;
                var goal = aim is ChildGame.GiftPopup or ChildGame.LeagueBox or ChildGame.FirstMatchGift ? aim : null;
                using var game = ChildGame.Start(folder.Path, seed + kill, start, plays: true, goal);
                if (!duringStart && aim is not InboxRead)
                    CheckStart(game, ledger);
                var isReached = aim switch
                {
                    null => true,
                    InboxRead => WaitToRead(game, folder.Path, batch),
                    _ => WaitToShow(game, aim),
                };
                if (!isReached)
                {
                    Count(misses, aim!);
                    missed.Add($"{aim} at kill {kill}, after \"{game.Lines.LastOrDefault() ?? "nothing"}\"");
                }

                Thread.Sleep(random.Next(
                    aim is InboxRead ? MostMillisecondsAfterTheFirstMessage
                    : aim is not null ? ChildGame.LeastHoldMilliseconds
                    : duringStart ? MostMillisecondsAtStart : MostMillisecondsInPlay));
                if (duringStart && game.Lines.Any(IsStart))
                    CheckStart(game, ledger);
                if (game.HasExited || game.Lines.FirstOrDefault(line => line.StartsWith(ChildGame.Fault)) is { })
                    throw new SoakFault($"The game failed before the kill:\n{game}");

                game.Signal("KILL");
                game.WaitForExit();
                Count(onScreen, aim is InboxRead && isReached ? InboxRead : OnScreen(game.Lines));
                var after = Ledger.Read(folder.Path, book);
                gifts.AddRun(
                    game.Lines.Where(line => line.StartsWith($"{ChildGame.Owed} ", StringComparison.Ordinal))
                        .Select(line => Claim.Parse(line[(ChildGame.Owed.Length + 1)..])),
                    carried: game.Lines.Any(IsStart) ? [] : ledger.Gifts,
                    after.Gifts);
                after.Owed.ForEach(claim => Count(owedAfter, claim.Kind));
                CheckDelivered(folder.Path, pushes, gifts);
                after.CheckFollows(ledger, beyondRewards, gifts.All);
                ledger = after;
            }

            var end = Saturday + TimeSpan.FromDays(days) + kills * TimePerRun;
            using var last = ChildGame.Start(folder.Path, seed + kills, end, plays: false);
            CheckStart(last, ledger);
            if (last.WaitForExit() != 0)
                throw new SoakFault($"The game did not quit:\n{last}");
            CheckDelivered(folder.Path, pushes, gifts);
            if (pushes.FirstOrDefault() is { } waiting)
                throw new SoakFault($"The message {waiting} never arrived; {pushes.Count} are still in the inbox.");
            return
            [
                $"seed {seed}: {kills} kills in {watch.Elapsed:mm\\:ss}; from {first.Summary}",
                $"to {ledger.Summary}",
                $"kills by what was on screen: {Describe(onScreen)}",
                $"screens waited for in vain: {Describe(misses)}",
                .. missed.Select(miss => $"  {miss}"),
                $"rewards owed on the disk after a kill: {Describe(owedAfter)}",
            ];
        }
        catch (Exception exception)
        {
            throw new SoakFailure(
                $"kills --seed {seed} --count {kills}",
                $"At kill {kill}: {exception}\nUntil then, kills by what was on screen: {Describe(onScreen)}; "
                + $"screens waited for in vain: {Describe(misses)}");
        }
        finally
        {
            folder.Dispose();
        }
    }

    /// <summary>
    /// Thirty bonus words found on the level in play, so that the bonus-word claim comes up three times; and a player
    /// signed in to the league, whose box and first challenge the kills wait for.
    /// </summary>
    private static void Ready(Player player)
    {
        const int Words = 30;

        ClassicTavelinData.SaveBonusWords(
            Saved.ClearedPacks, 0, [.. Enumerable.Range(0, Words).Select(i => $"{(char)('A' + i % 26)}{i}WORD")]);
        ChildGame.ReachLobby(player);
        player.OpenLeague();
        player.JoinLeague("Kill Tester", "kills@example.org");
    }

    /// <summary>Saturday and Sunday, and then the next Saturday.</summary>
    private static int NextWeekendDay(int days) =>
        (Saturday + TimeSpan.FromDays(days)).DayOfWeek == DayOfWeek.Saturday ? days + 1 : days + 6;

    /// <summary>Puts a message with a gift into the game's inbox, which it delivers at its next start.</summary>
    private static string Push(string folder, string idx, int kill)
    {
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

    /// <summary>
    /// Waits until the game has taken the first of the messages from its inbox, or for a while; false when it has
    /// not, or had started already.
    /// </summary>
    private static bool WaitToRead(ChildProcess game, string folder, List<string> batch)
    {
        var (inbox, watch) = (Path.Combine(folder, "services", LocalMessaging.InboxName), Stopwatch.StartNew());
        bool IsRead() => batch.Exists(idx => !File.Exists(Path.Combine(inbox, $"{idx}.json")));
        while (!IsRead() && !game.HasExited && watch.Elapsed.TotalSeconds < MostSecondsForAScreen)
            Thread.Sleep(1);
        return IsRead() && !game.Lines.Any(IsStart);
    }

    /// <summary>Each message that the game took from its inbox is owed, or was, and none twice.</summary>
    private static void CheckDelivered(string folder, List<string> pushes, Gifts gifts)
    {
        if (gifts.All.Where(claim => claim.Kind == Corvelle.ControlCenter.GiftKind).GroupBy(claim => claim.Subject)
            .FirstOrDefault(message => message.Count() > 1) is { } twice)
            throw new SoakFault($"The message {twice.Key} was owed {twice.Count()} times.");

        var inbox = Path.Combine(folder, "services", LocalMessaging.InboxName);
        foreach (var idx in pushes.Where(idx => !File.Exists(Path.Combine(inbox, $"{idx}.json"))).ToList())
        {
            if (!gifts.Has(Corvelle.ControlCenter.GiftKind, idx))
                throw new SoakFault($"The message {idx} was delivered, and its gift was never owed.");
            pushes.Remove(idx);
        }
    }

    /// <summary>Waits until the game says that the screen is up, or for a while; false when it never was.</summary>
    private static bool WaitToShow(ChildProcess game, string screen)
    {
        var (line, watch) = ($"{ChildGame.Showing} {screen}", Stopwatch.StartNew());
        while (!game.Lines.Contains(line) && !game.HasExited && watch.Elapsed.TotalSeconds < MostSecondsForAScreen)
            Thread.Sleep(10);
        return game.Lines.Contains(line);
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

    /// <summary>
    /// Every reward other than a package's that the game was ever seen to owe, once for each time that it came to owe
    /// it: a league box of one tier, say, is owed again by each win.
    /// </summary>
    private sealed class Gifts(IEnumerable<Claim> first)
    {
        private readonly List<Claim> all = [.. first];

        public IEnumerable<Claim> All => all;

        public bool Has(string kind, string subject) =>
            all.Exists(claim => claim.Kind == kind && claim.Subject == subject);

        /// <summary>
        /// Adds what one run came to owe: each reward that it said it owed, and each on the disk after it that neither
        /// those nor what it carried from the disk before, unpaid since its start was cut short, account for.
        /// </summary>
        public void AddRun(IEnumerable<Claim> told, IEnumerable<Claim> carried, IEnumerable<Claim> after)
        {
            List<Claim> owed = [.. told.Where(claim => claim.Kind != ClearPopupHandler.RewardKind)];
            List<string> known = [.. owed.Concat(carried).Select(claim => claim.ToString())];
            owed.AddRange(after.Where(claim => !known.Remove(claim.ToString())));
            all.AddRange(owed);
        }
    }
}
