using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using TesselPlatform.Store;

/// <summary>
/// The rewards, prizes and gifts that a screen has shown and the player has not taken yet. A reward is owed in the
/// save that marks it won, and taken in the save that marks it taken; whatever is still owed at the next start is paid
/// then, so that no kill loses a reward and none pays one twice. Nothing here saves, but everything that a change
/// needs is in the preferences when it returns, so that the caller's next save or flush writes it whole.
/// </summary>
public static class OwedRewards
{
    public const string StoredKey = "OWED_REWARDS";

    /// <summary>
    /// Keeps what could not be read, so that it can be repaired by hand: a JSON list of texts, oldest first, each an
    /// unsound entry of the stored list as it was stored, or a whole stored text that was no list. What is set aside
    /// comes after what is kept there already; a text that an older version kept there whole is the first of them.
    /// </summary>
    public const string DamagedKey = StoredKey + "_damaged";

    /// <summary>What starts have paid and no notice has told yet, in the form of <see cref="StoredKey"/>.</summary>
    public const string UntoldKey = StoredKey + "_untold";

    private const string NoticeHeading = "Kept for you from last time:\n";

    private static readonly JsonSerializerOptions Stored = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new EnumByName<LOG_FROM>() },
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    // What is set aside is for a person to read, and quotes escaped as \u0022 would hide it.
    private static readonly JsonSerializerOptions Readable =
        new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>What is owed, oldest first.</summary>
    public static IReadOnlyList<OwedReward> All => Read();

    /// <summary>The texts kept under <see cref="DamagedKey"/>, oldest first.</summary>
    public static IReadOnlyList<string> SetAside => ReadSetAside();

    /// <summary>The oldest reward owed under that name, if any.</summary>
    public static OwedReward? Find(OwedKind kind, string subject = "") =>
        Read().Find(reward => reward.Is(kind, subject));

    /// <summary>
    /// Adds the reward to what is owed, after any owed under the same name. Only for what is won once, such as a
    /// push that comes only once; a screen that can show the same reward again owes with <see cref="OweOnce"/>.
    /// </summary>
    public static void Owe(OwedReward reward)
    {
        if (!IsSound(reward))
        {
            EngineLog.Error($"An owed reward must name items of the catalogue, each more than none: {reward.kind} "
                + reward.subject);
            return;
        }

        Write([.. Read(), reward]);
    }

    /// <summary>Owes the reward unless one is owed under its name already. True when it owes it now.</summary>
    public static bool OweOnce(OwedReward reward)
    {
        if (Find(reward.kind, reward.subject) is not null)
            return false;
        Owe(reward);
        return true;
    }

    /// <summary>
    /// Pays the oldest reward owed under that name into the wallet, with its economy records, sets its kind's mark
    /// and forgets it: the wallet's counts go into the preferences with the rest, so that the next save writes the
    /// payment with the mark and the removal whoever makes it. Null when nothing is owed under that name, or when the
    /// wallet is not loaded, which leaves it owed for the next start to pay.
    /// </summary>
    public static OwedReward? Take(OwedKind kind, string subject = "")
    {
        var owed = Read();
        if (owed.Find(reward => reward.Is(kind, subject)) is not { } taken || !CanPay(owed))
            return null;

        owed.Remove(taken);
        Write(owed);
        Pay([taken]);
        return taken;
    }

    /// <summary>
    /// The notice of what starts have paid and no notice has shown yet, such as "Kept for you from last time:\nCoins x
    /// 50, Magic Wand x 1"; null when there is nothing to tell. It stays until <see cref="ForgetNotice"/>, which is for
    /// once a frame has shown it, so that a kill before the player saw it tells it at the next start rather than never.
    /// </summary>
    public static string? Notice => ReadUntold() is [_, ..] untold ? NoticeHeading + Describe(untold) : null;

    /// <summary>
    /// Takes everything that is owed, as <see cref="Take"/> does, and keeps it for <see cref="Notice"/> in the same
    /// change, so that no kill keeps the payment and loses the notice of it. Returns what it paid.
    /// </summary>
    public static List<OwedReward> TakeAll()
    {
        var owed = Read();
        if (owed.Count == 0 || !CanPay(owed))
            return [];

        Write([]);
        Pay(owed);
        List<OwedReward> untold = [.. ReadUntold(), .. owed];
        Preferences.SetString(UntoldKey, JsonSerializer.Serialize(untold, Stored));
        return owed;
    }

    /// <summary>
    /// Forgets what the notice told, without saving. When more was paid after it was read, all of it stays to be told
    /// at the next start, rather than some of it never.
    /// </summary>
    public static void ForgetNotice(string told)
    {
        if (Notice == told)
            Preferences.DeleteKey(UntoldKey);
    }

    /// <summary>The items of those rewards as the player names them, such as "Coins x 50, Magic Wand x 1".</summary>
    public static string Describe(IEnumerable<OwedReward> rewards) => string.Join(", ", rewards
        .SelectMany(reward => reward.items)
        .GroupBy(item => item.item, item => (long)item.count)
        .Select(item => string.Create(CultureInfo.InvariantCulture, $"{Ware.NameOf(item.Key)} x {item.Sum()}")));

    private static bool CanPay(List<OwedReward> owed)
    {
        if (Wallet.IsValid)
            return true;

        EngineLog.Warning($"The wallet is not loaded, so {Describe(owed)} stays owed for now.");
        return false;
    }

    private static void Pay(List<OwedReward> rewards)
    {
        foreach (var (item, count, source, from) in rewards.SelectMany(reward => reward.items))
        {
            Wallet.Gain(item, count, source);
            if (from is { } place)
                EconomyLog.SendEconomyLog(place, LOG_TYPE.SUPPLY, item, count);
        }

        Wallet.Store();
        foreach (var reward in rewards)
            reward.kind.MarkTaken(reward.subject);
    }

    /// <summary>
    /// The sound entries of the stored list. An unsound one costs only itself: it is set aside, and the others stay
    /// owed. A text that is no list is set aside whole.
    /// </summary>
    private static List<OwedReward> Read()
    {
        var text = Preferences.GetString(StoredKey);
        if (text.Length == 0)
            return [];

        if (Parse(text) is not { } parsed)
        {
            EngineLog.Warning($"Error loading {StoredKey}; its text is kept under {DamagedKey}.");
            KeepAside([text]);
            Preferences.DeleteKey(StoredKey);
            return [];
        }

        var (sound, unsound) = parsed;
        if (unsound.Count > 0)
        {
            EngineLog.Warning(
                $"Error loading {StoredKey}; {unsound.Count} of its {unsound.Count + sound.Count} entries are kept "
                + $"under {DamagedKey}, and the others stay owed.");
            KeepAside(unsound);
            Write(sound);
        }

        return sound;
    }

    /// <summary>What starts have paid and not told: paid already, so what cannot be read is only not told.</summary>
    private static List<OwedReward> ReadUntold() => Parse(Preferences.GetString(UntoldKey, "[]"))?.Sound ?? [];

    /// <summary>The sound entries of a list, and the texts of the others; null when the text is no list.</summary>
    private static (List<OwedReward> Sound, List<string> Unsound)? Parse(string text)
    {
        try
        {
            using var list = JsonDocument.Parse(text);
            if (list.RootElement.ValueKind != JsonValueKind.Array)
                return null;

            (List<OwedReward> sound, List<string> unsound) = ([], []);
            foreach (var entry in list.RootElement.EnumerateArray())
            {
                if (ReadEntry(entry) is { } reward)
                    sound.Add(reward);
                else
                    unsound.Add(entry.GetRawText());
            }

            return (sound, unsound);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static OwedReward? ReadEntry(JsonElement entry)
    {
        try
        {
            return entry.Deserialize<OwedReward>(Stored) is { } reward && IsSound(reward) ? reward : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// A kind, a subject and at least one item, each more than none of an item of the catalogue: one that the catalogue
    /// lacks would be paid and told, and dropped at the wallet's next load.
    /// </summary>
    private static bool IsSound(OwedReward reward) =>
        reward is { kind: not null, subject: not null, items: [_, ..] } && Array.TrueForAll(reward.items, IsSound);

    private static bool IsSound(OwedItem item) =>
        item is { item.Length: > 0, count: > 0, source.Length: > 0 } && IsInCatalogue(item.item);

    // Before the catalogue, when no wallet can be paid either, an item cannot be judged, and stays owed.
    private static bool IsInCatalogue(string item) =>
        TillbrookContext.Instance is not { } catalogue || catalogue.GetInventoryItemByID(item) is not null;

    private static void Write(List<OwedReward> owed)
    {
        if (owed.Count == 0)
            Preferences.DeleteKey(StoredKey);
        else
            Preferences.SetString(StoredKey, JsonSerializer.Serialize(owed, Stored));
    }

    private static void KeepAside(IEnumerable<string> texts) => Preferences.SetString(
        DamagedKey, JsonSerializer.Serialize<List<string>>([.. ReadSetAside(), .. texts], Readable));

    private static List<string> ReadSetAside()
    {
        var text = Preferences.GetString(DamagedKey);
        if (text.Length == 0)
            return [];

        try
        {
            var kept = JsonSerializer.Deserialize<List<string?>>(text);
            if (kept is not null && kept.TrueForAll(piece => piece is not null))
                return kept!;
        }
        catch (JsonException)
        {
        }

        return [text];
    }
}
