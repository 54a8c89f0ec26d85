using System.Text.Json.Nodes;
using TesselPlatform.Store;

namespace Quillory.Soak;

/// <summary>
/// What the preferences file holds of the player's progress: the cleared levels, the rewards taken (a level's step
/// past its clear, and a package's reward), the bonus-word rewards claimed, the wallet, and the rewards owed. Read as
/// the game reads it: the current copy, or else the one before it.
/// </summary>
internal sealed record Ledger(
    Book Book, HashSet<string> Cleared, HashSet<string> Claimed, int BonusClaims, Holdings Wallet, List<Claim> Owed)
{
    /// <summary>The packages whose rewards are owed, and with them the last levels that won them.</summary>
    public HashSet<string> Settled =>
    [
        .. Claimed,
        .. Book.Packs.Where(pack => Owed.Exists(claim => IsOwedFor(claim, pack.Key)))
            .SelectMany(pack => new[] { pack.Key, pack.LastLevel }),
    ];

    /// <summary>The wallet with what is owed in it.</summary>
    public Holdings Held => Wallet.Plus(Holdings.Sum(Owed.Select(claim => claim.Items)));

    /// <summary>What a start must find once it has paid what was owed.</summary>
    public string Summary => Describe(Cleared.Count, Settled.Count, BonusClaims, Held);

    /// <summary>The owed rewards that the catalogue does not account for: all but those of packages.</summary>
    public IEnumerable<Claim> Gifts => Owed.Where(claim => claim.Kind != ClearPopupHandler.RewardKind);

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
        var owed = Claim.ReadAll(stored[OwedRewards.StoredKey]?.GetValue<string>());
        return new(book, cleared, claimed, bonusClaims, new Holdings(held), owed);
    }

    /// <summary>What the packages that were won and the bonus-word claims are worth.</summary>
    public Holdings Rewards() =>
        new(Book.Packs.Where(pack => Settled.Contains(pack.Key))
            .SelectMany(pack => pack.Rewards.Select(reward => (reward.Key, reward.Value)))
            .Append((ItemId.Coin, BonusClaims * BonusWordPopupHandler.BONUS_COIN)));

    /// <summary>
    /// Throws when anything on the disk before is missing now, when a cleared package's rewards are neither taken nor
    /// owed, or when the wallet with what is owed is not what the rewards won make of what it held beyond them.
    /// </summary>
    /// <param name="gifts">Every other reward that the game ever owed, such as a prize or a message's gift.</param>
    public void CheckFollows(Ledger before, Holdings beyondRewards, IEnumerable<Claim> gifts)
    {
        if (before.Cleared.Except(Cleared).FirstOrDefault() is { } lostLevel)
            throw new SoakFault($"The cleared level {lostLevel} was lost.");
        if (before.Settled.Except(Settled).FirstOrDefault() is { } lostClaim)
            throw new SoakFault($"The reward of {lostClaim} was won and then lost.");
        if (BonusClaims < before.BonusClaims)
            throw new SoakFault($"The bonus-word claims went from {before.BonusClaims} to {BonusClaims}.");
        if (Book.Packs.FirstOrDefault(pack => Cleared.Contains(pack.LastLevel) && !Settled.Contains(pack.Key)) is
            { Key: { } unpaid })
            throw new SoakFault($"The package {unpaid} is cleared, and its rewards are neither taken nor owed.");
        if (Owed.GroupBy(claim => (claim.Kind, claim.Subject)).FirstOrDefault(name => name.Count() > 1) is { } twice)
            throw new SoakFault($"{twice.Key} is owed twice.");
        foreach (var pack in Book.Packs.Where(pack => Owed.Exists(claim => IsOwedFor(claim, pack.Key))))
        {
            var owed = Owed.First(claim => IsOwedFor(claim, pack.Key)).Items;
            if (owed.ToString() != new Holdings(pack.Rewards.Select(reward => (reward.Key, reward.Value))).ToString())
                throw new SoakFault($"The package {pack.Key} owes {owed}, and pays otherwise.");
        }

        var expected = beyondRewards.Plus(Rewards()).Plus(Holdings.Sum(gifts.Select(gift => gift.Items)));
        if (Held.ToString() != expected.ToString())
            throw new SoakFault($"The disk holds {Held} with what is owed, where the rewards won make {expected}.");
    }

    private static bool IsOwedFor(Claim claim, string pack) =>
        claim.Kind == ClearPopupHandler.RewardKind && claim.Subject == pack;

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
