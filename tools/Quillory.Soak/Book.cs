namespace Quillory.Soak;

/// <summary>The keys under which the catalogue keeps the progress, and what each package pays in coins.</summary>
internal sealed record Book(List<string> Levels, List<(string Key, int Coins)> Packs, string GameSave)
{
    /// <summary>Runs inside the game.</summary>
    public static Book Read() => new(
        [.. Catalogue.Packs.SelectMany(pack => pack.levels).Select(level => level.key!)],
        [.. Catalogue.Packs.Select(pack => (pack.key!, pack.rewardItem.Zip(pack.reward).Where(IsCoin).Sum(Count)))],
        Catalogue.GameSave.key!);

    private static bool IsCoin((string Item, int Count) reward) => reward.Item == ItemId.Coin;

    private static int Count((string Item, int Count) reward) => reward.Count;
}
