/*
 * Checks the items of the play scene: what the letter hint, the clue, the wand and the special
 * item cost, what they do to the board and how they end. Give fills a wallet that starts empty,
 * Play sets words and rows so that the result of each swap is known, and Funds reads coins and
 * stock back. Hints and the wand restrict input while they last, so the waits and the order of
 * clicks are part of each test. Many scripts end with SolvePuzzle to show that the board can still
 * be finished.
 */
using static Quillory.Tests.PlayStage;

namespace Quillory.Tests;

public class PlayItemTests
{
    [Theory]
    [InlineData("letter", 100)]
    [InlineData("clue", 50)]
    [InlineData("twinkle", 200)]
    public void AnItemIsPaidFromTheStockOrWithCoinsOrElseOpensTheShop(string item, int price) => Run(player =>
    {
        var uses = 0;
        // Forget comes first because the level keeps a record of the hints and clue it was given.
        // The counters start anew with each level, so their values are summed over the calls.
        void Use()
        {
            Forget(FinalPack);
            player.Play("cat,lion", "tac,noil", FinalPack);
            player.Click(item);
            uses += TavelinData.LetterUseCount + TavelinData.ClueUseCount + TavelinData.TwinkleUseCount;
            player.Wait(0.6f);
        }

        // A pending letter hint ignores Back, so the script ends the stage itself and goes
        // straight to the lobby.
        void Leave()
        {
            TavelinData.EndStageEvent(0, -1);
            player.EnterScene("MainScene");
        }

        Give(item, 1);
        // One coin less than two uses cost. For the letter, the stock pays first, then 199 coins
        // drop to 99, and the third try is one coin short and opens the shop.
        Give("coin", 2 * price - 1);
        Use();
        Assert.Equal((1, (2 * price - 1, 0)), (uses, Funds(item)));
        Leave();
        Use();
        Assert.Equal((2, (price - 1, 0)), (uses, Funds(item)));
        Leave();
        Use();
        Assert.Equal((2, (price - 1, 0)), (uses, Funds(item)));
        Assert.All(player.Puzzle.blockBoard.Blocks, block => Assert.Equal(0, block.Transform.LocalScale.X));

        player.Answer("StorePopup", null);
        // Closing the shop may bring up the reward popup, which has to be closed before play can
        // go on.
        if (Scene.IsPopupOpen("FreeRewardPopup"))
            player.Answer("FreeRewardPopup", null);
        player.Wait(0.5f);
        player.SolvePuzzle();
    });

    [Fact]
    public void ALetterHintAllowsOnlyItsOwnSwapAndNailsTheLetter() => Run(player =>
    {
        Give("letter", 3);
        player.Play("pan,oven,whisk", "hso,nvpn,waiek");

        // Asked for while the two blocks that it needs are still on their way.
        player.Swap("H", "P", waits: false);
        // The two swaps give PSO,NVHN,WAIEK and then PWO,NVHN,SAIEK. The hint must count with the
        // final places: PAN needs an A where W is just arriving.
        player.Swap(player.Block(0, 1), player.Block(2, 0), waits: false);
        player.Click("letter");
        player.Wait(0.8f);
        player.Snap("play-letter-hint");
        Assert.True(player.Sees("Swap letter A with W"));

        // Each swap joins only one of the hinted blocks with a strange one, so both are refused.
        // Another click on the item costs nothing and Back does not leave, hence two of three
        // items remain.
        player.Swap("K", "W");
        player.Swap("A", "K");
        player.Click("letter");
        player.PressBack();
        Assert.Equal(("PWO,NVHN,SAIEK", (0, 2), false), (player.Spelling(), Funds("letter"), Scene.IsSceneChanging));

        // The next hint comes while the first one's curtain is still closing.
        var hinted = player.Block("A");
        player.Swap("A", "W", waits: false);
        player.Click("letter");
        player.Wait(1.5f);
        // The end of the first hint must not take the curtain away from the second, which still
        // needs it.
        Assert.True(player.Puzzle.hintHandler.curtain_1 is { IsRunning: true, Color.A: 0.65f });
        Assert.Equal((true, BlockColors.Hint), (hinted.IsFixBlock, hinted.letterText.Color));
        Assert.NotNull(hinted.Object.GetBelow<NailWidget>());
        player.SolvePuzzle();
    });

    [Fact]
    public void InTapModeALetterHintIgnoresATapOnAnotherBlockAndKeepsItsLetterLifted() => Run(player =>
    {
        Preferences.SetInt("TAP_MODE", 1);
        Give("letter", 1);
        player.Play("pan,oven,whisk", "nap,ovsn,whiek");
        player.Click("letter");
        player.Wait(0.5f);
        var blocks = player.Puzzle.blockBoard.Blocks;
        // NAP has to become PAN, so the hint marks P and N. Single also proves that no more than
        // one block bears each mark.
        var (letter, target) = (blocks.Single(block => block.IsHint), blocks.Single(block => block.IsChangeHint));
        var other = blocks.First(block => block is { IsLocked: false, IsHint: false, IsChangeHint: false });

        // A tap beside the board still puts the letter down.
        player.Click(letter.Object);
        player.Click(new Vector2(20, 230));
        Assert.Equal(1, letter.Transform.LocalScale.X);

        player.Click(letter.Object);
        player.Click(other.Object);
        player.Wait(0.3f);
        // The lifted letter stays at 1.3 times its size and the wrong block at its own. The tap on
        // the target can therefore finish the swap without lifting the letter again.
        Assert.Equal((1.3f, 1f), (letter.Transform.LocalScale.X, other.Transform.LocalScale.X));
        Assert.Equal("NAP,OVSN,WHIEK", player.Spelling());

        player.Click(target.Object);
        player.Wait(1);
        Assert.Equal(("PAN,OVSN,WHIEK", false), (player.Spelling(), TavelinData.IsUsingHint()));
    });

    [Fact]
    public void AHintWhoseSwapReordersTheAnswersNailsNothingAndCanBeGivenAgain() => Run(player =>
    {
        Give("letter", 2);
        // The hint moves C to the head of the first row for CAT, but the same swap turns CEN into
        // HEN in the second row, which had stood for DOG. The answers change rows, so C may no
        // longer be right and must not be nailed.
        player.Play("cat,dog,hen", "hdo,cen,gat");
        player.Click("letter");
        player.MakeGoodMove();
        Assert.Equal("CDO,HEN,GAT", player.Spelling());
        Assert.DoesNotContain(player.Puzzle.blockBoard.Blocks, block => block.IsFixBlock || block.IsHint);

        // GAT becomes CAT in the last row, which leaves GDO to become DOG. The new hint therefore
        // asks for D in place of G.
        player.Swap("C", "G");
        player.Click("letter");
        Assert.True(player.Sees("Swap letter D with G"));
        player.SolvePuzzle();
    });

    [Fact]
    public void AHintThatCannotBeShownCostsNothingAndLeavesTheBoardFree() => Run(player =>
    {
        Give("letter", 1);
        player.Play("cat,lion", "tac,noil");
        // CAT needs this C at its head, but a nailed block cannot move, so the hint has no swap to
        // offer. The item must stay in stock, no hint may be recorded, and the next swap must
        // work.
        player.Block("C").SetFixBlock();
        player.Click("letter");
        player.ExpectError("SetLetterHint");
        Assert.Equal(((0, 1), false), (Funds("letter"), TavelinData.IsUsingHint()));
        Assert.Empty(Catalogue.Packs[OrdinaryPack].levels[0].record.hintIdx);
        player.Swap("N", "L");
        Assert.Equal("TAC,LOIN", player.Spelling());
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWandSpellsAWordTwiceUnlessSkipped(bool skips) => Run(player =>
    {
        Give("twinkle", 1);
        player.Play("pan,oven,whisk", "hao,svpn,wniek");
        player.Click("twinkle");
        var lit = player.Puzzle.blockBoard.GetTwinkleBlock();
        // The wand picks P, A and N in the order of the word PAN, wherever they stand on the
        // board.
        Assert.Equal([player.Block(1, 2), player.Block(0, 1), player.Block(1, 3)], lit);
        player.Swap("H", "K");
        Assert.Equal(("HAO,SVPN,WNIEK", false), (player.Spelling(), player.Sees("Skip")));

        player.WaitUntil(() => player.Sees("Skip"));
        player.Wait(1.9f);
        player.Snap("play-wand");
        // The first block is lit while the last is still white, so the letters light up in turn
        // and not together.
        Assert.Equal([true, false], [lit[0].bg.Color == BlockColors.TwinkleTile, lit[2].bg.Color != Color.White]);
        if (skips)
            player.Click("Skip");
        // After a skip the board must be free at once, so no time is allowed for it.
        player.WaitUntil(() => player.Puzzle.IsInPlay, seconds: skips ? 0 : 3);
        player.Wait(3);
        // Three letters spelled twice give six sounds, and the skip cuts off the last. The wait
        // before this check would let a late sound be counted.
        Assert.Equal(skips ? 5 : 6, player.TimesHeard("hint_twinkle_sel"));
        Assert.All(lit, one => Assert.Equal((Color.White, BlockColors.Letter), (one.bg.Color, one.letterText.Color)));
        player.SolvePuzzle();
    });

    [Fact]
    public void LeavingDuringTheWandLeavesNoBlockStuck() => Run(player =>
    {
        Give("twinkle", 1);
        player.Play("cat,lion", "tac,noil");
        player.Click("twinkle");
        // The first round leaves while the wand is running, the second leaves the level as it was
        // entered after that. Neither may bring back a marked block.
        for (var i = 0; i < 2; i++)
        {
            player.PressBack();
            player.Settle();
            player.EnterLevel(OrdinaryPack, 0);
            Assert.DoesNotContain(player.Puzzle.blockBoard.Blocks, block => block.IsTwinkle);
        }

        player.SolvePuzzle();
    });

    [Fact]
    public void TheClueIsSoldOnceAndOnlyInAFinalMatch() => Run(player =>
    {
        Give("clue", 3);
        // The package after the final match offers no clue, so the click makes no sound and all
        // three items remain. In the final match two clicks use up only one.
        player.Play("cat,lion", "tac,noil", FinalPack + 1);
        player.Click("items/clue");
        Assert.Equal(((0, 3), 0), (Funds("clue"), player.TimesHeard("btn_click")));
        player.PressBack();
        player.Settle();

        player.Play("cat,lion", "tac,noil", FinalPack);
        player.Click("items/clue");
        player.Click("items/clue");
        player.Wait(0.5f);
        Assert.Equal(((0, 2), true), (Funds("clue"), player.Sees("Famous Painter Monet")));
    });

    [Theory]
    [InlineData("clue")]
    [InlineData("twinkle")]
    public void ALessonsItemIsFreeOnceEvenWithAnEmptyWallet(string item) => Run(player =>
    {
        player.Play("cat,lion", "tac,noil", FinalPack);
        // The lesson is switched on by message once the level is open. Its gift covers a single
        // use, so the wand clicked afterwards has to be paid for and leads to the shop.
        Scene.SendMessage<PlaySceneHandler>("SetItemTutorial", true);
        player.Click(item);
        Assert.Equal((1, false), (TavelinData.ClueUseCount + TavelinData.TwinkleUseCount, Scene.IsPopupOpen()));
        player.WaitForPuzzle();
        player.Click("twinkle");
        Assert.True(Scene.IsPopupOpen("StorePopup"));
    });

    [Fact]
    public void HintsAreFreeOnAClearedLevelAndEndAlsoDuringALesson() => Run(player =>
    {
        Give("coin", 100);
        // The level counts as cleared before it is entered, so the hint leaves all 100 coins but
        // is still counted as a use.
        ClassicTavelinData.SaveLevelData(OrdinaryPack, 0);
        player.Play("cat,lion", "tca,noil");
        player.Puzzle.isTutorial = true;
        player.Click("letter");
        player.MakeGoodMove();
        Assert.Equal(((100, 0), 1), (Funds("letter"), TavelinData.LetterUseCount));
        Assert.False(TavelinData.IsUsingHint() || player.Puzzle.usingHint);
    });

    /// <summary>
    /// The names are compared in the order in which they lie below the items object, so a changed
    /// order fails as well as a missing item.
    /// </summary>
    [Theory]
    [InlineData(0, "letter")]
    [InlineData(1, "twinkle letter")]
    [InlineData(4, "twinkle letter")]
    [InlineData(5, "clue twinkle letter")]
    public void ItemsUnlockWithThePackages(int pack, string shown) => Run(player =>
    {
        player.EnterLevel(pack, 0);
        Assert.Equal(shown.Split(' '), player.Find("items").GetAllBelow<Item>().Select(item => item.Object.Name));
    });

    /// <summary>
    /// A second of 0 stands for no offer at all, as with 100 coins or in package 12.
    /// </summary>
    [Theory]
    [InlineData(5, 99, 60)]
    [InlineData(6, 0, 120)]
    [InlineData(11, 0, 180)]
    [InlineData(5, 100, 0)]
    [InlineData(12, 0, 0)]
    public void TheSpecialItemIsOfferedToAPoorPlayerAfterAWhile(int pack, int coins, int second) => Run(player =>
    {
        Give("coin", coins);
        // Done before the level is entered, so that this wait does not count towards the seconds
        // measured below.
        player.WaitForVideoOffer();
        player.Play("cat,lion", "tac,loin", pack);
        var offer = Scene.CurrentScene()!.Require<PlaySceneHandler>().specialItem;
        // An expected offer is checked one second before its time and one second after. Without
        // one, 187 seconds in all go past the latest offer, which comes at 180.
        player.Wait(second > 0 ? second - 1 : 185);
        Assert.False(offer.IsActive);
        player.Wait(2);
        Assert.Equal(second > 0, offer.IsActive);
        if (second == 0)
            return;

        player.Snap("play-special-offer");
        player.Click(offer);
        // A refusal leaves the offer in place, so it can be clicked again. Accepting it nails the
        // letters that already stand right and removes the offer.
        player.Answer("SpecialItemPopup", false);
        player.Click(offer);
        player.Answer("SpecialItemPopup", true);
        player.Wait(0.5f);
        player.Snap("play-special-item");
        var nailed = player.Puzzle.blockBoard.Blocks.Where(block => block.IsFixBlock);
        Assert.Equal(("ALN", false), (string.Concat(nailed.Select(block => block.Letter)), offer.IsActive));
        player.SolvePuzzle();
    });
}
