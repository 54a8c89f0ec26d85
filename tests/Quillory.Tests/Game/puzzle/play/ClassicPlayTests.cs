/*
 * Plays classic levels by script and checks the board, clues, bonus words, saved progress and the
 * ways out of a level. Most tests hand their script to PlayStage.Run, which opens a game with
 * probe screens for the lobby and the popups and runs the script once. The two tests about saved
 * progress hold their own GameRun, because they stop and start the game midway and must call
 * PlayStage.Open after each start. Results are read back from the blocks on screen and from the
 * static ClassicTavelinData.
 */
using Corvelle;

namespace Quillory.Tests;

public class ClassicPlayTests
{
    private const int Pack = PlayStage.OrdinaryPack;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AShippedPackageIsPlayedThroughByDragsOrTaps(int tapMode) => PlayStage.Run(player =>
    {
        Preferences.SetInt("TAP_MODE", tapMode);
        player.EnterLevel(0, 0);
        player.Snap("play-first-level");
        // EnterLevel is called only for the first level. Each later one is reached through the
        // answer to the ClearPopup, so a wrong next step breaks the following round of the loop.
        for (var level = 0; level < Catalogue.Packs[0].levels.Length; level++)
        {
            player.WaitForPuzzle();
            Assert.True(player.Sees(ClassicTavelinData.GetLevelInfo(0, level)));
            Assert.True(player.Sees(ClassicTavelinData.GetClue(0, level)));
            // White tiles throughout mean that no row starts out solved and that no colour is left
            // over from the level before.
            Assert.DoesNotContain(player.Puzzle.blockBoard.Blocks, block => block.bg.Color != Color.White);
            player.SolvePuzzle();
            player.AssertBoardAtRest();
            // GetNextProcess is evaluated before Answer begins to wait, so the next step must
            // already be known while the popup is still to come.
            player.Answer("ClearPopup", ClassicTavelinData.GetNextProcess());
        }

        Assert.True(ClassicTavelinData.IsPackClear(0));
        Assert.Equal(("MainScene", ENTER.PLAY), (Scene.CurrentScene()?.Name, PlayStage.Param));
        Assert.Equal(1, ClassicTavelinData.GetCurrentPackIdx());
    });

    [Fact]
    public void TheClearPopupWaitsForTheLastRowsAndTheClearIsOnDiskByThen()
    {
        using var run = new GameRun(StartMode.Modules);
        run.Do(PlayStage.Open);
        run.Do(player =>
        {
            // The first swap solves only PAN. The second takes S from OVSN and E from WHIEK, which
            // solves OVEN and WHISK together and so ends the level.
            player.Play("pan,oven,whisk", "nap,ovsn,whiek");
            player.Swap("N", "P");
            Assert.Null(World.Find<Compliment>());

            // The script does not wait for this swap, so that Escape and the hint button fall
            // between the last move and the popup. Neither may leave the scene or open another
            // popup in that gap.
            player.Swap("S", "E", waits: false);
            player.Hit(Key.Escape);
            player.Click("letter");
            player.Wait(1.6f);
            Assert.False(Scene.IsPopupOpen() || Scene.IsSceneChanging);
            player.Wait(0.1f);
            Assert.True(Scene.IsPopupOpen("ClearPopup"));
        });
        // The popup is still unanswered here, so the clear has to be saved before the player
        // reacts to it.
        run.Kill();
        run.Start();
        run.Do(PlayStage.Open);
        Assert.True(run.Get(_ => ClassicTavelinData.IsLevelClear(Pack, 0)));
    }

    [Fact]
    public void AHalfPlayedBoardComesBackAfterQuittingWithItsSolvedRowAndItsNailedHint()
    {
        const string Words = "cat,dog,lion";
        const string Rows = "god,atc,noil";

        using var run = new GameRun(StartMode.Modules);
        run.Do(PlayStage.Open);
        run.Do(player =>
        {
            PlayStage.Give("letter", 1);
            player.Play(Words, Rows);
            // GOD becomes DOG in the first row although CAT is the first answer, so a row may be
            // solved by any answer that fits it. The hint then turns ATC into CTA, which nails C
            // at the head of the second row.
            player.Swap("G", "D");
            player.Click("letter");
            player.MakeGoodMove();
            Assert.Equal("DOG,CTA,NOIL", player.Spelling());
        });
        run.Restart();
        run.Do(PlayStage.Open);
        run.Do(player =>
        {
            // The same starting rows go into the catalogue again, yet the board must show the
            // saved ones. Both swaps with L must fail, since one block belongs to a solved row and
            // the other is nailed. A row that comes back solved is not praised again.
            player.Play(Words, Rows);
            var (solved, hinted) = (player.Block(0, 2), player.Block(1, 0));
            player.Swap(solved, player.Block("L"));
            player.Swap(hinted, player.Block("L"));
            Assert.Equal("DOG,CTA,NOIL", player.Spelling());
            Assert.Equal((BlockColors.SolvedTile, BlockColors.Hint), (solved.bg.Color, hinted.letterText.Color));
            Assert.Null(World.Find<Compliment>());

            // NOIL becomes LOIN and then LION. Solving this row must not remove the nail from the
            // row above it.
            player.Swap("L", "N");
            player.Swap("O", "I");
            Assert.NotNull(hinted.Object.GetBelow<NailWidget>());
            player.SolvePuzzle();
        });
    }

    /// <summary>
    /// Package indexes start at zero, so 3 is the fourth package and 2 the last one without bonus
    /// words.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    public void ABonusWordCountsOnceFromTheFourthPackageOn(int pack, int expected) => PlayStage.Run(player =>
    {
        player.Play("cat,lion", "tca,noil", pack);
        // TCA becomes ACT, which is a word but no answer. The two swaps further down undo it and
        // spell it again, and the count, the sound and the saved list must still show it once.
        player.Swap("T", "A");
        player.Snap("play-bonus-word");
        Assert.Equal(expected == 1, player.Sees("Bonus"));
        player.Swap("T", "A");
        player.Swap("T", "A");
        player.Wait(2);
        Assert.Equal(expected, ClassicTavelinData.GetBonusWords(pack, 0).Count);
        Assert.Equal((expected, expected == 1), (player.TimesHeard("bonus"), player.Puzzle.bonusBtn.IsActive));
        // After two seconds the bonus message must have gone back to its pool.
        Assert.Empty(CVPool.GetUsingItems(BonusComplimentWidget.PoolName));
    });

    [Fact]
    public void TheBonusButtonPulsesFromTheTenthWordUntilTheRewardIsTaken() => PlayStage.Run(player =>
    {
        // Nine words are stored under level 1, so ACT in level 0 is the tenth. This also shows
        // that the words of different levels in a package are counted together.
        ClassicTavelinData.SaveBonusWords(Pack, 1, [.. "abcdefghi".Select(word => $"{word}")]);
        player.Play("cat,lion", "tca,noil");
        var icon = player.Find("OnClickBonus/face/icon").Require<Sprite>();
        Assert.Equal("icon_bonusword", icon.ImageName);
        player.Swap("T", "A");
        player.Wait(2);
        Assert.Equal(("icon_bonusword_full", true), (icon.ImageName, Tweens.IsPlaying("bonusBtnloopScale")));

        player.Click("OnClickBonus");
        // The popup is a probe and takes no reward, so the script takes it while the popup is
        // open. Closing it must restore the plain icon and end the pulse at exactly full size.
        ClassicTavelinData.SetGainBonusCount();
        player.Answer("BonusWordPopup", null);
        player.Wait(0.3f);
        Assert.Equal(("icon_bonusword", 1), (icon.ImageName, player.Puzzle.bonusBtn.Transform.LocalScale.X));
    });

    [Fact]
    public void TheClearWaitsForAPopupThatWasOpenedInTheLastMoment() => PlayStage.Run(player =>
    {
        player.Play("cat,lion", "cat,loin");
        player.SolvePuzzle();
        player.Click("OnClickBonus");
        // Three seconds are longer than the usual delay before the ClearPopup, so only the open
        // bonus popup can be holding it back.
        player.Wait(3);
        Assert.False(Scene.IsPopupOpen("ClearPopup"));
        player.Answer("BonusWordPopup", null);
        player.Answer("ClearPopup", CLEAR.LEVEL);
        // Index 1 without an open popup shows that the held-back clear was carried out once and
        // not repeated.
        Assert.Equal((1, false), (ClassicTavelinData.GetCurrentLevelIdx(), Scene.IsPopupOpen()));
    });

    [Fact]
    public void AFinalMatchUncoversItsClueBeforeThePopup() => PlayStage.Run(player =>
    {
        player.Play("cat,lion", "cat,loin", PlayStage.FinalPack);
        Assert.True(player.Sees("Famous Painter M____"));
        player.Snap("play-final-match");
        player.SolvePuzzle();
        // The hidden letters appear one after another, so the script catches the clue halfway, at
        // Mon__. The full name must then be readable for a moment before the popup covers it.
        player.WaitUntil(() => player.Sees("Famous Painter Mon__"));
        player.Wait(1);
        Assert.True(player.Sees("Famous Painter Monet") && !Scene.IsPopupOpen());
        player.Wait(0.2f);
        Assert.True(Scene.IsPopupOpen("ClearPopup"));
    });

    [Fact]
    public void TheSettingsSwitchTheInputAtOnceOrLeadToTheLobby() => PlayStage.Run(player =>
    {
        player.Play("cat,lion", "tac,noil");
        player.Click("OnClickSetting");
        Assert.Equal(SETTING.PLAY, PlayStage.Param);
        // The mode changes while the popup is open and must hold from the first swap after it
        // closes. That swap crosses the rows: T and L turn TAC,NOIL into LAC,NOIT.
        Preferences.SetInt("TAP_MODE", 1);
        player.Answer("SettingPopup", SETTING_CLOSE.NONE);
        player.Swap("T", "L");
        Assert.Equal("LAC,NOIT", player.Spelling());

        // Both choices lead to the lobby but pass it different parameters. The level is entered
        // again at the end of each round because the next one needs its settings button.
        foreach (var (choice, page) in new[] { (SETTING_CLOSE.MAIN, ENTER.INIT), (SETTING_CLOSE.PLAY, ENTER.PLAY) })
        {
            player.Click("OnClickSetting");
            player.Answer("SettingPopup", choice);
            Assert.Equal(page, PlayStage.Param);
            player.EnterLevel(Pack, 0);
        }
    });

    [Fact]
    public void OnlyTestersHaveTheButtonThatClearsALevel() => PlayStage.Run(player =>
    {
        player.Play("cat,lion", "tac,noil");
        // Find throws when nothing matches, which is how the script proves that the button is
        // absent.
        Assert.Throws<HarnessException>(() => player.Find("OnClickLevelCheat"));
        player.PressBack();
        player.Settle();

        Profile.SetUserLv(Profile.ENABLE_CHEAT);
        player.EnterLevel(Pack, 0);
        player.Click("OnClickLevelCheat");
        // The second click must neither clear another level nor bring up a second popup, which the
        // index of 1 confirms three seconds later.
        player.Click("OnClickLevelCheat");
        player.Answer("ClearPopup", CLEAR.LEVEL);
        player.Wait(3);
        Assert.True(ClassicTavelinData.IsLevelClear(Pack, 0));
        Assert.Equal((1, false), (ClassicTavelinData.GetCurrentLevelIdx(), Scene.IsPopupOpen()));
    });
}
