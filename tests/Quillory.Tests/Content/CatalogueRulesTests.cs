/*
 * Runs the content rules over copies of the shipped catalogue that are spoilt in one place, and
 * looks for the fault this should bring. The level tests append a level to a package, the league
 * tests append a theme, and the structure tests take their changes from a table keyed by the
 * expected message. Faults is the common way in: it checks a catalogue against the shipped word
 * list and sprites, so only the catalogue varies. The source records are copied using with
 * expressions, which leave the shared originals as they are.
 */
using Quillory.ContentBuilder;
using static Quillory.Tests.ShippedCatalogue;

namespace Quillory.Tests;

/// <summary>The build shows that the shipped catalogue passes; these break it in one place at a time.</summary>
public class CatalogueRulesTests
{
    /// <summary>
    /// The position of a package, counted from zero, in which a clue of one word is accepted.
    /// </summary>
    private const int Ordinary = 4;
    /// <summary>
    /// The last of Spain's packages, which run from 3 to 5. Its clues are held to a stricter rule:
    /// "Companions" fails here but passes in package 4.
    /// </summary>
    private const int FinalMatch = 5;

    /// <summary>
    /// The key is a piece of the expected message and also the name of the test case, so it must be
    /// unique. The value is a function, so a catalogue is built only when its case runs. Cuts are
    /// made to fall just past a limit: the first 40 packages meet the minimum of 40 but hold fewer
    /// than 600 levels, while 39 miss the minimum itself. Moving package 9 to Italy leaves France
    /// with 3 of its 4 packages.
    /// </summary>
    private static readonly Dictionary<string, Func<CatalogueSource>> Breaches = new()
    {
        ["package 4 \"Artist\": needs an icon"] = () => WithPack(4, pack => pack with { Icon = "" }),
        ["the sprite 'img_job_poet_icon' is missing"] = () => WithPack(4, pack => pack with { Icon = "Poet" }),
        ["\"Artist\": needs rewards"] = () => WithPack(4, pack => pack with { Reward = [], RewardItem = [] }),
        ["\"Chef\": needs rewards"] = () => WithPack(3, pack => pack with { Reward = [5], RewardItem = ["coins"] }),
        ["\"Dancer\": needs rewards"] = () => WithPack(5, pack => pack with { Reward = [5, 1], RewardItem = ["coin"] }),
        ["\"Baker\": the theme \"Country\" is not in"] = () => WithPack(6, pack => pack with { Theme = "Country" }),
        ["\"Cyclist\": comes after a package of a later"] = () => WithPack(6, pack => pack with { Theme = "Italy" }),
        ["\"France\": has 3 packages, not 4"] = () => WithPack(9, pack => pack with { Theme = "Italy" }),
        ["\"Baker\": needs a name and at least one level"] = () => WithPack(6, pack => pack with { Levels = [] }),
        ["\"Peru\": the sprite 'peru' is missing"] = () => Source with { Themes = [.. Source.Themes, new("Peru", 4)] },
        ["\"spain\": is there more than once"] = () => Source with { Themes = [.. Source.Themes, new("spain", 3)] },
        ["\"Spain\", with packages 3 to 5"] = () => WithPack(5, pack => pack with { Theme = "France" }),
        ["calls this opponent Brackwell"] = () => WithPack(2, pack => pack with { Name = "Sleuth" }),
        ["\"Odile Farrow\": must have 5 levels"] = () => WithPack(1, pack => pack with { Levels = pack.Levels[..4] }),
        ["then N onto I makes LION"] = () =>
            WithPack(0, pack => pack with { Levels = [Level("Cats", "CAT,LION", "LAT,CINO"), .. pack.Levels[1..]] }),
        ["levels, fewer than 600"] = () => Source with { Packs = Source.Packs[..40] },
        ["has 39 packages, fewer than 40"] = () => Source with { Packs = Source.Packs[..39] },
        ["has 0 levels of 5 rows and 10 swaps"] = () => Source with { Packs = Source.Packs[..6] },
        ["has 9 themes"] = () => Source with { Themes = Source.Themes[..9] },
        ["has 99 league themes"] = () => Source with { LeagueThemes = Source.LeagueThemes[..99] },
        ["has 99 names"] = () => Source with { Opponents = Source.Opponents[..99] },
        ["'Maximilian' is not"] = () => Source with { Opponents = [.. Source.Opponents, "Maximilian"] },
        ["'Twin' is not"] = () => Source with { Opponents = [.. Source.Opponents, "Twin", "Twin"] },
    };

    /// <summary>
    /// Only the keys are handed to the test runner, as plain strings. The test uses them to find
    /// the functions again.
    /// </summary>
    public static TheoryData<string> ExpectedFaults => [.. Breaches.Keys];

    [Theory]
    [InlineData(Ordinary, "Two Pets", "CAT", "TAC", "has 1 answers")]
    [InlineData(Ordinary, "Six Pets", "CAT,DOG,RAT,HEN,PIG,COW", "TAC,GOD,TAR,NEH,PGI,WOC", "has 6 answers")]
    [InlineData(Ordinary, "Two Pets", "CAT,CAT", "TAC,ATC", "'CAT' is there more than once")]
    [InlineData(Ordinary, "Two Pets", "CAT,OX", "TAC,XO", "'OX' is not 3 to 7 letters")]
    [InlineData(Ordinary, "Two Pets", "CAT,GOLDFISH", "TAC,OGLDFISH", "'GOLDFISH' is not 3 to 7 letters")]
    [InlineData(Ordinary, "Two Pets", "CAT, DOG", "TAC, GOD", "' DOG' is not 3 to 7 letters")]
    [InlineData(Ordinary, "Two Pets", "CAT,OCELOT", "TAC,COELOT", "'OCELOT' is not a common word")]
    [InlineData(Ordinary, "Two Pets", "CAT,BITCH", "TAC,HITCB", "'BITCH' is offensive")]
    [InlineData(Ordinary, "Damned Pets", "CAT,DOG", "TAC,GOD", "'damned' is offensive")]
    [InlineData(Ordinary, "Like Puppies", "CAT,PUPPY", "TAC,YUPPP", "'PUPPY' is named in the clue")]
    [InlineData(Ordinary, "A Dog's Friends", "CAT,DOGS", "TAC,GODS", "'DOGS' is named in the clue")]
    [InlineData(Ordinary, "", "CAT,DOG", "TAC,GOD", "a few words")]
    [InlineData(Ordinary, "The Pets That Everyone Has", "CAT,DOG", "TAC,GOD", "at most 24 characters")]
    [InlineData(Ordinary, "they have whiskers!", "CAT,DOG", "TAC,GOD", "already used by package 0, level 0")]
    [InlineData(Ordinary, "Two Pets", "CAT,DOG", "TAC,GID", "cannot be solved")]
    [InlineData(Ordinary, "Two Pets", "CAT,FISH", "HISF,TAC", "cannot be solved")]
    [InlineData(Ordinary, "Two Pets", "CAT,DOG,HEN", "DOG,TAC,NEH", "'DOG' starts solved")]
    [InlineData(Ordinary, "Two Pets", "CAT,CARP", "TAC,CRAP", "the row 'CRAP' is offensive")]
    [InlineData(FinalMatch, "Companions", "CAT,DOG", "TAC,GOD", "worth guessing")]
    [InlineData(FinalMatch, "Pets To Play With", "CAT,DOG", "TAC,GOD", "worth guessing")]
    [InlineData(FinalMatch, "Which Pets?", "CAT,DOG", "TAC,GOD", "worth guessing")]
    public void AFaultyLevelIsNamedWithItsOneReason(int index, string clue, string answers, string board, string reason)
    {
        // The level goes at the end, so its index is the number of levels the package had before.
        // The message below is checked for that number.
        var catalogue = WithPack(index, pack => pack with { Levels = [.. pack.Levels, Level(clue, answers, board)] });

        // Single also relies on the shipped catalogue having no faults: any other fault would fail
        // the row as surely as a missing one.
        var fault = Assert.Single(Faults(catalogue));

        var before = Source.Packs[index];
        Assert.Contains($"package {index} \"{before.Name}\", level {before.Levels.Length} \"{clue}\": ", fault);
        Assert.Contains(reason, fault);
    }

    /// <summary>
    /// "Companions" is the clue refused in package 5, so these rows hold the stricter rule to where
    /// it belongs. The mixed case of "cat,Dog" shows that levels need not be written in capitals.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(Ordinary)]
    public void AOneWordClueAndLowerCaseRowsPassWhereNoWordIsHidden(int index) =>
        Assert.Empty(Faults(
            WithPack(index, pack => pack with { Levels = [.. pack.Levels, Level("Companions", "cat,Dog", "tac,god")] })));

    /// <summary>
    /// A theme needs twelve words in a set mix of lengths. The second row has ten words of three
    /// letters, one of four and one of six, but none of five; the third and fourth have none of
    /// three. LEOPARD has 7 letters, over the limit of 6, and "horse" fails for its small letters,
    /// which a level would accept. The last two rows share one list of words and are refused for
    /// their clues, with letter case ignored.
    /// </summary>
    [Theory]
    [InlineData("Odds", "CAT DOG HEN PIG COW RAT BAT OWL FOX LION TIGER", "has 11 words")]
    [InlineData("Odds", "CAT DOG HEN PIG COW RAT BAT OWL FOX BEE LION MONKEY", "needs words of lengths")]
    [InlineData("Odds", "LION BEAR WOLF DEER GOAT DUCK FROG TOAD SWAN CROW TIGER MONKEY", "needs words of lengths")]
    [InlineData("Odds", "LION BEAR WOLF DEER GOAT DUCK FROG TOAD SWAN CROW TIGER HORSE", "needs words of lengths")]
    [InlineData("Odds", "CAT DOG HEN PIG COW RAT BAT OWL FOX LION TIGER LEOPARD", "'LEOPARD' is not 3 to 6 letters")]
    [InlineData("Odds", "CAT DOG HEN PIG COW RAT BAT OWL FOX LION TIGER horse", "'horse' is not 3 to 6 letters")]
    [InlineData("PETS", "CAT DOG HEN PIG COW RAT BAT OWL FOX LION TIGER HORSE", "is there more than once")]
    [InlineData("They Have Whiskers!", "CAT DOG HEN PIG COW RAT BAT OWL FOX LION TIGER HORSE", "used by package 0, level 0")]
    public void AFaultyLeagueThemeIsNamedWithItsReason(string clue, string words, string reason)
    {
        // The words are split at single spaces, and the theme is added after the shipped ones.
        var faults = Faults(Source with { LeagueThemes = [.. Source.LeagueThemes, new(clue, words.Split(' '))] });

        // Other faults may come along, unlike in the level test, but one fault must carry both the
        // clue and the reason. Finding them in two separate faults would not do.
        Assert.Contains(faults, fault => fault.Contains($"\"{clue}\": ") && fault.Contains(reason));
    }

    /// <summary>
    /// One change to the structure can break several rules at once, so it is enough that the
    /// expected fault is among those reported.
    /// </summary>
    [Theory]
    [MemberData(nameof(ExpectedFaults))]
    public void AFaultyStructureIsReported(string expected) =>
        Assert.Contains(Faults(Breaches[expected]()), fault => fault.Contains(expected));

    /// <summary>
    /// The lists are split at commas and not trimmed, which is how "CAT, DOG" yields the answer '
    /// DOG' with its leading blank.
    /// </summary>
    private static LevelSource Level(string clue, string answers, string board) =>
        new() { Clue = clue, Answers = answers.Split(','), Board = board.Split(',') };

    private static IEnumerable<string> Faults(CatalogueSource catalogue) =>
        new CatalogueRules(catalogue, ShippedCatalogue.Lexicon, Sprites).Check();
}
