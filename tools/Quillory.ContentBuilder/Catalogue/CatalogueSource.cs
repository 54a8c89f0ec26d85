/*
 * Loads the catalogue's four files into one record: packages from the editor's JSON, and themes,
 * league themes and opponents from lines of text. Reading tests only the form and throws a fault
 * at what it cannot parse; CatalogueRules judges the content. The order of the arrays matters,
 * because positions name the packages in messages, decide which package is a theme's final match
 * and form the keys that CatalogueWriter writes.
 */
using System.Text.Json;

namespace Quillory.ContentBuilder;

/// <summary>The catalogue as written, before any rule is checked.</summary>
public sealed record CatalogueSource(
    PackSource[] Packs, ThemeSource[] Themes, LeagueThemeSource[] LeagueThemes, string[] Opponents)
{
    /// <summary>The same path as the level editor uses below its data folder.</summary>
    public const string PackFile = "Data/text/MASTER/Pack.txt";
    public const string ThemeFile = "catalogue/themes.txt";
    public const string LeagueFile = "catalogue/league-themes.txt";
    public const string OpponentFile = "catalogue/opponents.txt";

    /// <summary>
    /// With nullable annotations respected, a null written for a member such as a name raises a
    /// JsonException, which ParsePacks reports. The elements of arrays are not covered, but
    /// LevelSource turns null rows into empty ones.
    /// </summary>
    private static readonly JsonSerializerOptions EditorJson = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
    };

    /// <summary>
    /// Must name each file that Read opens, since CatalogueStep declares its inputs from this.
    /// </summary>
    public static IEnumerable<string> Inputs(ContentSources sources) =>
        new[] { PackFile, ThemeFile, LeagueFile, OpponentFile }.Select(sources.PathOf);

    public static CatalogueSource Read(ContentSources sources)
    {
        IEnumerable<SourceLine> Lines(string file) => sources.ReadLines(sources.PathOf(file));

        return new CatalogueSource(
            ParsePacks(File.ReadAllText(sources.PathOf(PackFile))),
            [.. Lines(ThemeFile).Select(ParseTheme)],
            [.. Lines(LeagueFile).Select(SplitAtColon).Select(line => new LeagueThemeSource(line.Title, line.Words))],
            [.. Lines(OpponentFile).SelectMany(line => line.Words)]);
    }

    public static PackSource[] ParsePacks(string json)
    {
        try
        {
            // A file that holds only null gives an empty list, which CheckSize then reports as too
            // small.
            return JsonSerializer.Deserialize<PackSource[]>(json, EditorJson) ?? [];
        }
        catch (JsonException fault)
        {
            throw new ContentException($"{PackFile}:{fault.LineNumber + 1}: {fault.Message}");
        }
    }

    /// <summary>Whether the game hides the last word of the package's clues: it ends any theme but the first.</summary>
    public bool IsFinalMatch(PackSource pack) =>
        Themes.Skip(1).Any(theme => Packs.Where(theme.Holds).ToList() is [.., var last] packs
            && packs.Count == theme.PackCount && ReferenceEquals(last, pack));

    /// <summary>Packages are counted from 0, as in the editor's form.</summary>
    public string PlaceOf(int pack) => $"{PackFile}: package {pack} \"{Packs[pack].Name}\"";

    public string PlaceOf(int pack, int level) =>
        $"{PlaceOf(pack)}, level {level} \"{Packs[pack].Levels[level].Clue}\"";

    /// <summary>
    /// Exactly one word may follow the colon: "Spain: 3" gives a theme of 3 packages, while "Spain:
    /// 3 packs" is a fault.
    /// </summary>
    private static ThemeSource ParseTheme(SourceLine line) =>
        SplitAtColon(line) is (var name, [var count]) && int.TryParse(count, out var packCount)
            ? new ThemeSource(name, packCount)
            : throw line.Fault("expected a number of packages after the colon");

    /// <summary>
    /// The words are joined by single blanks and cut at the colon, so "Big cats: LION TIGER" gives
    /// the title "Big cats" and two words. No colon, or a second one, is a fault.
    /// </summary>
    private static (string Title, string[] Words) SplitAtColon(SourceLine line) =>
        string.Join(' ', line.Words).Split(':') is [var title, var rest]
            ? (title.Trim(), rest.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            : throw line.Fault("expected one colon, after the name");
}
