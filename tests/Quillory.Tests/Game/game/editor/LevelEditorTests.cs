/*
 * Edits levels through EditorForm and checks the form, the package list on disk and the game that
 * is built from it. PackLoad has to come before stepping or saving has any effect; Save then
 * writes the list to PackPath, and Export writes one text file per level. The first test goes all
 * the way round: it saves a level, feeds the list to the build's catalogue step and plays the
 * result in a second start. BuildCatalogue does the middle part in a scratch folder.
 */
using Corvelle;
using Quillory.ContentBuilder;
using static Quillory.Tests.EditorForm;

namespace Quillory.Tests;

public class LevelEditorTests
{
    [Fact]
    public void ALevelSavedInTheEditorIsPlayedAfterTheNextBuild()
    {
        using var run = new GameRun(new RunOptions
        {
            Saved = new SavedGame { ClearedLevels = 2 },
            Settings = { ["enableCheat"] = "true" },
        });
        var (saved, board) = run.Get(player =>
        {
            // The user level is reset to its default, so the editor is reached through the
            // enableCheat setting alone.
            Profile.SetUserLv(Profile.DEFAULT_USER_LV);
            var form = Open(player);
            form.Click(PackLoad, Save);
            // Saving an untouched list must reproduce the shipped text exactly, or each save would
            // add unrelated changes to the file.
            Assert.Equal(Resources.LoadText(CatalogueSource.PackFile), File.ReadAllText(PackPath));

            // Two steps lead from level 0 to level 2, which is the one Play opens for a player
            // with 2 cleared levels.
            form.Click(Next, Next);
            form.Fill(ClueText, "On The Allotment");
            form.Fill(Answers, "pea,leek,onion");
            form.Fill(MixCount, "3");
            form.Click(RandomBoard, Save);
            Assert.Equal("3", form.Level.Moves);
            player.Snap("editor");
            return (File.ReadAllText(PackPath), form.Level.Board);
        });
        run.Quit();

        var catalogue = BuildCatalogue(saved);
        // The second start has cheats off and gets the built bytes under the catalogue's resource
        // name before it starts, so it reads the edited list instead of the shipped one.
        run.Options = run.Options with
        {
            Settings = new() { ["enableCheat"] = "false" },
            BeforeStart = () => Resources.Register("Data.Root.MASTER.bin", () => catalogue),
        };
        run.Start();
        run.Do(player =>
        {
            Assert.False(Profile.IsEnableCheat);
            player.Click("Play");
            player.WaitForPuzzle();
            Assert.Equal((true, board), (player.Sees("On The Allotment"), player.Spelling()));
            player.SolvePuzzle();
            Assert.Equal("PEA,LEEK,ONION", player.Spelling());
        });
    }

    [Fact]
    public void TheFormWalksWithinTheListAndAddsPackages() => Run((_, form) =>
    {
        // Next and Save do nothing while no list is loaded, so no file appears, and Prev on the
        // very first level stays there.
        form.Click(Next, Save, PackLoad, Prev);
        Assert.Equal((("Vellmore", "0"), ("CAT,LION", "LAT,CNOI", "2")), (form.Position, form.Level));
        Assert.False(File.Exists(PackPath));

        form.Fill(PackIndex, "2");
        // Eight single steps from Vellmore 0 could not reach Brackwell 7, so the typed 2 took
        // effect without PackMove. The field is empty afterwards.
        form.Click(Prev, Next, Next, Next, Next, Next, Next, Next, Next);
        Assert.Equal((("Brackwell", "7"), ""), (form.Position, form.Editor.packIndex));
        // A word in the number field must not break the move: the Prev after it lands on Odile
        // Farrow 4, not on Brackwell 6.
        form.Fill(PackIndex, "two");
        form.Click(PackMove, Prev);
        Assert.Equal(("Odile Farrow", "4"), form.Position);

        // The name is taken from the count before AddPack raises it.
        var name = $"pack{form.Editor.packList.Count}";
        form.Click(AddPack, Next);
        Assert.Equal(((name, "0"), ("TEST", "TSET", "1")), (form.Position, form.Level));
        form.Click(Save, PackLoad);
        Assert.Equal((name, 15), (form.Editor.packList[^1].name, form.Editor.packList[^1].levels.Length));
    });

    [Fact]
    public void BlocksAreSwappedByDragsAndTaps() => Run((player, form) =>
    {
        form.Click(PackLoad, ShowBoard);
        Assert.Equal(("CAT,LION", "CAT,LION", "0"), form.Level);
        // The drag swaps C and N, giving NAT,LIOC; the two taps then swap A and T, giving
        // NTA,LIOC. Each swap counts as one move, and the waits let a swap finish before the next.
        player.Drag(form.Block(0, 0), form.Block(1, 3));
        player.Wait(0.6f);
        player.Click(form.Block(0, 1));
        player.Click(form.Block(0, 2));
        player.Wait(0.6f);
        Assert.Equal(("CAT,LION", "NTA,LIOC", "2"), form.Level);

        // The place is noted before the drag, since the block has to return to it when dropped on
        // no other block. Tapping the same block twice picks it up and lets it go, so its scale is
        // 1 again and no letters move.
        var (block, home) = (form.Block(1, 0), player.PlaceOf(form.Block(1, 0)));
        player.Drag(home, new Vector2(320, 100));
        player.Click(block);
        player.Click(block);
        player.Wait(0.6f);
        Assert.Equal(("NTA,LIOC", 1), (form.Level.Board, block.Transform.LocalScale.X));
        Assert.Equal(0, Vector2.Distance(home, player.PlaceOf(block)), 0.1f);

        // A block that is held while another level is laid out is forgotten.
        player.Click(block);
        form.Click(Next);
        // Were the earlier tap still remembered, this one would complete a swap and the board
        // would differ from the shipped one.
        player.Click(form.Block(0, 0));
        Assert.Equal(string.Join(',', Catalogue.Packs[0].levels[1].board), form.Level.Board, ignoreCase: true);
    });

    /// <summary>
    /// The limit is the number of distinct letters less one: A and B allow 1, so a request for 2
    /// raises the alert and is set to 1 once that is confirmed.
    /// </summary>
    [Fact]
    public void AMixCountBeyondTheDistinctLettersIsCorrected() => Run((player, form) =>
    {
        form.Fill(Answers, "AB,BA");
        form.Fill(MixCount, "2");
        form.Click(RandomBoard);
        player.Await(() => player.Sees("최대 섞을수 있는 수치는 1 입니다"));
        player.Snap("editor-alert");
        player.Click("ok");
        player.Await(() => form.Editor.mixCount == "1");
        form.Click(RandomBoard);
        Assert.Equal("1", form.Level.Moves);
    });

    [Fact]
    public void NoTypedTextHangsOrBreaksTheEditor() => Run((player, form) =>
    {
        var noise = string.Concat(Enumerable.Range(0, 290).Select(_ => (char)Dice.Range('A', 'Z')));
        form.Click(PackLoad);
        foreach (var text in (string[])["", ",,,", "-1", "2000000000", "AAA,AAA", "<b>\"\\ ß,가", noise])
        {
            foreach (var field in (Vector2[])[Name, ClueText, Answers, PackIndex, LevelCount])
                form.Fill(field, text);
            // The board gets the same characters as the answers, only sorted.
            form.Fill(Board, string.Concat(text.Order()));
            form.Fill(MixCount, text == noise ? "20" : "0");
            // Save comes first because PackLoad reads the list from disk again. The check below
            // then looks for the typed name in the file, where an empty name may be stored as
            // null.
            form.Click(Save, AddPack, PackLoad, RandomBoard, ShowBoard, Prev, Next);
            Assert.Contains(PackFile.Read(), pack => (pack.name ?? "") == text);
        }

        // These 35 letters contain all 26 of the alphabet, so 25 is the highest count allowed.
        form.Fill(Answers, "ABCDEFG,HIJKLMN,OPQRSTU,VWXYZAB,CDEFGHI");
        form.Fill(MixCount, "25");
        form.Click(RandomBoard);
        Assert.Equal("25", form.Level.Moves);
        player.Snap("editor-largest");
    });

    [Fact]
    public void AListOnDiskSurvivesFailedSavesAndABrokenOneIsRefused() => Run((player, form) =>
    {
        var shipped = Resources.LoadText(CatalogueSource.PackFile)!;
        Directory.CreateDirectory(Path.GetDirectoryName(PackPath)!);
        File.WriteAllText(PackPath, shipped);
        // A list is on disk but was not loaded, so saving the form would replace packages it has
        // never seen; Save must refuse.
        form.Click(AddPack, Save);
        Assert.True(player.Sees("never loaded"));

        // A folder at this path keeps the new list from being written there, which makes the save
        // fail while the existing file stays whole.
        Directory.CreateDirectory(PackPath + ".new");
        form.Click(PackLoad);
        form.Fill(ClueText, "Lost");
        form.Click(Save);
        Assert.True(player.Sees("was not saved"));
        Assert.Equal(shipped, File.ReadAllText(PackPath));

        // These cover empty text, cut-off text, a list with no packages, a null package, a package
        // without levels, a null board and something that is no list. After each refusal the form
        // must still hold the clue typed before.
        foreach (var broken in (string[])["", "[{", "[]", "[null]", "[{}]", """[{"levels":[{"board":null}]}]""", "7"])
        {
            File.WriteAllText(PackPath, broken);
            form.Click(PackLoad);
            Assert.Equal((true, "Lost"), (player.Sees("was not loaded"), form.Editor.levelClue));
        }
    });

    [Fact]
    public void TheExportStaysInItsFolder() => Run((_, form) =>
    {
        (Catalogue.Packs[0].levels[0].author, Catalogue.Packs[2].name) = (null, "/../../up_and out");
        form.Click(Export);
        try
        {
            const string Folder = "Assets/Data/text/MASTER/000_NORMAL";
            // The second literal starts with a space, trimmed off again, because a raw literal
            // cannot open with a quote right after its own quotes. A null author is exported as
            // "unknown".
            Assert.Equal(
                """{"key":"packs.0.levels.0","author":"unknown","clue":"They Have Whiskers","answers":["CAT","LION"],"""
                + """ "board":["LAT","CNOI"]}""".TrimStart(),
                File.ReadAllText($"{Folder}/000_Vellmore/1.txt"));
            Assert.True(File.Exists($"{Folder}/001_OdileFarrow/5.txt"));
            // Slashes, the underscore and the space are dropped from the name and the dots kept,
            // so the result is a single folder name and cannot lead upwards. Folders count from
            // 000, level files from 1.
            Assert.True(File.Exists($"{Folder}/002_....upandout/1.txt"));
            Assert.Equal(Catalogue.Packs.Length, Directory.GetDirectories(Folder).Length);
        }
        finally
        {
            Directory.Delete("Assets", recursive: true);
        }
    });

    /// <summary>Runs the build's catalogue step over the repository's sources with this package list.</summary>
    private static byte[] BuildCatalogue(string packList)
    {
        using var content = new ScratchContent();
        var step = new CatalogueStep();
        foreach (var input in step.Inputs(ShippedCatalogue.Sources))
            content.Write(ShippedCatalogue.Sources.NameOf(input), File.ReadAllText(input));
        Directory.CreateSymbolicLink(
            content.Sources.PathOf("node_modules"), ShippedCatalogue.Sources.PathOf("node_modules"));
        // The edited list is written after the copies, so that it replaces the repository's own
        // list if that is among the inputs.
        content.Write(CatalogueSource.PackFile, packList);
        return content.Build(step)["Data.Root.MASTER.bin"];
    }
}
