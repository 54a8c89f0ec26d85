using TesselPlatform.AnalyticsBase;
using TesselPlatform.Store;

namespace Quillory.Tests;

/// <summary>Watches what is paid and charged from the moment it is made, in a game that waits in its lobby.</summary>
internal sealed class Till
{
    private readonly EventRecorder recorder = EventRecorder.Attach(ANALYTICS_TYPE.FACEBOOK);

    /// <summary>A player one level into the game, with 200 coins and nothing else.</summary>
    public static SavedGame Saved => new() { ClearedLevels = 1 };

    /// <summary>The wallet's items that are not at 0, as "coin 200, letter 1".</summary>
    public static string Held =>
        string.Join(", ", Wallet.inventory!.Where(item => item.count != 0).Select(item => $"{item.id} {item.count}"));

    /// <summary>Each gain as "item count source".</summary>
    public IEnumerable<string> Gains => Moves("Tillbrook_Earn:");

    public IEnumerable<string> Uses => Moves("Tillbrook_Use:");

    /// <summary>Each economy record as "place item direction".</summary>
    public IEnumerable<string> Economy => Values("Economy:").Select(values => string.Join(' ', values[1..4]));

    public static void Run(Action<Player, Till> script) => Run(Saved, script);

    public static void Run(SavedGame saved, Action<Player, Till> script) =>
        GameRun.Once(saved, player => script(player, new Till()));

    /// <summary>Makes the next roll from 0 to 99 come out as given.</summary>
    public static void LoadDice(int roll) =>
        Dice.Seed(Enumerable.Range(0, int.MaxValue).First(seed => new Random(seed).Next(0, 100) == roll));

    /// <summary>Leaves the progress as the play scene does when that level has just been solved.</summary>
    public static void Solve(int pack, Index level)
    {
        var levelIdx = level.GetOffset(Catalogue.Packs[pack].levels.Length);
        ClassicTavelinData.SetLevelInfo(pack, levelIdx);
        ClassicTavelinData.SaveLevelData(pack, levelIdx);
        PackageRewards.OweIfWon();
    }

    private IEnumerable<string> Moves(string name) =>
        Values(name).Select(values => $"{values[1]} {values[2]} {values[^2]}");

    private IEnumerable<string[]> Values(string name) =>
        recorder.Events.Select(line => line.Split(' ')).Where(values => values[0] == name);
}
