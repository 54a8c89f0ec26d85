using System.Text.Json.Nodes;
using TesselPlatform.Store;

namespace Quillory.Soak;

/// <summary>
/// What the preferences file holds of the player's progress: the cleared levels, the rewards taken (a level's step
/// past its clear, and a package's reward), the bonus-word rewards claimed, and the coins. Read as the game reads it:
/// the current copy, or else the one before it.
/// </summary>
internal sealed record Ledger(HashSet<string> Cleared, HashSet<string> Claimed, int BonusClaims, int Coins)
{
    public string Summary => Describe(Cleared.Count, Claimed.Count, BonusClaims, Coins);

    public static string Describe(int cleared, int claimed, int bonusClaims, int coins) =>
        $"cleared {cleared}, claimed {claimed}, bonus claims {bonusClaims}, coins {coins}";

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
        var coinAt = wallet.Select(node => node?.ToString()).ToList().IndexOf(ItemId.Coin);
        return new(cleared, claimed, bonusClaims, coinAt < 0 ? 0 : wallet[coinAt + 1]!.GetValue<int>());
    }

    /// <summary>The coins that the claimed package and bonus-word rewards are worth.</summary>
    public int Rewards(Book book) =>
        book.Packs.Where(pack => Claimed.Contains(pack.Key)).Sum(pack => pack.Coins)
        + BonusClaims * BonusWordPopupHandler.BONUS_COIN;

    /// <summary>Throws when anything on the disk before is missing now, or the coins do not match the claims.</summary>
    public void CheckFollows(Ledger before, Book book, int coinsBeyondRewards)
    {
        if (before.Cleared.Except(Cleared).FirstOrDefault() is { } lostLevel)
            throw new SoakFault($"The cleared level {lostLevel} was lost.");
        if (before.Claimed.Except(Claimed).FirstOrDefault() is { } lostClaim)
            throw new SoakFault($"The reward of {lostClaim} was taken and then lost.");
        if (BonusClaims < before.BonusClaims)
            throw new SoakFault($"The bonus-word claims went from {before.BonusClaims} to {BonusClaims}.");
        if (Coins != coinsBeyondRewards + Rewards(book))
        {
            throw new SoakFault(
                $"The disk holds {Coins} coins, where the claims on it make {coinsBeyondRewards + Rewards(book)}.");
        }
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
