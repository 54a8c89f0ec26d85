/*
 * Follows the catalogue from its sources through the writer and into the data classes that the
 * game reads, and back to the editor's JSON. Compile does the round trip for the tests, and
 * ProgressHolders lists keys beside titles so that two compiled catalogues can be compared. A
 * package list that cannot be parsed is tried as well, for the line its error names.
 */
using Orrin.Json;
using Quillory.ContentBuilder;
using static Quillory.Tests.ShippedCatalogue;

namespace Quillory.Tests;

// Every record that is read joins one static pool, which takes no lock.
[CollectionDefinition(nameof(CatalogueWriterTests), DisableParallelization = true)]
[Collection(nameof(CatalogueWriterTests))]
public class CatalogueWriterTests
{
    [Fact]
    public void KeysAreUniqueAndKeepTheirLevelsWhenMoreAreAppended()
    {
        // The same level is added to an existing package and to a new one, so two places hold
        // equal content and only their keys can tell them apart.
        var extra = new LevelSource { Clue = "New" };
        var grown = WithPack(3, pack => pack with { Levels = [.. pack.Levels, extra] });
        grown = grown with { Packs = [.. grown.Packs, new PackSource { Name = "Poet", Levels = [extra] }] };

        var before = ProgressHolders(Compile(Source));
        var after = ProgressHolders(Compile(grown));

        Assert.Distinct(after.Select(holder => holder.Key));
        // Except drops equal pairs, so "New" appears twice only because the two levels have
        // different keys.
        Assert.Equal(["New", "New", "Poet"], after.Except(before).Select(holder => holder.Title).Order());
        // No earlier pair is missing, so an old key still leads to the same title after the
        // catalogue has grown.
        Assert.Empty(before.Except(after));
        // Keys are built from positions counted from zero. Appending leaves them alone, whereas
        // putting a package or level in front of others would shift theirs.
        Assert.Contains(("packs.0.levels.0", Source.Packs[0].Levels[0].Clue), before);
    }

    /// <summary>
    /// Compares whole texts, so layout and field order count as well. Letter case is ignored
    /// because compiling turns answers and rows into capitals.
    /// </summary>
    [Fact]
    public void TheCompiledPackagesSavedByTheEditorAreTheSourceAgain() =>
        Assert.Equal(
            File.ReadAllText(Sources.PathOf(CatalogueSource.PackFile)),
            JsonWriter.Serialize(Compile(Source).packs),
            ignoreCase: true);

    [Fact]
    public void TheGameReadsWhatTheSourcesSay()
    {
        // Saved as the editor would save it, with a letter beyond ASCII, a false flag and small
        // letters: the first two must come through unchanged, and "cat" must come out as "CAT".
        var saved = JsonWriter.Serialize(new[]
        {
            new Data.Pack { name = "Señor", isOpen = false, levels = [new() { answers = ["cat"], board = ["tac"] }] },
        });

        var root = Compile(Source with { Packs = CatalogueSource.ParsePacks(saved) });

        var pack = Assert.Single(root.packs);
        Assert.Equal(("Señor", false), (pack.name, pack.isOpen));
        Assert.Equal(["CAT", "TAC"], pack.levels[0].answers.Concat(pack.levels[0].board));
        Assert.Equal(Source.Themes, root.themes.Select(theme => new ThemeSource(theme.name!, theme.packCount)));
        Assert.Equal(Source.LeagueThemes.Select(theme => theme.Clue), root.themeWords.Select(theme => theme.theme));
        Assert.Equal(Source.LeagueThemes.Select(theme => theme.Words), root.themeWords.Select(theme => theme.words));
        Assert.Equal(Source.Opponents, root.AINames!.name);
    }

    /// <summary>
    /// Both faults lie on the third line. In the first text a comma is missing, which shows only
    /// when "icon" follows; the second is well-formed JSON but has null where a list belongs.
    /// </summary>
    [Theory]
    [InlineData("[\n{\"name\": \"Chef\"\n\"icon\": \"chef\"}]")]
    [InlineData("[\n{\n\"levels\": null}]")]
    public void ABrokenPackageListIsReportedWithItsLine(string json) =>
        Assert.Contains("txt:3: ", Assert.Throws<ContentException>(() => CatalogueSource.ParsePacks(json)).Message);

    private static Data.Root Compile(CatalogueSource catalogue) =>
        (Data.Root)DataBuilder.Deserialize(CatalogueWriter.Write(catalogue), typeof(Data.Root))!;

    /// <summary>
    /// The game data has a key but no title, hence the null.
    /// </summary>
    private static List<(string? Key, string? Title)> ProgressHolders(Data.Root root) =>
    [
        (root.gameData!.key, null),
        .. root.themes.Select(theme => (theme.key, theme.name)),
        .. root.packs.Select(pack => (pack.key, pack.name)),
        .. root.packs.SelectMany(pack => pack.levels).Select(level => (level.key, level.clue)),
    ];
}
