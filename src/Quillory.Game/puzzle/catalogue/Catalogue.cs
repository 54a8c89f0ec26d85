using Data;

/// <summary>The loaded catalogue, for code that cannot do without it.</summary>
public static class Catalogue
{
    /// <summary>
    /// The asset could be read and was not cut short: it has each of its sections, and every board holds the letters
    /// of its answers. A flipped byte that the reading lets through would otherwise leave a level that cannot be
    /// solved.
    /// </summary>
    public static bool IsWhole => Root.Data is
    {
        gameData: not null, packs: [{ levels: [_, ..] }, ..], themes: [_, ..], themeWords: [_, ..], AINames: not null,
    } root && Array.TrueForAll(root.packs, pack => Array.TrueForAll(pack.levels, IsSolvable));

    public static Pack[] Packs => Loaded.packs;

    public static Theme[] Themes => Loaded.themes;

    public static ThemeWord[] ThemeWords => Loaded.themeWords;

    public static string[] ComputerNames => Loaded.AINames?.name ?? [];

    /// <summary>The holder of the game save record.</summary>
    public static GameData GameSave =>
        Loaded.gameData ?? throw new InvalidOperationException("The catalogue has no game data.");

    private static bool IsSolvable(Level level) =>
        level.answers.Length > 0 && level.board.Length == level.answers.Length
        && level.board.Zip(level.answers).All(rows => rows.First.Length == rows.Second.Length)
        && LettersOf(level.board) == LettersOf(level.answers);

    private static string LettersOf(string[] rows) => string.Concat(string.Concat(rows).Order());

    private static Data.Root Loaded => Root.Data ?? throw new InvalidOperationException("There is no catalogue.");
}
