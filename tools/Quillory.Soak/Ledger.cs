using System.Text.Json.Nodes;
using TesselPlatform.Store;

namespace Quillory.Soak;

/// <summary>
/// What the preferences file holds of the player's progress: the cleared levels, the rewards taken (a level's step
/// past its clear, and a package's reward), the bonus-word rewards claimed, and the wallet. Read as the game reads it:
/// the current copy, or else the one before it.
/// </summary>
internal sealed record Ledger(HashSet<string> Cleared, HashSet<string> Claimed, int BonusClaims, Holdings Wallet)
{
    public string Summary => Describe(Cleared.Count, Claimed.Count, BonusClaims, Wallet);

    public static string Describe(int cleared, int claimed, int bonusClaims, Holdings wallet) =>
        $"cleared {cleared}, claimed {claimed}, bonus claims {bonusClaims}, wallet {wallet}";

    public static Ledger Read(string folder, Book book)
    {
        var stored = ReadFile(Path.Combine(folder, PreferencesStore.FileName))
            ?? ReadFile(Path.Combine(folder, PreferencesStore.PreviousFileName))
            ?? throw new SoakFault("Neither copy of the preferences can be read.");
        var (cleared, claimed) = (new HashSet<string>(), new HashSet<string>());
        foreach (var key in book.Levels.Concat(book.Packs.Select(pack => pack.Key)))
        {
            var record = Record(stored, key);
            if (record?["isClear"]?.GetValue<bool>() == true && book.Levels.Contains(key))
                cleared.Add(key);
            if (record?["isAlreadyClear"]?.GetValue<bool>() == true)
                claimed.Add(key);
        }

        var bonusClaims = Record(stored, book.GameSave)?["gainBonusCount"]?.GetValue<int>() ?? 0;
        var wallet = JsonNode.Parse(stored[WalletInstance.InventoryKey]?.GetValue<string>() ?? "[]")!.AsArray();
        var held = wallet.Chunk(2).Select(pair => (pair[0]!.GetValue<string>(), pair[1]!.GetValue<int>()));
        return new(cleared, claimed, bonusClaims, new Holdings(held));
    }

    /// <summary>What the claimed package and bonus-word rewards are worth.</summary>
    public Holdings Rewards(Book book) =>
        new(book.Packs.Where(pack => Claimed.Contains(pack.Key))
            .SelectMany(pack => pack.Rewards.Select(reward => (reward.Key, reward.Value)))
            .Append((ItemId.Coin, BonusClaims * BonusWordPopupHandler.BONUS_COIN)));

    /// <summary>Throws when anything on the disk before is missing now, or the wallet is not as claimed.</summary>
    public void CheckFollows(Ledger before, Book book, Holdings beyondRewards)
    {
        if (before.Cleared.Except(Cleared).FirstOrDefault() is { } lostLevel)
            throw new SoakFault($"The cleared level {lostLevel} was lost.");
        if (before.Claimed.Except(Claimed).FirstOrDefault() is { } lostClaim)
            throw new SoakFault($"The reward of {lostClaim} was taken and then lost.");
        if (BonusClaims < before.BonusClaims)
            throw new SoakFault($"The bonus-word claims went from {before.BonusClaims} to {BonusClaims}.");

        var owed = beyondRewards.Plus(Rewards(book));
        if (Wallet.ToString() != owed.ToString())
            throw new SoakFault($"The disk holds {Wallet}, where the claims on it make {owed}.");
    }

    private static JsonObject? ReadFile(string path)
    {
        try
        {
            return File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path))?.AsObject() : null;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private static JsonNode? Record(JsonObject stored, string key) =>
        stored[key]?.GetValue<string>() is { Length: > 0 } text ? JsonNode.Parse(text) : null;
}
