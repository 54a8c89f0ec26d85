using System.Text.Json;
using System.Text.Json.Serialization;
using TesselPlatform.Store;

/// <summary>
/// The rewards, prizes and gifts that a screen has shown and the player has not taken yet. A screen owes what it
/// shows in the save that marks it won, and takes it in the save that marks it taken; whatever is still owed at the
/// next start is paid then, so that no kill loses a reward and none pays one twice. Nothing here saves: the caller
/// saves with its own marks.
/// </summary>
public static class OwedRewards
{
    public const string StoredKey = "OWED_REWARDS";

    /// <summary>Keeps a stored text that could not be read, so that it can be repaired by hand.</summary>
    public const string DamagedKey = StoredKey + "_damaged";

    private static readonly JsonSerializerOptions Stored = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter<LOG_FROM>() },
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    private static readonly Dictionary<string, Action<string>> takenMarks = [];

    /// <summary>What is owed, oldest first.</summary>
    public static IReadOnlyList<OwedReward> All => Read();

    /// <summary>
    /// Sets the mark that a kind of reward leaves when it is taken, such as a package's mark that its rewards were
    /// paid, so that the start takes it as its screen would. Given with the subject.
    /// </summary>
    public static void MarkTakenWith(string kind, Action<string> mark) => takenMarks[kind] = mark;

    /// <summary>The oldest reward owed under that name, if any.</summary>
    public static OwedReward? Find(string kind, string subject = "") =>
        Read().Find(reward => reward.Is(kind, subject));

    /// <summary>Adds the reward to what is owed, after any owed under the same name.</summary>
    public static void Owe(OwedReward reward) => Write([.. Read(), reward]);

    /// <summary>
    /// Pays the oldest reward owed under that name into the wallet, with its economy records, sets its kind's mark
    /// and forgets it. Null when nothing is owed under that name.
    /// </summary>
    public static OwedReward? Take(string kind, string subject = "")
    {
        var owed = Read();
        if (owed.Find(reward => reward.Is(kind, subject)) is not { } taken)
            return null;

        owed.Remove(taken);
        Write(owed);
        Pay(taken);
        return taken;
    }

    /// <summary>Takes everything that is owed, and returns it.</summary>
    public static List<OwedReward> TakeAll()
    {
        var owed = Read();
        if (owed.Count > 0)
            Write([]);
        owed.ForEach(Pay);
        return owed;
    }

    /// <summary>The items of those rewards as the player names them, such as "Coins x 50, Magic Wand x 1".</summary>
    public static string Describe(IEnumerable<OwedReward> rewards) => string.Join(", ", rewards
        .SelectMany(reward => reward.items)
        .GroupBy(item => item.item, item => item.count)
        .Select(item => $"{Ware.NameOf(item.Key)} x {item.Sum()}"));

    private static void Pay(OwedReward reward)
    {
        foreach (var (item, count, source, from) in reward.items)
        {
            Wallet.Gain(item, count, source);
            if (from is { } place)
                EconomyLog.SendEconomyLog(place, LOG_TYPE.SUPPLY, item, count);
        }

        if (takenMarks.GetValueOrDefault(reward.kind) is { } mark)
            mark(reward.subject);
    }

    private static List<OwedReward> Read()
    {
        var text = Preferences.GetString(StoredKey);
        if (text.Length == 0)
            return [];

        try
        {
            if (JsonSerializer.Deserialize<List<OwedReward>>(text, Stored) is { } owed && owed.TrueForAll(IsSound))
                return owed;
        }
        catch (JsonException)
        {
        }

        // What cannot be read cannot be paid: it is set aside whole, and the wallet is left as it is.
        EngineLog.Warning($"Error loading {StoredKey}; its text is kept under {DamagedKey}.");
        Preferences.SetString(DamagedKey, text);
        Preferences.DeleteKey(StoredKey);
        return [];
    }

    private static bool IsSound(OwedReward reward) =>
        reward is { kind.Length: > 0, items: not null } && Array.TrueForAll(
            reward.items, item => item is { item.Length: > 0, count: > 0, source.Length: > 0 });

    private static void Write(List<OwedReward> owed)
    {
        if (owed.Count == 0)
            Preferences.DeleteKey(StoredKey);
        else
            Preferences.SetString(StoredKey, JsonSerializer.Serialize(owed, Stored));
    }
}
