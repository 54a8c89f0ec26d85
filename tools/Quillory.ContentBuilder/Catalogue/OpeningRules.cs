/*
 * Holds the start of the catalogue to what the tutorials rely on: the first two themes, the first
 * three packages and the first level. Check yields whole lines with their place, and a catalogue
 * that is too short does not make it throw. For the first level, FollowsTheLesson plays the two
 * drags on copies of the board.
 */
namespace Quillory.ContentBuilder;

/// <summary>What the tutorials and the unlocking of items take for granted about the start of the catalogue.</summary>
public static class OpeningRules
{
    private const int PacksPerTheme = 3;
    private const int LevelsPerLessonPack = 5;
    private const string LessonWord = "LION";
    private static readonly string[] Themes = ["United Kingdom", "Spain"];
    private static readonly string[] Opponents = ["Vellmore", "Odile Farrow", "Brackwell"];

    public static IEnumerable<string> Check(CatalogueSource catalogue)
    {
        var packs = catalogue.Packs;
        foreach (var (index, name) in Themes.Index())
        {
            var theme = new ThemeSource(name, PacksPerTheme);
            // Theme 0 takes packages 0 to 2 and theme 1 takes 3 to 5. A missing theme comes out as
            // null below and so counts as a fault.
            var first = index * PacksPerTheme;
            if (catalogue.Themes.ElementAtOrDefault(index) != theme
                || packs.Skip(first).Take(PacksPerTheme).Count(theme.Holds) != PacksPerTheme)
            {
                yield return $"{CatalogueSource.ThemeFile}: theme {index} must be \"{name}\", "
                    + $"with packages {first} to {first + PacksPerTheme - 1}";
            }
        }

        foreach (var (index, pack) in packs.Take(Opponents.Length).Index())
        {
            if (pack.Name != Opponents[index])
            {
                yield return $"{catalogue.PlaceOf(index)}: the tutorial calls this opponent {Opponents[index]}";
            }

            // The tutorial names three opponents, but only the first two packages have a fixed
            // length.
            if (index < 2 && pack.Levels.Length != LevelsPerLessonPack)
            {
                yield return $"{catalogue.PlaceOf(index)}: must have {LevelsPerLessonPack} levels";
            }
        }

        // Without a first package or a first level the pattern does not match; CheckSize and
        // CheckPack report those cases.
        if (packs is [{ Levels: [var lesson, ..] }, ..] && !FollowsTheLesson(lesson))
        {
            yield return $"{catalogue.PlaceOf(0, 0)}: the tutorial needs C, L, N and I once each, so that C onto L "
                + $"solves one row and then N onto I makes {LessonWord}";
        }
    }

    private static bool FollowsTheLesson(LevelSource level)
    {
        var letters = string.Concat(level.Board);
        var afterFirstDrag = Drag(level.Board, 'C', 'L');
        var afterSecondDrag = Drag(afterFirstDrag, 'N', 'I');
        return "CLNI".All(letter => letters.Count(letter) == 1)
            && afterFirstDrag.Count(level.Answers.Contains) == 1
            && afterSecondDrag is { Length: 2 } && afterSecondDrag.All(level.Answers.Contains)
            && afterSecondDrag.Except(afterFirstDrag).SequenceEqual([LessonWord]);
    }

    /// <summary>
    /// Exchanges the two letters wherever they occur, which equals a single drag only because the
    /// caller requires each letter once. The rows passed in stay as they are.
    /// </summary>
    private static string[] Drag(string[] rows, char from, char to) =>
        Array.ConvertAll(rows, row => string.Concat(row.Select(held => held == from ? to : held == to ? from : held)));
}
