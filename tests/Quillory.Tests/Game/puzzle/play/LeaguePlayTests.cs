/*
 * Plays timed league rounds and checks the points, the clock, the offer of more time and the
 * single end of each round. PlayRound sets up a match room with the given answers and enters the
 * play scene. It sets no rows, so tests read the board or the solved word back instead of
 * expecting a fixed one. The waits are measured against the round's clock, so an added or longer
 * wait shifts what the later checks see. Most tests finish with AssertRoundEndsOnce.
 */
using static Quillory.Tests.PlayStage;

namespace Quillory.Tests;

public class LeaguePlayTests
{
    private const string Words = "PAN,OVEN,WHISK";

    [Fact]
    public void ASolvedRoundScoresItsWordsAndTheTimeLeft() => Run(player =>
    {
        Give("letter", 2);
        player.PlayRound(Words);
        player.Wait(2.2f);
        Assert.True(player.Sees("0:58") && player.Sees("In The Kitchen"));
        // Which word is solved first depends on the rows, so the script plays until one is marked
        // as answered and takes its points from there.
        while (!TavelinData.answers.Exists(answer => answer.isAnswer))
            player.MakeGoodMove();
        var word = TavelinData.answers.First(answer => answer.isAnswer).answer;
        player.WaitUntil(() => World.Find<AnswerPointText>() is not null);
        var points = World.Find<AnswerPointText>()!;
        Assert.Equal($"{MultiTavelinData.GetWordPoint(word)}", points.pointText.Text);
        Assert.Equal(0, points.Transform.Position.X, 0.01f);
        player.Wait(0.15f);
        player.Snap("league-round");

        player.SolvePuzzle();
        // Word points add up letter by letter, so the joined words are worth as much as the three
        // apart. The moves of the solver may spell bonus words on the way, and each adds ten.
        var earned = MultiTavelinData.GetWordPoint("PANOVENWHISK") + 10 * TavelinData.bonusWords.Count;
        Assert.True(player.Sees($"{earned}"));
        // Each second left is worth 11 points and the fraction is dropped: 50.5 seconds give 555.
        // The clock has to be read here, before the play scene is left.
        var timeBonus = (int)(player.Puzzle.playTime * 11);
        AssertRoundEndsOnce(player);
        Assert.Equal(earned + timeBonus, MultiTavelinData.GetPoint());
    });

    [Fact]
    public void ABonusWordIsWorthTenPoints() => Run(player =>
    {
        player.PlayRound("CAT,LION");
        // The seven letters of CAT and LION all differ, so each name means one block. A letter
        // that already stands in its slot is skipped, and a later swap never moves one that was
        // placed before.
        foreach (var (idx, letter) in "OIL".Index())
        {
            if (player.Block(0, idx).Letter != $"{letter}")
                player.Swap(player.Block($"{letter}"), player.Block(0, idx));
        }

        Assert.Contains("OIL", TavelinData.bonusWords);
        // The swaps on the way to OIL may form other bonus words, so the total follows the count
        // and not a fixed ten.
        Assert.Equal(10 * TavelinData.bonusWords.Count, MultiTavelinData.GetPoint());
        Assert.Equal("10", World.Find<BonusPointText>()?.pointText.Text);
    });

    [Fact]
    public void TimeIsOfferedOnceAndAMoveInTheAirDoesNotCount() => Run(player =>
    {
        player.PlayRound(Words);
        var rows = player.Spelling();
        player.Wait(50);
        Assert.Equal(0, player.TimesHeard("multi_clock_ticking"));
        player.Wait(8.5f);
        player.Snap("league-last-seconds");
        Assert.Equal((1, 1), (player.TimesHeard("multi_clock_ticking"), player.TimesHeard("multi_clock_bgm")));

        // K is held over P while the time runs out and is let go only behind the popup. The rows
        // must then be as before the drag.
        player.Press(player.PlaceOf(player.Block("K").Object));
        player.Slide(player.PlaceOf(player.Block("P").Object));
        player.WaitUntil(() => Scene.IsPopupOpen("MultiTimeUpPopup"), seconds: 1);
        player.Release();
        Assert.True(player.Sees("0:00"));
        player.Answer("MultiTimeUpPopup", true);
        player.Wait(0.6f);
        Assert.Equal((rows, true), (player.Spelling(), player.Sees("0:15")));
        player.AssertBoardAtRest();

        // The added time runs out as well. No second offer may come, and neither a swap nor Escape
        // may have an effect before the round ends.
        player.WaitUntil(() => player.Puzzle.isTimeOut);
        player.Swap("K", "P", waits: false);
        Assert.Equal(rows, player.Spelling());
        player.Hit(Key.Escape);
        AssertRoundEndsOnce(player);
    });

    [Fact]
    public void DecliningMoreTimeEndsTheRoundAndAPendingHint() => Run(player =>
    {
        Give("letter", 1);
        player.PlayRound(Words);
        player.Click("letter");
        // This stops about a second short of the end, with the hint still open, so that Answer
        // meets the popup as it appears.
        player.Wait(59);
        player.Answer("MultiTimeUpPopup", false);
        AssertRoundEndsOnce(player);
        Assert.Equal((0, false), (MultiTavelinData.GetPoint(), TavelinData.IsUsingHint()));
    });

    [Fact]
    public void TheFreezeHoldsTheClockForFifteenSecondsOncePerRound() => Run(player =>
    {
        Give("coin", 400);
        player.PlayRound(Words);
        player.Click("frozentime");
        var left = player.Puzzle.playTime;
        // The second click in the same round must cost nothing: one freeze takes 150 of the 400
        // coins and leaves 250.
        player.Click("frozentime");
        player.Wait(14.7f);
        player.Snap("league-frozen");
        Assert.Equal((left, (250, 0)), (player.Puzzle.playTime, Funds("frozentime")));
        // By now 15.9 seconds have passed since the freeze, so the clock has run for about one
        // second again.
        player.Wait(1.2f);
        Assert.Equal(left - 1, player.Puzzle.playTime, 0.1f);
        Assert.Equal((1, false), (player.TimesHeard("hint_ice_over"), player.Puzzle.frozenBg.IsActive));

        player.PressBack();
        player.Answer("SettingPopup", SETTING_CLOSE.PLAY);
        AssertRoundEndsOnce(player);
        // A new round allows a new freeze, which takes the coins from 250 to 100.
        player.PlayRound(Words);
        player.Click("frozentime");
        Assert.Equal((100, 0), Funds("frozentime"));
    });

    [Fact]
    public void APauseHidesTheBlocksAndHoldsTheClockAlsoWhenTheWandEndsBehindIt() => Run(player =>
    {
        Give("twinkle", 1);
        player.PlayRound(Words);
        player.Click("twinkle");
        var left = player.Puzzle.playTime;
        player.PressBack();
        // Twenty seconds outlast the wand, so it ends while the popup is open. That must not bring
        // the blocks back or start the clock.
        player.Wait(20);
        Assert.Equal((SETTING.MULTI_PLAY, left), (Param, player.Puzzle.playTime));
        Assert.All(player.Puzzle.blockBoard.Blocks, block => Assert.Equal(0, block.Transform.LocalScale.X));

        player.Answer("SettingPopup", SETTING_CLOSE.NONE);
        player.Wait(1);
        Assert.Equal(left - 1, player.Puzzle.playTime, 0.1f);
        player.AssertBoardAtRest();
    });

    /// <summary>
    /// Settling after the lobby appears gives a second ending time to show itself. The check covers
    /// the whole log, so it fits only the first finished round of a run.
    /// </summary>
    private static void AssertRoundEndsOnce(Player player)
    {
        player.WaitUntil(() => Scene.CurrentScene()?.Name == "MainScene");
        player.Settle();
        Assert.Equal(ENTER.MULTIPLAY_END, Param);
        Assert.Single(player.Log, line => line.Text.Contains("Saveclear"));
    }
}
