namespace Quillory.Soak;

/// <summary>A saved game that a soak starts from, and whether it goes into a round of the league first.</summary>
internal sealed record Start(string Name, SavedGame Saved, bool InLeague = false)
{
    private const int AllPackages = 1000;

    public static readonly Start[] All =
    [
        new("a newcomer in the first lesson", SavedGame.Newcomer),
        new("the first package", new SavedGame { ClearedLevels = 2 }),
        new("bonus words and the daily wheel",
            new SavedGame { ClearedPacks = 3, ClearedLevels = 1, DaysSinceInstall = 1 }),
        new("a round of the league",
            new SavedGame { ClearedPacks = 3, ClearedLevels = 4, Coins = 1000 }, InLeague: true),
        new("halfway without a coin", new SavedGame { ClearedPacks = 25, Coins = 0 }),
        new("every level cleared",
            new SavedGame { ClearedPacks = AllPackages, Coins = 5000, Items = { ["letter"] = 20 } }),
    ];

    public static Start For(int seed) => All[(int)((uint)seed % All.Length)];

    /// <summary>Runs inside the game, on its first screen.</summary>
    public static void Enter(Player player, bool inLeague)
    {
        if (!inLeague)
            return;

        player.OpenLeague();
        player.JoinLeague("Soak Tester", "soak@example.org");
        player.NewDuel();
        player.StartRound();
    }
}
