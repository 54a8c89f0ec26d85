/*
 * Checks how progress records and the catalogue are read from and written to storage. Most tests
 * start a game, change or damage what Preferences or Resources hold, and read it back through the
 * data classes. A restart in between forces records to come from storage instead of memory, so the
 * order of write, restart and read matters. Work on game data goes through run.Do, and run.Restart
 * stands between two such scripts.
 */
using Data;
using Orrin.Json;

namespace Quillory.Tests;

public class ProgressRecordTests
{
    /// <summary>
    /// The exact stored text of an untouched level, where pauseBoards and bonusWords do not appear.
    /// The line breaks serve only the layout here and are stripped before comparing.
    /// </summary>
    private const string FreshLevel = """
        {"hintIdx":[],"fixIdx":[],"twinkleHintIdx":[],"isClear":false,"isClueHint":false,"isAlreadyClear":false,
        "usingSpecialItem":false}
        """;

    private const string FreshSave = """
        {"currentLevelIdx":0,"currentPackIdx":0,"gainBonusCount":0,"isMultiMode":false,"isMatchStart":false,
        "multiHighScore":0,"multiTotalScore":0,"multiTotalMatcingCount":0,"multiWinStreak":0,"multiLoseStreak":0,
        "multiGiftBoxCount":0,"multiMaxWinStreak":0,"multiplayed":0,"multiwonplayed":0,"beforeWin":false,
        "matchingUser":{},"matchingRoom":{},"failSendRoom":{},"cancelUser":{}}
        """;

    private static Level FirstLevel => Root.Data!.packs[0].levels[0];

    [Fact]
    public void FreshRecordsAreStoredOnlyWhenSavedAndInTheirExactForm()
    {
        using var run = Start();
        run.Do(_ =>
        {
            Check(FirstLevel, FreshLevel);
            Check(Root.Data!.packs[0], """{"isClear":false,"isAlreadyClear":false}""");
            Check(Root.Data.themes[0], """{"isShownClear":false}""");
            Check(Root.Data.gameData!, FreshSave);
        });

        static void Check<T>(ContextHolder<T> holder, string expected)
            where T : class, new()
        {
            // The first save comes before the record has been loaded and must write nothing.
            // LoadContext then returns false because nothing is stored, and must not create the
            // key either. Only the second save, with a record now in memory, writes the default
            // form.
            holder.SaveContext();
            Assert.False(holder.LoadContext());
            Assert.False(Preferences.HasKey(holder.GetKey()!));
            holder.SaveContext();
            Assert.Equal(expected.ReplaceLineEndings(""), Preferences.GetString(holder.GetKey()!));
        }
    }

    [Fact]
    public void ProgressSurvivesARestart()
    {
        using var run = Start();
        run.Do(_ =>
        {
            (FirstLevel.record.pauseBoards, FirstLevel.record.bonusWords) = (["ÉTA"], []);
            FirstLevel.SaveContext();
            var save = Root.Data!.gameData!;
            // The fifth argument is an empty string here and null in the value expected after the
            // restart, so an empty value comes back as null.
            save.record.failSendRoom["rival"] = new() { ["room"] = new Room("AI", 9, 30, 20, "", "CAT,DOG", "Pets") };
            save.SaveContext();
        });

        run.Restart();

        run.Do(_ =>
        {
            Assert.Equal(["ÉTA"], FirstLevel.record.pauseBoards!);
            Assert.Empty(FirstLevel.record.bonusWords!);
            // A level that was never saved has null bonusWords, while the empty list saved above
            // comes back empty. The two states must stay distinct.
            Assert.Null(Root.Data!.packs[0].levels[1].record.bonusWords);
            Assert.Equivalent(
                new Room("AI", 9, 30, 20, null, "CAT,DOG", "Pets"),
                Root.Data.gameData!.record.failSendRoom["rival"]["room"]);
        });
    }

    [Fact]
    public void AnUnreadableRecordIsSetAsideAndReplaced()
    {
        using var run = Start();
        run.Do(player =>
        {
            // The three texts fail in different ways: cut off in mid-list, a string where a list
            // belongs, and a bare null. They share one key, so the suffix has to count up from
            // .unreadable to .unreadable3 or a later copy would overwrite an earlier one.
            var key = FirstLevel.key!;
            (string Text, string KeptAt)[] cases =
            [
                ("""{"isClear":true,"hintIdx":[1""", ".unreadable"),
                ("""{"hintIdx":"many"}""", ".unreadable2"),
                ("null", ".unreadable3"),
            ];
            foreach (var (text, _) in cases)
            {
                Preferences.SetString(key, text);
                // A new Level with the same key has no record in memory, so reading isClear makes
                // it load the damaged text.
                Assert.False(new Level { key = key }.record.isClear);
                player.ExpectError($"cannot read {key}");
                Assert.Equal(FreshLevel.ReplaceLineEndings(""), Preferences.GetString(key));
            }
            // Checked after the loop, so that it also proves that later failures left the earlier
            // copies alone.
            Assert.All(cases, damaged => Assert.Equal(damaged.Text, Preferences.GetString(key + damaged.KeptAt)));

            // Unlike the cases above, this text is usable: the unknown member is ignored and a
            // null list becomes an empty one, while isClear keeps its stored value.
            Preferences.SetString(key, """{"later":[{}],"isClear":true,"hintIdx":null}""");
            Assert.True(FirstLevel.record.isClear);
            Assert.Empty(FirstLevel.record.hintIdx);
        });
    }

    [Fact]
    public void ALostEntryInAStoredListOrMapIsDroppedAndTheRestKept()
    {
        using var run = Start();
        run.Do(_ =>
        {
            // Four entries are null here: lost in matchingRoom, x in cancelUser, gone in
            // failSendRoom and lost inside rival. They make up the 4 in the log line expected
            // below. The null in bonusWords belongs to another record and is not part of that
            // count.
            Preferences.SetString(Root.Data!.gameData!.key!, """
                {"matchingRoom":{"lost":null,"push":{"type":"PUSH_AI"},"sent":{"type":"send"}},"cancelUser":{"x":null},
                "failSendRoom":{"gone":null,"rival":{"lost":null,"room":{"type":"result"}}}}
                """);
            Preferences.SetString(FirstLevel.key!, """{"bonusWords":["CAT",null,"DOG"]}""");
        });

        run.Restart();

        run.Do(player =>
        {
            MultiTavelinData.DeletePushAIMatching();
            // The damaged entry gone was dropped at loading, so this call has to create its map
            // anew. Deleting the only room left under rival then removes rival as well, and
            // deleting under an unknown user does nothing.
            MultiTavelinData.FailSyncYourRoomData("gone", "new", new Room { type = "response" });
            MultiTavelinData.DeleteSyncFailRoom("rival", "room");
            MultiTavelinData.DeleteSyncFailRoom("nobody", "room");
            Assert.Equal(["sent"], MultiTavelinData.GetMatchingRoom().Keys);
            Assert.Equal(["gone"], MultiTavelinData.GetFailSendRoom().Keys);
            Assert.Empty(MultiTavelinData.GetCancelUser());
            Assert.Equal(["CAT", "DOG"], FirstLevel.record.bonusWords!);
            Assert.True(player.HasLogged("dropped 4 damaged entries"));
        });
    }

    [Fact]
    public void ADamagedCatalogueIsLoggedAndTriedAgain()
    {
        using var run = Start();
        run.Do(player =>
        {
            const string Asset = "Data.Root.MASTER.bin";
            var bytes = Resources.LoadBytes(Asset)!;
            // Cutting off the last byte leaves data that starts well and fails only at the end,
            // after most of it has been read.
            Resources.Register(Asset, () => bytes[..^1]);
            Assert.Null(Root.Data);
            player.ExpectError(Asset);

            Resources.Register(Asset, () => bytes);
            var root = Root.Data!;
            // A failed read is not remembered, so the property reads again once the bytes are
            // whole. After that success it keeps returning the same object.
            Assert.Same(root, Root.Data);
            // The pool must hold just the packs of the good read, with none left over from the
            // failed one.
            Assert.Equal(root.packs, ContextPool.Instances.OfType<Pack>());
        });
    }

    [Fact]
    public void LinksAreReadFromTheDataSetsFolderAndNowhereElse()
    {
        using var run = Start();
        run.Do(_ =>
        {
            var folder = Directory.CreateDirectory(Path.Combine(App.DataFolder, "Data/text/MASTER")).FullName;
            File.WriteAllText(Path.Combine(folder, "Pack.txt"), "[{name:'Home'}]");
            // This file lies beside the folder as MASTER2.txt. Its full path begins with the
            // folder's own path, so a plain comparison of prefixes would wrongly accept it.
            File.WriteAllText(folder + "2.txt", "[{name:'Outside'}]");
            JsonFileSystem.SetFileSystem(new ResourceFileSystem());

            Assert.Equal("Home", JsonReader.Deserialize<Data.Root>("{packs:'Pack'}")!.packs.Single().name);
            Assert.Throws<UnauthorizedAccessException>(() => JsonReader.Deserialize<Data.Root>("{packs:'../MASTER2'}"));
            // An absolute path is refused too, even without any dots in it. The exception type
            // differs from the one for the relative link above, because
            // UnauthorizedAccessException is not an IOException.
            Assert.ThrowsAny<IOException>(() => JsonFileSystem.Read(folder + "2"));
        });
    }

    /// <summary>
    /// The postfix is set before the start, so that Root.Data reads the MASTER data set from its
    /// first use.
    /// </summary>
    private static GameRun Start() =>
        new(new RunOptions { Mode = StartMode.Engine, BeforeStart = () => Root.SetPostfix("MASTER") });
}
