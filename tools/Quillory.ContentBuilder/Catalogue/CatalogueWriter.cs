namespace Quillory.ContentBuilder;

/// <summary>
/// Writes the catalogue as the game reads it. A record's key, under which the player's progress is stored, is its
/// path from the root, so appending changes no key. The keys in the source are the editor's own and are not used.
/// </summary>
public static class CatalogueWriter
{
    private const int KeyField = 100;
    private const int AuthorField = 101;

    public static byte[] Write(CatalogueSource catalogue) =>
        new WireMessage()
            .Messages(1, Record("gameData"))
            .Messages(2, catalogue.Packs.Select((pack, index) => Pack($"packs.{index}", pack)))
            .Messages(3, catalogue.Themes.Select(
                (theme, index) => Record($"themes.{index}").Texts(1, theme.Name).Numbers(2, theme.PackCount)))
            .Messages(4, catalogue.LeagueThemes.Select(
                (theme, index) => Record($"themeWords.{index}").Texts(1, theme.Clue).Texts(2, theme.Words)))
            .Messages(5, Record("AINames").Texts(1, catalogue.Opponents))
            .ToArray();

    private static WireMessage Pack(string key, PackSource pack) =>
        Record(key)
            .Texts(1, pack.Theme)
            .Texts(2, pack.Name)
            .Texts(3, pack.Icon)
            .Numbers(4, pack.IsOpen ? 1 : 0)
            .Numbers(5, pack.Reward)
            .Texts(6, pack.RewardItem)
            .Messages(7, pack.Levels.Select((level, index) => Level($"{key}.levels.{index}", level)));

    private static WireMessage Level(string key, LevelSource level) =>
        Record(key).Texts(AuthorField, level.Author).Texts(1, level.Clue).Texts(2, level.Answers).Texts(3, level.Board);

    private static WireMessage Record(string key) => new WireMessage().Texts(KeyField, key);
}
