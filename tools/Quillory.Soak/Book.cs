namespace Quillory.Soak;

/// <summary>
/// The keys under which the catalogue keeps the progress, and of each package the key of its last level and what it
/// pays, item by item.
/// </summary>
internal sealed record Book(
    List<string> Levels, List<(string Key, string LastLevel, Dictionary<string, int> Rewards)> Packs, string GameSave)
{
    /// <summary>Runs inside the game.</summary>
    public static Book Read() => new(
        [.. Catalogue.Packs.SelectMany(pack => pack.levels).Select(level => level.key!)],
        [.. Catalogue.Packs.Select(pack => (pack.key!, pack.levels[^1].key!, RewardsOf(pack)))],
        Catalogue.GameSave.key!);

    private static Dictionary<string, int> RewardsOf(Data.Pack pack) =>
        pack.rewardItem.Zip(pack.reward)
            .GroupBy(reward => reward.First, reward => reward.Second)
            .ToDictionary(item => item.Key, item => item.Sum());
}
