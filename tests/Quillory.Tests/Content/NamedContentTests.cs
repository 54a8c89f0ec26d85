/*
 * Checks that the names which the game's code looks up at run time, such as sprites, sounds and
 * screens, belong to something that ships. NamesInCode reads source text and gives the uses it
 * finds, Known gathers the names that exist by kind, and Exists compares the two. The first test
 * does this for the shipped code; the others feed in small probe classes to show that the reading
 * finds names and that a missing one is told with its place.
 */
using System.Text.RegularExpressions;

namespace Quillory.Tests;

public class NamedContentTests
{
    private static readonly string[] StringTables = ["platformCommonText.csv", "StringTable.csv"];

    // The widget factory makes "widgets/" and a handler's type name for whoever asks, and the platform tells whoever
    // listens of a pause; nothing of the game's own asks or listens.
    private static readonly NameUse[] OfferedToOthers =
        [new(NameKind.Template, "widgets/*", ""), new(NameKind.Handler, "OnGamePause", "")];

    [Fact]
    public void EverythingThatTheCodeNamesExists()
    {
        var code = NamesInCode.Shipped;
        using var run = new GameRun(StartMode.Engine);
        var screens = run.Get(_ => Screens.Declared().Select(screen => screen.Name).ToList());
        var known = Known(code, screens);

        // Guards against a reading that finds nothing, which would leave no name missing and let
        // the test pass.
        Assert.Contains(code.Uses, use => use.Kind == NameKind.Screen);
        Assert.Empty(code.Errors);
        var missing = code.Uses
            .Where(use => !Exists(use, known) && !OfferedToOthers.Contains(use with { Place = "" }))
            .ToList();
        // A record compares all its fields, so the place is blanked in the filter above before a
        // use is looked for among the exceptions, whose place is empty.
        Assert.True(missing.Count == 0, "Nothing ships under these names:\n" + string.Join('\n', missing));
    }

    [Fact]
    public void TheReadingFollowsANameToWhereItIsUsed()
    {
        // The probe reaches names by different ways: a choice between two literals, a constant, a
        // static field, a joined string, a method's return value, nameof, and a default argument.
        // SendMessage(anyName) is there to yield nothing, since no part of its name is known.
        var code = NamesInCode.Of(
            """
            using TesselModule.CVSound;

            public sealed class Probe : Component
            {
                private const string Tick = "tick";
                private static readonly string Cover = "cover";

                public void Show(bool wide, Sprite sprite, string anyName)
                {
                    Layouts.Picture(wide ? "wide" : "narrow");
                    sprite.ImageName = IconOf(anyName);
                    CVSoundHelper.Play(Tick);
                    Template.Find(Cover);
                    Template.Find("widgets/" + anyName);
                    Scene.ShowPopup($"{anyName}Popup");
                    Locale.GetString("title");
                    Layouts.GoButton("Go", at: default, nameof(OnClickGo));
                    Object.SendMessage(anyName);
                }

                public void OnClickGo() => Play(icon: "glyph_play");

                private static void Play(string? icon = "glyph_stop") { }

                private static string IconOf(string item) => item.Length > 0 ? $"icon_{item}_get" : "icon_coin";
            }
            """);

        Assert.Equal(
            [
                "source0.cs:10: sprite 'wide'", "source0.cs:10: sprite 'narrow'", "source0.cs:11: sprite 'icon_*_get'",
                "source0.cs:11: sprite 'icon_coin'", "source0.cs:12: sound 'tick'", "source0.cs:13: template 'cover'",
                "source0.cs:14: template 'widgets/*'", "source0.cs:15: screen '*Popup'", "source0.cs:16: text 'title'",
                "source0.cs:17: handler 'OnClickGo'", "source0.cs:21: sprite 'glyph_play'",
                "source0.cs:23: sprite 'glyph_stop'",
            ],
            code.Uses.Select(use => use.ToString()));
        Assert.Contains("OnClickGo", code.Receivers);
    }

    [Fact]
    public void AMissingNameIsToldWithItsPlace()
    {
        var code = NamesInCode.Of(
            """
            public sealed class Probe : Component
            {
                public void OnClickGo(string anyName)
                {
                    Layouts.Picture("icon_coin");
                    Layouts.Picture($"icon_{anyName}_got");
                    Object.BroadcastMessage("OnClickGone");
                }
            }
            """);
        // The probe names no screen, so none need be known.
        var known = Known(code, screens: []);

        // 'icon_coin' is absent because that sprite ships. The pattern differs from the real
        // 'icon_*_get' by one letter, so a wildcard does not excuse a wrong ending.
        Assert.Equal(
            ["source0.cs:6: sprite 'icon_*_got'", "source0.cs:7: handler 'OnClickGone'"],
            code.Uses.Where(use => !Exists(use, known)).Select(use => use.ToString()));
    }

    /// <summary>
    /// Templates and handlers come from the code that was read, the rest from the shipped content
    /// and the caller. A new NameKind needs an entry here, or Exists throws for the first use of
    /// that kind. Templates are compared without regard to case, and Exists carries this over to
    /// patterns.
    /// </summary>
    private static Dictionary<NameKind, HashSet<string>> Known(NamesInCode code, IEnumerable<string> screens)
    {
        var content = ShippedCatalogue.Sources;
        return new()
        {
            [NameKind.Sprite] = ShippedCatalogue.Sprites,
            [NameKind.Sound] = [.. Directory.EnumerateFiles(content.PathOf("sounds"), "*.score").Select(ClipOf)],
            [NameKind.Template] = new(code.Templates, StringComparer.OrdinalIgnoreCase),
            [NameKind.Screen] = [.. screens],
            [NameKind.Text] = [.. StringTables.SelectMany(KeysOf)],
            [NameKind.Handler] = [.. code.Receivers],
        };
    }

    private static string ClipOf(string score) => Path.GetFileNameWithoutExtension(score);

    /// <summary>
    /// The keys are the column headings after the first, so only the top line is read:
    /// "id,title,ok" would give "title" and "ok". The line is split at plain commas, with no regard
    /// to quotes.
    /// </summary>
    private static IEnumerable<string> KeysOf(string table) =>
        File.ReadLines(ShippedCatalogue.Sources.PathOf("resources/" + table)).First().Split(',').Skip(1);

    private static bool Exists(NameUse use, Dictionary<NameKind, HashSet<string>> known)
    {
        var names = known[use.Kind];
        if (!use.IsPattern)
            return names.Contains(use.Name);

        // 'icon_*_get' becomes ^icon_.*_get$, with the fixed parts escaped so that a dot stands
        // only for itself. A wildcard may also match nothing.
        var pattern = new Regex(
            "^" + string.Join(".*", use.Name.Split(NameUse.Wildcard).Select(Regex.Escape)) + "$",
            names.Comparer == StringComparer.OrdinalIgnoreCase ? RegexOptions.IgnoreCase : RegexOptions.None);
        // One match is enough, so a pattern shows that some name of that shape ships, not that
        // every value filled in at run time does.
        return names.Any(pattern.IsMatch);
    }
}
