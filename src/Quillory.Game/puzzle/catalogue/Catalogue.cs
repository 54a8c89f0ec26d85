using Data;

/// <summary>The loaded catalogue, for code that cannot do without it.</summary>
public static class Catalogue
{
    /// <summary>The asset could be read and was not cut short: it has each of its sections.</summary>
    public static bool IsWhole => Root.Data is
    {
        gameData: not null, packs: [{ levels: [_, ..] }, ..], themes: [_, ..], themeWords: [_, ..], AINames: not null,
    };

    public static Pack[] Packs => Loaded.packs;

    public static Theme[] Themes => Loaded.themes;

    public static ThemeWord[] ThemeWords => Loaded.themeWords;

    public static string[] ComputerNames => Loaded.AINames?.name ?? [];

    /// <summary>The holder of the game save record.</summary>
    public static GameData GameSave =>
        Loaded.gameData ?? throw new InvalidOperationException("The catalogue has no game data.");

    private static Data.Root Loaded => Root.Data ?? throw new InvalidOperationException("There is no catalogue.");
}
