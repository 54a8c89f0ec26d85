/*
 * Puts a player in front of a video offer during a puzzle, ends the video in one of several ways,
 * and checks that the reward comes from a whole video alone. TakeOffer is the shared path: it sets
 * up a failure if one is wanted, clicks the offer, plays the ending and checks that no lock or
 * pause is left. The league test reaches its offer by letting a round run out, the others by
 * waiting on a level through ReachSpecialItemOffer.
 */
using TesselModule.Core;
using static Quillory.Tests.RewardSteps;

namespace Quillory.Tests;

/// <summary>The two offers that interrupt a puzzle, reached as a player reaches them.</summary>
public class VideoInPlayTests
{
    public enum Ending
    {
        Watched,
        Closed,
        BackKey,
        BackKeyBeforeTheCard,
        FailedLoad,
        FailedShow,
    }

    /// <summary>
    /// Built from the enum, so a new Ending runs in both theories without further change, but needs
    /// its own branch in TakeOffer if it takes any action.
    /// </summary>
    public static TheoryData<Ending> Endings => [.. Enum.GetValues<Ending>()];

    [Theory]
    [MemberData(nameof(Endings))]
    public void OnlyAWholeVideoBuysMoreTimeInALeagueRound(Ending ending)
    {
        using var machine = new LeagueMachine();
        machine.Join("Ann Lee").Do(player =>
        {
            player.NewDuel();
            player.StartRound();
            var coins = LeagueMachine.Coins;
            player.WaitForPopup(MultiTimeUpPopupHandler.PopupName, seconds: 70);
            TakeOffer(player, nameof(MultiTimeUpPopupHandler.OnClickVideoAd), ending);

            Assert.Equal(coins, LeagueMachine.Coins);
            if (ending == Ending.Watched)
            {
                Assert.Null(TopPopup);
                // TakeOffer has let a second pass since the video, so the time left is checked as
                // a range.
                Assert.InRange(player.Puzzle.playTime, 13, 16);
                return;
            }

            // Without the reward the popup stays over a clock at 0:00, and the round can still be
            // ended from it.
            Assert.Equal((MultiTimeUpPopupHandler.PopupName, true), (TopPopup, player.Sees("0:00")));
            player.Click("End round");
            player.WaitForScene("MainScene");
        });
    }

    [Theory]
    [MemberData(nameof(Endings))]
    public void OnlyAWholeVideoBuysTheSpecialItem(Ending ending) =>
        GameRun.Once(Stuck, player =>
        {
            var offer = TakeSpecialItemOffer(player, ending);
            // Back is pressed just when a popup is left, since on the bare play scene it would
            // leave the level.
            if (TopPopup is not null)
                player.PressBack();
            player.WaitForNoPopup();
            // Gives a late reward time to show, so that the endings that must fix no block are
            // really tested.
            player.Wait(2);

            Assert.Equal(ending == Ending.Watched, player.Puzzle.blockBoard.Blocks.Any(block => block.IsFixBlock));
            Assert.False(ending == Ending.Watched && offer.IsActive);
            player.SolvePuzzle();
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLettersThatTheSpecialItemFixedOutlastAKill(bool isPopupClosing)
    {
        using var run = new GameRun(Stuck);
        run.Do(player =>
        {
            if (!isPopupClosing)
            {
                // TakeOffer waits a second after the video, so here the kill comes later than in
                // the other case.
                TakeSpecialItemOffer(player, Ending.Watched);
                return;
            }

            // The kill falls as soon as the video has ended, while the offer slides away.
            ReachSpecialItemOffer(player);
            // Clicks and watches directly, because the wait at the end of TakeOffer would let the
            // popup finish closing.
            player.Click(nameof(VideoOfferHandler.OnClickWatch));
            player.WatchVideo();
            // Proves that the kill really falls during the closing; otherwise both cases could
            // test the same moment.
            Assert.True(Scene.IsPopupClosing);
        });
        run.Kill();
        run.Start();
        run.Do(player =>
        {
            player.EnterLevel(5, 0);
            player.WaitForPuzzle();
            Assert.Contains(player.Puzzle.blockBoard.Blocks, block => block.IsFixBlock);
            Assert.True(ClassicTavelinData.IsUsingSpecialItem());
        });
    }

    /// <summary>A player who can afford no hint, and is offered the special item after a minute.</summary>
    private static SavedGame Stuck => new() { ClearedPacks = 5, Coins = 10 };

    /// <summary>Waits on the first level after those for the special item's offer, and takes it so.</summary>
    private static SceneObject TakeSpecialItemOffer(Player player, Ending ending)
    {
        var offer = ReachSpecialItemOffer(player);
        TakeOffer(player, nameof(VideoOfferHandler.OnClickWatch), ending);
        return offer;
    }

    /// <summary>Waits on the first level after those for the special item's offer, and opens it.</summary>
    private static SceneObject ReachSpecialItemOffer(Player player)
    {
        player.EnterLevel(5, 0);
        var offer = Scene.CurrentScene()!.Require<PlaySceneHandler>().specialItem;
        player.WaitUntil(() => offer.IsActive, seconds: 65);
        player.Wait(0.6f);
        player.Click(offer);
        player.WaitForPopup("SpecialItemPopup");
        return offer;
    }

    /// <summary>
    /// The button is found by the name of its handler method. FailedLoad and FailedShow must be set
    /// up before the click that starts the video, and they need no step in the switch.
    /// </summary>
    private static void TakeOffer(Player player, string button, Ending ending)
    {
        if (ending == Ending.FailedLoad)
            player.FailVideoLoads();
        else if (ending == Ending.FailedShow)
            player.FailVideoShows();

        player.Click(button);
        switch (ending)
        {
            case Ending.Watched:
                player.WatchVideo();
                break;
            case Ending.Closed:
                player.CancelVideo();
                break;
            case Ending.BackKey:
                player.WaitForAdCard();
                player.PressBack();
                break;
            case Ending.BackKeyBeforeTheCard:
                // Sends the escape to the popup itself, without waiting for the ad card, and then
                // cancels the video.
                Scene.CurrentPopup()!.SendMessage("OnEscape");
                player.CancelVideo();
                break;
        }

        player.Wait(1);
        Assert.False(ScreenLock.IsLock || Scene.IsLocked || App.IsPaused);
    }
}
