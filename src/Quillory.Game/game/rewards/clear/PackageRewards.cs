/// <summary>
/// The rewards that a package pays once, when its last level is cleared the first time: the rules owe them in the
/// write that clears that level, the clear popup takes them, or else the next start does, as <see cref="OwedKind"/>
/// says. The current package is the one in play.
/// </summary>
public static class PackageRewards
{
    /// <summary>
    /// Owes the current package's rewards if the level just cleared is its last and they were neither taken nor owed
    /// before. True when it owes them now; the caller saves that with the clear.
    /// </summary>
    public static bool OweIfWon()
    {
        if (ClassicTavelinData.GetNextProcess() == CLEAR.LEVEL || ClassicTavelinData.IsAlreadyClearCurrentLevel())
            return false;

        OwedItem[] items =
        [
            .. ClassicTavelinData.GetRewardItemCurrentLevel().Zip(ClassicTavelinData.GetRewardCurrentLevel())
                .Select(reward => new OwedItem(reward.First, reward.Second, "PACKCLEAR", LOG_FROM.PACKAGE_CLEAR)),
        ];

        // A package without rewards owes nothing: an owed reward without items is one that makes no sense.
        return items.Length > 0
            && OwedRewards.OweOnce(new(OwedKind.PackageClear, ClassicTavelinData.GetCurrentPackKey(), items));
    }

    /// <summary>Pays the current package's rewards, and marks them taken. Null when none are owed.</summary>
    public static OwedReward? Take() => OwedRewards.Take(OwedKind.PackageClear, ClassicTavelinData.GetCurrentPackKey());

    /// <summary>The hint that the package of that index unlocks, named as the reveal names it.</summary>
    public static string? UnlockOf(int packIdx) => packIdx switch
    {
        0 => NewItemPopupHandler.UnlockTwinkle,
        4 => NewItemPopupHandler.UnlockClue,
        _ => null,
    };

    /// <summary>The mark that the hint's reveal has shown, once set.</summary>
    public static string RevealedKey(string unlock) => unlock.ToUpperInvariant();

    /// <summary>
    /// Marks the package's rewards taken, and the reveal of the hint that it unlocks as shown, as the clear popup
    /// leaves them; given the package's key.
    /// </summary>
    internal static void MarkTaken(string packKey)
    {
        ClassicTavelinData.SaveAlreadyPackData(packKey);
        var packIdx = Array.FindIndex(ClassicTavelinData.GetPackDatas(), pack => pack.key == packKey);
        if (UnlockOf(packIdx) is { } unlock)
            Preferences.SetInt(RevealedKey(unlock), 1);
    }
}
