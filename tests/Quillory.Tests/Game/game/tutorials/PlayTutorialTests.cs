/*
 * Leads newcomers and pupils through the lessons that run over a puzzle, and checks speech,
 * finger, arrow and board at each step. The lesson is driven from outside: WaitForButton waits for
 * a speech and its button, a click or swap answers it, and the assertions look at the
 * TutorialHandler of the current puzzle. UseTaps switches between dragging and tapping, and needs
 * a loaded puzzle. Pupil sets how far the player has come while leaving the lessons unseen, which
 * decides the lesson that a level opens with.
 */
using TesselPlatform.Store;

namespace Quillory.Tests;

public class PlayTutorialTests
{
    /// <summary>
    /// Serves as a pack index and as a count of cleared packs: with packs 0 to 4 cleared, the pupil
    /// stands at pack 5.
    /// </summary>
    private const int FirstFinalPack = 5;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewcomerIsLedThroughTheFirstLevelAndGreetedOnTheSecond(bool taps) =>
        GameRun.Once(SavedGame.Newcomer, player =>
        {
            player.WaitForPuzzle();
            UseTaps(player, taps);
            WaitForButton(player, "Welcome Challenger!", "lesson-welcome");
            Assert.True(player.Sees("thou shalt find answers"));
            // Tries the right move too early. While the welcome waits for "OK" the board must not
            // react, so the spelling stays LAT,CNOI.
            player.Swap("C", "L");
            Assert.Equal("LAT,CNOI", player.Spelling());

            player.Click("OK");
            player.Step(2);
            Assert.False(Lesson(player).finger.IsActive);
            AssertClueAtRest(player);
            AssertFingerGoes(player, "C", "L", "lesson-drag-1");

            // Blocks that were not asked for stay put, and the finger comes back over those that were touched.
            player.Swap("A", "T");
            player.Swap("C", "O");
            player.Click(new Vector2(320, 250));
            // Items are shut off during the lesson too, so the five letters held stay five.
            player.Click(ItemId.Letter);
            Assert.Equal(("LAT,CNOI", 5), (player.Spelling(), Wallet.GetItemCount(ItemId.Letter)));
            AssertFingerGoes(player, "C", "L");

            // Does the drag in single steps, to see the finger vanish as soon as the block is
            // pressed.
            player.Press(player.PlaceOf(player.Block("C").Object));
            Assert.False(Lesson(player).finger.IsActive);
            player.Slide(player.PlaceOf(player.Block("L").Object));
            player.Release();
            // With taps, letting go over L does not finish the swap; a tap on L does. Either way
            // LAT,CNOI becomes CAT,LNOI.
            if (taps)
                player.Click(player.Block("L").Object);
            Assert.Equal(("CAT,LNOI", true), (player.Spelling(), Lessons.IsDone("TutorialFirst")));

            // Between the two moves nothing can be moved out of the lesson's way.
            player.Swap("L", "N", waits: false);
            player.WaitUntil(() => player.Sees("to make the word LION"));
            Assert.False(Lesson(player).finger.IsActive);
            AssertFingerGoes(player, "N", "I", "lesson-drag-2");
            // Swaps in the opposite direction to the finger, which is accepted as well: LNOI
            // becomes LION.
            player.Swap("I", "N");
            Assert.True(player.Puzzle.isClear);

            LeaveClearPopup(player);
            WaitForButton(player, "Nice work!", "lesson-second");
            player.Click("OK");
            player.SolvePuzzle();
        });

    /// <summary>
    /// Drags at random between the blocks and the lesson's button, and allows no spelling but the
    /// three that the lesson passes through. The seed makes a failing run repeatable.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    [InlineData(true, 4)]
    public void NoFumblingLeadsOutOfTheFirstLesson(bool taps, int seed) =>
        GameRun.Once(new RunOptions { Saved = SavedGame.Newcomer, RandomSeed = seed }, player =>
        {
            WaitForButton(player, "Welcome Challenger!");
            UseTaps(player, taps);
            // Taken once, before any move: a swap trades two blocks' places, so the set of places
            // stays the same.
            var places = player.Puzzle.blockBoard.Blocks.Select(block => player.PlaceOf(block.Object)).ToList();
            places.Add(player.PlaceOf(Lesson(player).btn));
            // The limit ends the loop if the lesson gets stuck, and the assertion after it then
            // fails.
            for (var tries = 0; tries < 3000 && !player.Puzzle.isClear; tries++)
            {
                // The upper bound is left out, as the index in Anywhere relies on, so a drag takes
                // 1 to 5 frames.
                player.Drag(Anywhere(), Anywhere(), frames: Dice.Range(1, 6));
                Assert.Contains(player.Spelling(), (string[])["LAT,CNOI", "CAT,LNOI", "CAT,LION"]);
            }

            Assert.True(player.Puzzle.isClear);

            Vector2 Anywhere() => places[Dice.Range(0, places.Count)];
        });

    [Fact]
    public void TheFirstLessonReturnsUntilItsDragHasEnded()
    {
        using var run = new GameRun(SavedGame.Newcomer);
        run.Do(player =>
        {
            WaitForButton(player, "Welcome Challenger!");
            // Leaves before the drag, so the lesson must start over, both on entering the scene
            // again and after a restart.
            player.PressBack();
            player.WaitForScene("MainScene");
            player.EnterScene("PlayScene");
            AssertClueAtRest(player);
            WaitForButton(player, "Welcome Challenger!");
            player.Click("OK");
            player.WaitUntil(() => Lesson(player).finger.IsActive);
        });
        run.Restart();
        run.Do(player =>
        {
            WaitForButton(player, "Welcome Challenger!");
            player.Click("OK");
            player.WaitUntil(() => Lesson(player).finger.IsActive);
            // The run ends right after the swap, with the word LION still unmade. That is enough
            // for the lesson not to return.
            player.Swap("C", "L");
        });
        run.Restart();
        run.Do(player =>
        {
            player.WaitForPuzzle();
            Assert.False(Lesson(player).IsRunning);
            player.SolvePuzzle();
        });
    }

    [Theory]
    [InlineData(1, "twinkle", "Why hello, challenger.", "Great", "booster can be helpful", false)]
    [InlineData(1, "twinkle", "Why hello, challenger.", "Great", "booster can be helpful", true)]
    [InlineData(FirstFinalPack, "clue", "Clues are hidden", "Sure", "uncover them!", false)]
    [InlineData(FirstFinalPack, "clue", "Clues are hidden", "Sure", "uncover them!", true)]
    public void AnItemIsFreeInItsLessonAndOnlyThen(
        int pack, string item, string speech, string answer, string request, bool taps) =>
        GameRun.Once(Pupil(pack) with { Coins = 0 }, player =>
        {
            player.EnterLevel(pack, 0);
            UseTaps(player, taps);
            var button = player.Find(item);
            // Noted before the lesson touches the button, which must be back at this place
            // afterwards.
            var place = button.Transform.Position;
            WaitForButton(player, speech, $"lesson-{item}-1");
            // Clicking the item before the speech is answered must use nothing.
            player.Click(button);
            // Adds both counters, so the same check serves the clue and the twinkle and also
            // notices a use of the wrong one.
            Assert.Equal(0, TavelinData.ClueUseCount + TavelinData.TwinkleUseCount);

            player.Click(answer);
            AssertArrowOver(player, button, request, $"lesson-{item}-2");
            AssertClueAtRest(player);
            player.Click(button);
            Assert.Equal(1, TavelinData.ClueUseCount + TavelinData.TwinkleUseCount);
            Assert.Equal((false, false), (Lesson(player).IsRunning, Scene.IsPopupOpen()));
            // Funds reads (0, 0) after the use as well, so the item was charged neither to the
            // stock nor to the coins.
            Assert.Equal(((0, 0), place), (PlayStage.Funds(item), button.Transform.Position));

            player.WaitForPuzzle();
            // The same click outside the lesson is no longer free, and with no coins it leads to
            // the store.
            player.Click(button);
            player.WaitForPopup("StorePopup");
        });

    [Fact]
    public void TheClueLessonCanBeEndedOverAClueThatIsWholeAlready() => GameRun.Once(Pupil(FirstFinalPack), player =>
    {
        // Marks the clue as uncovered before the level loads. The item then has nothing left to
        // show, yet clicking it must still end the lesson.
        Catalogue.Packs[FirstFinalPack].levels[0].record.isClueHint = true;
        player.EnterLevel(FirstFinalPack, 0);
        WaitForButton(player, "Clues are hidden");
        player.Click("Sure");
        player.Click(ItemId.Clue);
        Assert.False(Lesson(player).IsRunning);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFirstBonusWordLeadsToItsList(bool taps) => GameRun.Once(Pupil(PlayStage.OrdinaryPack), player =>
    {
        player.Play("pan,oven", "anp,vneo");
        UseTaps(player, taps);
        // Turns the row "anp" into "nap", a word that is not among the answers and so counts as a
        // bonus.
        player.Swap("A", "N");
        AssertArrowOver(player, player.Puzzle.bonusBtn, "bonus word!", "lesson-bonus");
        player.Click(player.Puzzle.bonusBtn);
        player.WaitForPopup("BonusWordPopup");
        player.PressBack();
        player.Settle();
        Assert.False(Lesson(player).IsRunning || Lesson(player).IsTutorialBonus());
        player.SolvePuzzle();
    });

    /// <summary>
    /// The level is an index from 0 and also the number of levels cleared before it: index 4 means
    /// that levels 0 to 3 are done.
    /// </summary>
    [Theory]
    [InlineData(0, 4, "Still in awe", "img_vellmore", false)]
    [InlineData(1, 4, "This vexes me", "img_odilefarrow", true)]
    [InlineData(2, 7, "What a match!", "img_brackwell", false)]
    public void ABeatenOpponentHasTheLastWord(int pack, int lastLevel, string speech, string portrait, bool taps) =>
        GameRun.Once(Pupil(pack) with { ClearedLevels = lastLevel }, player =>
        {
            player.EnterLevel(pack, lastLevel);
            UseTaps(player, taps);
            player.SolvePuzzle();
            LeaveClearPopup(player);
            WaitForButton(player, speech, $"lesson-beaten-{pack}");
            Assert.Equal(portrait, Lesson(player).celebrity.ImageName);
            player.Click("Thank you");
            player.WaitForScene("MainScene");
            // Beating the last level moves the player on, for example from pack 0 to pack 1.
            Assert.Equal(pack + 1, ClassicTavelinData.GetCurrentPackIdx());
        });

    [Fact]
    public void ReplayedLevelsHaveNoOpeningLesson() => GameRun.Once(Pupil(2), player =>
    {
        // The pupil has seen no lesson, so what keeps these levels quiet is that they are already
        // cleared. They include the first level of pack 1, which otherwise opens with the twinkle
        // lesson.
        foreach (var (pack, level) in ((int, int)[])[(0, 0), (0, 1), (1, 0)])
        {
            player.EnterLevel(pack, level);
            Assert.False(Lesson(player).IsRunning);
            player.PressBack();
            player.WaitForScene("MainScene");
        }
    });

    [Theory]
    [InlineData("cat,dog", "act,dgo", true)]
    [InlineData("hat,dog", "aht,dgo", false)]
    public void TheOtherOpeningPointsFromAToCIfTheBoardHasBoth(string answers, string rows, bool hasFinger) =>
        PlayStage.Run(player =>
        {
            player.Play(answers, rows);
            // Without this key the bonus lesson counts as due, which the next line confirms before
            // the opening is called directly.
            Preferences.DeleteKey("TutorialBonus");
            Assert.True(Lesson(player).IsTutorialBonus());
            Lesson(player).TutorialFirst_B1(player.Puzzle.clue.GetText());
            WaitForButton(player, "Welcome Challenger!");
            player.Click("OK");
            player.Wait(1);
            // The request is shown in both cases. The finger needs both blocks, and "aht,dgo" has
            // no C.
            Assert.Equal((true, hasFinger), (player.Sees("Let's drag A to C"), Lesson(player).finger.IsActive));
        });

    /// <summary>
    /// The expected texts are joined by bars. "a&lt;b&gt;c" goes from "a" to "a&lt;b&gt;", so half
    /// a tag such as "a&lt;" is never seen, and a space arrives together with the letter before it.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("a<b>c", "a|a<b>|a<b>c")]
    [InlineData("a b", "a |a b")]
    public void TheTypewriterAddsATagWhole(string message, string shown) => GameRun.Once(StartMode.Engine, player =>
    {
        var label = Layouts.Body("before");
        label.Object.Spawn().Add(new TutorialMessage { description = label }).ShowMessage(message);
        List<string> texts = [];
        // Reads the label before the first step, so text left over from "before" would be caught.
        // Distinct then drops the frames in which nothing changed.
        for (var frame = 0; frame < 70; frame++, player.Step())
            texts.Add(label.Text);
        Assert.Equal(shown, string.Join('|', texts.Distinct()));
    });

    private static SavedGame Pupil(int pack) => new() { ClearedPacks = pack, LessonsSeen = false };

    private static TutorialHandler Lesson(Player player) => player.Puzzle.tutorialHandler;

    /// <summary>
    /// The preference is written first, because SetTapMode takes no argument and the control
    /// manager has to learn the mode from elsewhere.
    /// </summary>
    private static void UseTaps(Player player, bool taps)
    {
        Preferences.SetInt(TapMode.Key, taps ? 1 : 0);
        player.Puzzle.Object.Require<ControlManager>().SetTapMode();
    }

    private static void LeaveClearPopup(Player player)
    {
        var popup = player.WaitForPopup("ClearPopup");
        player.Wait(4);
        // A new item may be announced on top of the clear popup, and has to go before the next
        // button can be clicked.
        if (Scene.IsPopupOpen("NewItemPopup"))
        {
            player.PressBack();
            player.Wait(2);
        }

        player.Click(popup.Require<ClearPopupHandler>().nextBtn);
        player.WaitUntil(() => !popup.IsActive);
    }

    /// <summary>
    /// Waits for the speech and the button together, since a speech alone cannot be answered yet.
    /// </summary>
    private static void WaitForButton(Player player, string speech, string? picture = null)
    {
        player.WaitUntil(() => player.Sees(speech) && Lesson(player).btn.IsActive);
        Look(player, picture);
    }

    private static void Look(Player player, string? picture)
    {
        // Allows a label to be shrunk by a tenth at most to fit its space, so a longer text fails
        // here even when no picture is taken.
        Assert.All(Lesson(player).Object.GetAllBelow<Label>(), label => Assert.InRange(label.Shrink, 0.9f, 1));
        if (picture is not null)
            player.Snap(picture);
    }

    /// <summary>
    /// The clue must have its normal size and lie behind the lesson; a larger Z is farther away.
    /// </summary>
    private static void AssertClueAtRest(Player player)
    {
        var text = player.Puzzle.clue.GetText().Transform;
        Assert.Equal(Vector3.One, text.WorldScale);
        Assert.True(text.Position.Z > Lesson(player).Transform.Position.Z);
    }

    /// <summary>Watches a whole pass of the finger, which must stay in front of both blocks.</summary>
    private static void AssertFingerGoes(Player player, string from, string to, string? picture = null)
    {
        var finger = Lesson(player).finger;
        // Going back to the first block shows that the finger repeats its pass and does not stop
        // at the end.
        foreach (var letter in (string[])[from, to, from])
        {
            var block = player.Block(letter).Transform;
            player.WaitUntil(
                () => finger.IsActive && Vector2.Distance(finger.Transform.Position.XY(), block.Position.XY()) < 0.1f);
            Assert.True(finger.Transform.Position.Z < block.Position.Z);
        }

        player.Wait(0.8f);
        Look(player, picture);
    }

    private static void AssertArrowOver(Player player, SceneObject button, string request, string picture)
    {
        player.WaitUntil(() => player.Sees(request));
        player.Wait(0.7f);
        // The arrow must be centred over the button and 0.9 to 1.7 above it: for a button at
        // height 2, between 2.9 and 3.7.
        var tip = Lesson(player).arrow.Transform.Position - button.Transform.Position;
        Assert.Equal(0, tip.X, 0.01f);
        Assert.InRange(tip.Y, 0.9f, 1.7f);
        Look(player, picture);
    }
}
