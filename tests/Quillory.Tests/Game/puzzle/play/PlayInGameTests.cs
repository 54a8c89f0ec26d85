/*
 * Plays from a SavedGame and checks what reaches beyond the board: reported events, saved rows, a
 * watched video and bought time. GameRun.Once serves the tests that need one session, while the
 * test about minimising holds its GameRun to restart it. No probe screens are set up, so scripts
 * wait for each popup and press its own buttons.
 */
using Quillory.Backends;
using static Quillory.Tests.PlayStage;

namespace Quillory.Tests;

/// <summary>The play scene in the whole game, with the real popups, lobby and services.</summary>
public class PlayInGameTests
{
    /// <summary>
    /// Three cleared packages make the one with index 3 the next to play. Each read builds a new
    /// object, so tests can vary it without touching one another.
    /// </summary>
    private static SavedGame Regular => new() { ClearedPacks = OrdinaryPack };

    [Fact]
    public void HintsAndLeavingAreReported() =>
        GameRun.Once(Regular with { Coins = 100, Items = new() { [ItemId.Letter] = 1 } }, player =>
        {
            player.Play("cat,lion", "tca,noil");
            // The first hint uses up the single item in stock. The second costs all 100 coins, so
            // both kinds of payment are reported.
            for (var hints = 0; hints < 2; hints++)
            {
                player.Click(ItemId.Letter);
                player.MakeGoodMove();
            }

            player.PressBack();
            player.WaitForScene("MainScene");

            // Assert.Collection demands exactly these three lines in this order, so a doubled or
            // missing report fails too.
            Assert.Collection(
                Player.Events().Where(line => line.StartsWith("Economy") || line.StartsWith("LevelQuality")),
                item => Assert.StartsWith("Economy v1=ON_PLAYING v2=letter v3=1 ", item),
                coins => Assert.StartsWith("Economy v1=BUY_ITEM v2=coin v3=1 ", coins),
                quality => Assert.Matches("v1=000_NORMAL/003_.* v3=0 v4=0_0_2 v5=4_2$", quality));
            // The reported level counts from one: package 3 and level 0 become 04_01.
            Assert.Equal("04_01", $"{Player.Records(LocalAnalytics.FileName)[^1]["userProperties"]!["current_level"]}");
        });

    [Fact]
    public void BackWhileTheSettingsCloseTowardTheLobbyLeavesTheLevelOnce() => GameRun.Once(Regular, player =>
    {
        player.Play("cat,lion", "tca,noil");
        player.Click("OnClickSetting");
        player.WaitForPopup("SettingPopup");
        // Lets the interval between two Escapes pass, so that the one below is really handled
        // while the popup closes.
        player.Wait(Scene.ESCAPE_TIME_INTERVAL);
        player.Click("OnClickHome");
        // Home and Escape now both ask to leave, and only one report of the level may result.
        player.Hit(Key.Escape);
        player.WaitForScene("MainScene");

        Assert.Single(Player.Events(), line => line.StartsWith("LevelQuality"));
    });

    [Fact]
    public void MinimisingKeepsTheRowsOfTheLevelOnScreenAndOfNoOther()
    {
        using var run = new GameRun(Regular);
        var rows = run.Get(player =>
        {
            player.EnterLevel(OrdinaryPack, 0);
            player.MakeGoodMove();
            var left = player.Spelling();
            player.Minimise();
            player.Restore();
            player.EnterScene("MainScene");
            // The lobby now points at level 1, whose board was never on screen. Minimising here
            // must not store the rows of level 0 under it.
            ClassicTavelinData.SetLevelInfo(OrdinaryPack, 1);
            player.Minimise();
            Assert.Null(Catalogue.Packs[OrdinaryPack].levels[1].record.pauseBoards);
            return left;
        });
        run.Restart();
        run.Do(player =>
        {
            player.Click("OnClickPlay");
            player.WaitForPuzzle();
            Assert.Equal(rows, player.Spelling());
        });
    }

    [Fact]
    public void AWatchedVideoNailsTheLettersThatStandRight() => GameRun.Once(Regular with { Coins = 0 }, player =>
    {
        // For CAT and LION, TAC has only its A in place and LOIN its L and N, so the video must
        // nail exactly ALN.
        player.Play("cat,lion", "tac,loin");
        var offer = Scene.CurrentScene()!.Require<PlaySceneHandler>().specialItem;
        player.WaitUntil(() => offer.IsActive, seconds: 61);
        player.Wait(0.5f);
        player.Click(offer);
        player.WaitForPopup("SpecialItemPopup");
        player.Click("OnClickWatch");
        player.WatchVideo();
        player.WaitForNoPopup();
        var nailed = player.Puzzle.blockBoard.Blocks.Where(block => block.IsFixBlock);
        Assert.Equal("ALN", string.Concat(nailed.Select(block => block.Letter)));
        player.SolvePuzzle();
    });

    [Fact]
    public void ARoundGoesOnAfterTimeIsBoughtWithTheHintThatWasPending() => GameRun.Once(Regular, player =>
    {
        player.OpenLeague();
        player.JoinLeague("Ann");
        player.NewDuel();
        player.StartRound();
        player.Click(ItemId.Letter);
        // Read after the hint was paid for, so that the later difference of 20 is the price of the
        // time alone.
        var coins = Funds(ItemId.Letter).Coins;
        player.WaitForPopup(MultiTimeUpPopupHandler.PopupName, seconds: 61);
        player.Click("Play on 20");
        player.WaitForPuzzle();
        player.Wait(0.6f);
        Assert.Equal((coins - 20, true), (Funds(ItemId.Letter).Coins, player.Sees("Swap letter")));

        player.SolvePuzzle();
        var wordPoints = TavelinData.answers.Sum(answer => MultiTavelinData.GetWordPoint(answer.answer));
        // The purchase adds 15 seconds, which bounds the clock from above. At least one second
        // must be left for the time bonus to lift the points over those of the words.
        Assert.InRange(player.Puzzle.playTime, 1, 15);
        Assert.True(MultiTavelinData.GetPoint() > wordPoints);
        player.WaitForScene("MainScene");
        player.WaitForCard();
        player.AwaitDatabase();
    });
}
