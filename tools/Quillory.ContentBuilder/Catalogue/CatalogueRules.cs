/*
 * Gathers the faults of a catalogue that has already been read, and changes nothing in it. Check
 * runs its parts in turn and collects their lines into one list; most helpers yield bare reasons,
 * to which At adds the place, while the others build whole lines. A fault does not stop the checks
 * after it, so each check also meets records that another has found faulty. PuzzleRules judges a
 * puzzle on its own; the rules here compare records with one another, with the sprites or with
 * fixed sizes.
 */
namespace Quillory.ContentBuilder;

/// <summary>Finds every breach of the catalogue's rules. Each comes as one line: the place, then the reason.</summary>
public sealed class CatalogueRules(CatalogueSource catalogue, Lexicon lexicon, IReadOnlySet<string> sprites)
{
    /// <summary>
    /// This and the next four are floors that pass when met exactly: 600 levels are enough, 599 are
    /// not.
    /// </summary>
    private const int FewestLevels = 600;
    private const int FewestPacks = 40;
    private const int FewestThemes = 10;
    private const int FewestLeagueThemes = 100;
    private const int FewestOpponents = 100;
    private const int SwapsOfAHardLevel = 10;

    /// <summary>The league cuts a longer name short.</summary>
    private const int LongestOpponentName = 8;

    /// <summary>
    /// Reward items are compared with these exactly, case included, and the fault message lists
    /// them in this order.
    /// </summary>
    private static readonly string[] Items = ["coin", "letter", "clue", "twinkle", "frozentime"];

    private readonly PuzzleRules _puzzleRules = new(lexicon);

    public IEnumerable<string> Check() =>
    [
        .. CheckSize(),
        .. OpeningRules.Check(catalogue),
        .. catalogue.Themes.SelectMany(theme => At($"{CatalogueSource.ThemeFile}: \"{theme.Name}\"", Check(theme))),
        .. catalogue.Packs.SelectMany((_, index) => At(catalogue.PlaceOf(index), CheckPack(index))),
        .. CheckLevels(),
        .. catalogue.LeagueThemes.SelectMany(
            theme => At($"{CatalogueSource.LeagueFile}: \"{theme.Clue}\"", Check(theme))),
        .. At(CatalogueSource.OpponentFile, CheckOpponents()),
    ];

    private static IEnumerable<string> At(string place, IEnumerable<string> reasons) =>
        reasons.Select(reason => $"{place}: {reason}");

    private IEnumerable<string> CheckSize()
    {
        var levels = catalogue.Packs.SelectMany(pack => pack.Levels).ToList();
        (string File, string What, int Count, int Fewest)[] sizes =
        [
            (CatalogueSource.PackFile, "levels", levels.Count, FewestLevels),
            (CatalogueSource.PackFile, "packages", catalogue.Packs.Length, FewestPacks),
            (CatalogueSource.PackFile, $"levels of {PuzzleRules.MostRows} rows and {SwapsOfAHardLevel} swaps or more",
                levels.Count(IsHard), 1),
            (CatalogueSource.ThemeFile, "themes", catalogue.Themes.Length, FewestThemes),
            (CatalogueSource.LeagueFile, "league themes", catalogue.LeagueThemes.Length, FewestLeagueThemes),
            (CatalogueSource.OpponentFile, "names", catalogue.Opponents.Length, FewestOpponents),
        ];
        return sizes.Where(size => size.Count < size.Fewest)
            .Select(size => $"{size.File}: has {size.Count} {size.What}, fewer than {size.Fewest}");
    }

    /// <summary>
    /// The row count is tested first, so the solver runs only for levels with the full number of
    /// answers. CheckSize asks for at least one level that passes.
    /// </summary>
    private static bool IsHard(LevelSource level) =>
        level.Answers.Length == PuzzleRules.MostRows
        && SwapSolver.GetAnswerMoveCount(level.Answers, level.Board) >= SwapsOfAHardLevel;

    private IEnumerable<string> Check(ThemeSource theme)
    {
        // Each theme that shares the Id reports this under its own name, so a pair gives two
        // reports.
        if (catalogue.Themes.Count(other => other.Id == theme.Id) > 1)
        {
            yield return "is there more than once";
        }

        // Only the last theme may still be growing: play cannot pass a theme that has no final match.
        var packs = catalogue.Packs.Count(theme.Holds);
        // With a PackCount of 3, a theme passes with 3 packages, fails with 0 or 4, and passes
        // with 1 or 2 only if it is the last theme.
        if (packs == 0 || packs > theme.PackCount || (packs < theme.PackCount && theme != catalogue.Themes[^1]))
        {
            yield return $"has {packs} packages, not {theme.PackCount}";
        }

        if (!sprites.Contains(theme.Id))
        {
            yield return $"the sprite '{theme.Id}' is missing";
        }
    }

    private IEnumerable<string> CheckPack(int index)
    {
        var pack = catalogue.Packs[index];
        // The order is compared only when the theme is known. If the package before has an unknown
        // theme, its index is -1, nothing is lower than that, and the fault is reported at that
        // package alone.
        if (ThemeIndex(pack) < 0)
        {
            yield return $"the theme \"{pack.Theme}\" is not in {CatalogueSource.ThemeFile}";
        }
        else if (index > 0 && ThemeIndex(pack) < ThemeIndex(catalogue.Packs[index - 1]))
        {
            yield return "comes after a package of a later theme";
        }

        if (pack.Name.Length == 0 || pack.Levels.Length == 0)
        {
            yield return "needs a name and at least one level";
        }

        // The two arrays run in parallel, a count and an item at the same index, so their lengths
        // must agree. Except leaves the names that are not in Items, and one is enough to fail.
        if (pack.Reward.Length == 0 || pack.Reward.Length != pack.RewardItem.Length
            || pack.Reward.Any(count => count < 1) || pack.RewardItem.Except(Items).Any())
        {
            yield return $"needs rewards: a count above 0 for each item, which is one of {string.Join(", ", Items)}";
        }

        // An icon stands for two sprites: "Baker" needs img_job_baker and img_job_baker_icon. An
        // empty icon gives the same reason for each of the two names that is missing, and
        // CatalogueStep merges equal lines.
        var portrait = $"img_job_{pack.Icon.ToLowerInvariant()}";
        foreach (var sprite in new[] { portrait, $"{portrait}_icon" }.Where(name => !sprites.Contains(name)))
        {
            yield return pack.Icon.Length == 0 ? "needs an icon" : $"the sprite '{sprite}' is missing";
        }
    }

    /// <summary>
    /// Gives the position of the first theme that holds the package, or -1 if there is none.
    /// </summary>
    private int ThemeIndex(PackSource pack) => Array.FindIndex(catalogue.Themes, theme => theme.Holds(pack));

    private IEnumerable<string> CheckLevels()
    {
        // Maps a clue's key to the place where it was first met, across all packages.
        var firstUses = new Dictionary<string, string>();
        foreach (var (packIndex, pack) in catalogue.Packs.Index())
        {
            // Asked once for each package, since the answer is the same for all its levels and
            // takes a search through the themes and packages.
            var isFinalMatch = catalogue.IsFinalMatch(pack);
            foreach (var (levelIndex, level) in pack.Levels.Index())
            {
                var place = catalogue.PlaceOf(packIndex, levelIndex);
                foreach (var fault in At(place, _puzzleRules.Check(level, isFinalMatch)))
                {
                    yield return fault;
                }

                // TryAdd keeps the first entry, so a third use also points to the first. "Big
                // cats" and "BIG-CATS!" share the key BIGCATS and count as one clue.
                if (!firstUses.TryAdd(ClueKey(level.Clue), $"package {packIndex}, level {levelIndex}"))
                {
                    yield return $"{place}: the clue is already used by {firstUses[ClueKey(level.Clue)]}";
                }
            }
        }
    }

    private IEnumerable<string> Check(LeagueThemeSource theme)
    {
        // The theme counts itself, so a unique clue gives 1. A repeated one returns at once, and
        // its words are not checked until the clue is unique.
        if (catalogue.LeagueThemes.Count(other => ClueKey(other.Clue) == ClueKey(theme.Clue)) > 1)
        {
            return ["is there more than once"];
        }

        // A player meets both kinds of clue, so a round should not repeat a level's.
        var sameAsLevel = catalogue.Packs.SelectMany((pack, packIndex) => pack.Levels.Select(
                (level, levelIndex) => (level.Clue, Place: $"package {packIndex}, level {levelIndex}")))
            .FirstOrDefault(level => ClueKey(level.Clue) == ClueKey(theme.Clue));
        // When no level matches, FirstOrDefault gives a default tuple whose Place is null; the
        // pattern tells that from a match.
        return sameAsLevel.Place is { } place
            ? [$"the clue is already used by {place}"]
            : _puzzleRules.Check(theme);
    }

    /// <summary>Clues that differ only in case, blanks or punctuation count as one.</summary>
    private static string ClueKey(string clue) => string.Concat(clue.Where(char.IsLetterOrDigit)).ToUpperInvariant();

    /// <summary>
    /// Names are grouped as written, so "Ann" and "ANN" are two names, and a name that occurs three
    /// times gives one line. The one message covers all four reasons.
    /// </summary>
    private IEnumerable<string> CheckOpponents() =>
        catalogue.Opponents.CountBy(name => name)
            .Where(name => name.Value > 1 || name.Key.Length > LongestOpponentName || !name.Key.All(char.IsAsciiLetter)
                || lexicon.IsOffensive(name.Key.ToLowerInvariant()))
            .Select(name => $"'{name.Key}' is not a unique, inoffensive name of up to {LongestOpponentName} letters");
}
