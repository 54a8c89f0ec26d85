using System.Text.Json.Nodes;
using TesselPlatform.Store;

namespace Quillory.Soak;

/// <summary>
/// Replaces each stored value of a player's preferences in turn with rubbish, and starts the game over them; the player
/// has cleared some packages and played a round of the league, so that the values of both are stored. The game
/// must start and, once it has quit, hold every other value as a clean start over the same files holds it; values
/// that it adds, such as a damaged text set aside, are allowed. Values that two clean starts do not agree on are left
/// out of the comparison. A missing or damaged catalogue is covered by the game's own launch tests.
/// </summary>
public static class Rubbish
{
    private const int ShownLength = 40;

    // The time played counts the frames of the start too, which take longer where the consents are asked again.
    private const string PlayTime = "SessionTime";

    private static readonly SavedGame Saved = new()
    {
        ClearedPacks = 3,
        ClearedLevels = 2,
        Coins = 321,
        Items = { ["letter"] = 4, ["clue"] = 2 },
        DaysSinceInstall = 3,
    };

    // Values kept for one another's sake go together: the list of alarms and their slots, a day's play and its
    // date, and the wallet and the mark of the first run's grant, which a new grant adds to.
    private static readonly string[][] Together =
    [
        ["Alarm", "CV_ALARM_"], ["DailySessionCount"], ["DailySessionDate", "DailySessionTime"],
        ["INIT_COIN", WalletInstance.InventoryKey],
    ];

    // Values that the game works out again from another: the reminders from the league's state in the save record,
    // and the league's mode, which a first level that looks unplayed leaves, since it opens at once.
    private static readonly (string Damaged, string Follower)[] Follows =
    [
        ("gameData", "Alarm"), ("gameData", "CV_ALARM_"), ("packs.0.levels.0", "gameData"),
    ];

    /// <summary>Tries that many of the stored values, picked by the seed; all of them when null.</summary>
    public static List<string> Run(int seed, int? values)
    {
        var random = new Random(seed);
        using var pristine = new TemporaryFolder();
        var key = "";
        List<string> faults = [];
        try
        {
            ChildGame.Prepare(pristine.Path, Saved, Kills.Day, PlayADuel);
            var stored = ReadPreferences(pristine.Path);
            var (clean, again) = (StartOver(pristine.Path, stored), StartOver(pristine.Path, stored));
            var unsteady = clean.Select(entry => entry.Key)
                .Where(name => again[name]?.ToJsonString() != clean[name]?.ToJsonString())
                .ToList();
            var keys = stored.Select(entry => entry.Key).Order(StringComparer.Ordinal).ToList();
            if (values is { } count)
                keys = [.. keys.OrderBy(_ => random.Next()).Take(count)];

            foreach (var name in keys)
            {
                key = name;
                var damaged = JsonNode.Parse(stored.ToJsonString())!.AsObject();
                damaged[name] = RubbishFor(stored[name], random);
                var after = StartOver(pristine.Path, damaged);
                var lost = clean
                    .Where(entry => entry.Key != name && !GoTogether(name, entry.Key) && !unsteady.Contains(entry.Key))
                    .Where(entry => !entry.Key.EndsWith(PlayTime, StringComparison.Ordinal))
                    .Where(entry => after[entry.Key]?.ToJsonString() != entry.Value?.ToJsonString())
                    .Select(entry => $"{entry.Key} ({Change(entry.Value, after[entry.Key])})");
                if (lost.ToList() is [_, ..] others)
                {
                    var shown = Shown(damaged[name]!.ToJsonString());
                    faults.Add($"Rubbish in {name} ({shown}) cost also {string.Join(", ", others)}.");
                }
            }

            key = "";
            if (faults.Count > 0)
                throw new SoakFault(string.Join("\n", faults));
            return [$"seed {seed}: rubbish in {keys.Count} of {stored.Count} values; left out as unsteady: "
                + string.Join(", ", unsteady)];
        }
        catch (Exception exception)
        {
            var picked = values is { } count ? $" --values {count}" : "";
            var where = key.Length > 0 ? $"With rubbish in {key}: " : "";
            throw new SoakFailure($"rubbish --seed {seed}{picked}", where + exception);
        }
    }

    /// <summary>Signs in to the league and plays a round, so that its values are stored too.</summary>
    private static void PlayADuel(Player player)
    {
        ChildGame.ReachLobby(player);
        player.OpenLeague();
        player.JoinLeague("Rubbish Tester", "rubbish@example.org");
        player.NewDuel();
        player.StartRound();
        player.FinishRound();
        player.LeaveCard();
    }

    /// <summary>Starts the game over a copy of the folder with these preferences; reads them after it quits.</summary>
    private static JsonObject StartOver(string pristine, JsonObject preferences)
    {
        using var folder = new TemporaryFolder();
        ChildGame.Copy(pristine, folder.Path);

        File.Delete(Path.Combine(folder.Path, PreferencesStore.PreviousFileName));
        File.WriteAllText(Path.Combine(folder.Path, PreferencesStore.FileName), preferences.ToJsonString());
        using var game = ChildGame.Start(folder.Path, seed: 1, Kills.Day, plays: false);
        if (game.WaitForExit() != 0 || !game.Lines.Any(line => line.StartsWith(ChildGame.Started)))
            throw new SoakFault($"The game did not start and quit:\n{game}");
        // A value that cannot be read is rightly reported as an error; an exception is a fault.
        var exception = $"{ChildGame.Fault} {LogSeverity.Exception}";
        if (game.Lines.FirstOrDefault(line => line.StartsWith(exception, StringComparison.Ordinal)) is { } fault)
            throw new SoakFault(fault);
        return ReadPreferences(folder.Path);
    }

    private static string Shown(string text) => text.Length > ShownLength ? text[..ShownLength] + "…" : text;

    /// <summary>Where the two texts part, as "before → after".</summary>
    private static string Change(JsonNode? before, JsonNode? after)
    {
        var (was, now) = (before?.ToJsonString() ?? "null", after?.ToJsonString() ?? "null");
        var start = 0;
        while (start < Math.Min(was.Length, now.Length) && was[start] == now[start])
            start++;
        return $"{Shown(was[start..])} → {Shown(now[start..])}";
    }

    private static bool GoTogether(string one, string other) =>
        Together.Any(family => family.Any(one.StartsWith) && family.Any(other.StartsWith))
        || Follows.Any(pair => one == pair.Damaged && other.StartsWith(pair.Follower, StringComparison.Ordinal));

    private static JsonObject ReadPreferences(string folder) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(folder, PreferencesStore.FileName)))!.AsObject();

    /// <summary>A value of another kind, out of range, or a text that makes no sense where one was expected.</summary>
    private static JsonNode? RubbishFor(JsonNode? value, Random random)
    {
        JsonNode?[] rubbish =
        [
            JsonValue.Create(value is JsonValue text && text.TryGetValue<string>(out _) ? 7 : (object)"seven"),
            JsonValue.Create(int.MinValue),
            JsonValue.Create(int.MaxValue),
            new JsonObject { ["float"] = "NaN" },
            JsonValue.Create("{\"isClear\":tru"),
            JsonValue.Create("[\"coin\",-5,\"letter\""),
            JsonValue.Create(""),
            JsonValue.Create(new string('\u00e9', 5000)),
            new JsonArray(1, 2),
        ];
        return rubbish[random.Next(rubbish.Length)];
    }
}
