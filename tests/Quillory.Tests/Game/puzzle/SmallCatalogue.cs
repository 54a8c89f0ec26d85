using Data;

namespace Quillory.Tests;

/// <summary>
/// A catalogue of five packages for the tests of the rules. Package 1 ends the first theme, 3 is a final match, and 4
/// belongs to a theme that is not complete.
/// </summary>
internal static class SmallCatalogue
{
    public static RunOptions Options => new() { Mode = StartMode.Engine, BeforeStart = Install };

    public static Level.Record CurrentRecord => CurrentLevel.record;

    private static Level CurrentLevel =>
        Catalogue.Packs[ClassicTavelinData.GetCurrentPackIdx()].levels[ClassicTavelinData.GetCurrentLevelIdx()];

    public static void Run(Action<Player> script) => GameRun.Once(Options, script);

    /// <summary>Starts the first level of the final match, with these words and rows.</summary>
    public static void Play(string answers, string rows)
    {
        ClassicTavelinData.SetLevelInfo(3, 0);
        (CurrentLevel.answers, CurrentLevel.board) = (answers.Split(','), rows.Split(','));
        TavelinData.IsReadyGame();
    }

    private static void Install()
    {
        Root.SetPostfix("MASTER");
        var root = Root.Data!;
        root.themes = [Theme("home", 2), Theme("NEWWORLD", 2), Theme("Space", 3)];
        root.packs = [Pack(0, "Home"), Pack(1, "Home"), Pack(2, "New World"), Pack(3, "New World"), Pack(4, "Space")];
    }

    private static Theme Theme(string name, int packCount) => new() { key = name, name = name, packCount = packCount };

    private static Pack Pack(int index, string theme) => new()
    {
        key = $"pack{index}",
        name = "Big_Wild Cats",
        theme = theme,
        levels = [Level($"level{index}.0"), Level($"level{index}.1")],
    };

    private static Level Level(string key) =>
        new() { key = key, clue = "famous painter monet", answers = ["cat", "lion"], board = ["tac", "loin"] };
}
