/*
 * Plays the card's reveal as nested routines, each waiting for the part it yields.
 * CoDisplayMatchUser starts once the card's texts are filled in, and brings up the two players,
 * then the records of an offer or the scores of a result, then the buttons. It relies on
 * InitDisplay having hidden the pieces and moved the rows away. InitDisplay also stops a reveal
 * that is still running, so that two do not work on the same pieces.
 */
using CVCommon;
using TesselModule.CVSound;

// The sequence in which the card reveals its pieces.
public sealed partial class MultiMatchUI
{
    private const float ShortBeat = 0.3f;
    private const float HighScoreY = 1.68f;
    private const float WinStreakY = -0.4f;
    private const float ResultY = 0.6f;
    private const float WinnerScale = 1.2f;

    /// <summary>
    /// The win is read from the box that is owed, not from the scores.
    /// </summary>
    private bool IsWon => isClose && wonBox is not null;

    /// <summary>Counts from 1 up to the score in ten steps.</summary>
    public static IEnumerator CoCountScore(int displayScore, Label scoreText)
    {
        const int Steps = 10;
        const float StepSeconds = 0.05f;

        for (var step = 0; step < Steps && displayScore > 0; step++)
        {
            // Whole-number division sets the stride: 57 shows 1, 6, 11 and so on to 46, and the
            // line after the loop sets 57. Below ten the stride is 0 and the label stays at 1
            // until then; a score of 0 skips the count.
            scoreText.Text = $"{1 + step * (displayScore / Steps)}";
            yield return Wait.Seconds(StepSeconds);
            CVSoundHelper.Play("multi_clear_score");
        }

        scoreText.Text = $"{displayScore}";
    }

    private static Sequence FadeIn(SceneObject piece)
    {
        // ResetSections switched the piece off, so it must be on for the fade to be seen.
        piece.SetActive(true);
        return piece.FadeInRecursively(Beat);
    }

    private static void SpringUp(SceneObject piece) => piece.Scaled(0).Transform.ScaleTo(1, Beat).Eased(Ease.OutBack);

    private static ValueTween Raise(SceneObject row, float y) => row.Transform.MoveLocalTo(new(0, y, PieceZ), Beat);

    private IEnumerator CoDisplayMatchUser(bool isResult)
    {
        yield return Wait.Seconds(Beat);
        foreach (var side in (SceneObject[])[myInfo, yourInfo])
        {
            FadeIn(side);
            SpringUp(side);
        }

        yield return isResult ? CoShowScores() : CoShowRecords();

        ShowFreePlayText();
        // The second call looks the occasion up again, so the button ends up matching the moment
        // when it is fully shown.
        FadeIn(playBtn).OnComplete(ShowFreePlayText);
        FadeIn(isResult ? closeBtn : cancelBtn);
        // Comes last, because OnClickAccept and OnClickDecline do nothing but click until it is
        // set.
        isUIClose = true;
    }

    private IEnumerator CoShowRecords()
    {
        Raise(highScoreObj, HighScoreY);
        yield return Wait.Seconds(ShortBeat);
        Raise(winStreakObj, WinStreakY);
        yield return Wait.Seconds(ShortBeat);
        // A challenger's play button stands at -3.44, close to the track's -3.8, so the track
        // stays hidden.
        if (isStart)
            yield break;

        yield return multigiftbox.ShowGiftBox(isWin: false);
        yield return multigiftbox.ShowStartBox();
    }

    private IEnumerator CoShowScores()
    {
        Raise(resultObj, ResultY).Eased(Ease.OutBack);
        yield return Wait.Seconds(Beat);
        // Started without waiting: ten steps of 0.05 seconds take one Beat, which the branch below
        // waits out first.
        StartRoutine(CoCountScore(myScoreR, myResultScore));
        yield return isStart ? CoShowWaiting() : CoShowOutcome();
    }

    private IEnumerator CoShowWaiting()
    {
        yield return Wait.Seconds(Beat);
        yourResultScore.Text = "<size=7>Next Up!</size>";
        SpringUp(yourResultScore.Object);
        RevealDescription();
        yield return Wait.Seconds(Beat);
    }

    private IEnumerator CoShowOutcome()
    {
        // InitDisplay shrank this label to 0, and the count would run unseen.
        yourResultScore.Object.Scaled(1);
        StartRoutine(CoCountScore(yourScoreR, yourResultScore));
        yield return Wait.Seconds(Beat);
        if (IsWon)
            yield return CoShowWin();
        else if (myScoreR < yourScoreR)
            yield return CoShowLoss();
        else
            RevealDescription();

        EngineLog.Info($"CoDisplayMatchUser :{IsWon}   {myScoreR}   {yourScoreR}");
        // The track appears after a loss or a draw too, with the focus on the box that the next
        // win would fill.
        yield return multigiftbox.ShowGiftBox(IsWon);
        if (IsWon)
            yield return multigiftbox.ShowWinBox();
    }

    private IEnumerator CoShowWin()
    {
        yield return CoCrown(myInfo);
        yield return Wait.Seconds(Beat);
        CVSoundHelper.Play("multi_clear_win");
        RevealDescription();
        // Must follow RevealDescription, which sets the scale to 1; this starts it again from 0.
        SpringUp(description.Object);
        yield return Wait.Seconds(Beat);
        FadeIn(reward);
    }

    private IEnumerator CoShowLoss()
    {
        yield return CoCrown(yourInfo);
        CVSoundHelper.Play("multi_clear_lose");
        yield return Wait.Seconds(Beat);
        RevealDescription();
    }

    private IEnumerator CoCrown(SceneObject winner)
    {
        winner.Transform.ScaleTo(WinnerScale, Beat).Eased(Ease.Linear);
        yield return Wait.Seconds(Beat);
        winner.Transform.ScaleTo(1, ShortBeat).Eased(Ease.Linear);
        // Only x follows the winner: the crown lands at -3.26 - 0.85 = -4.11 for the player and at
        // 2.41 for the opponent.
        winSet.At(winner.Transform.LocalPosition.X, 0).SetActive(true);
    }

    private void RevealDescription()
    {
        // A result's sentence starts with both scale and alpha at 0, so both have to be brought
        // back.
        description.Object.Scaled(1);
        description.FadeTo(1, Beat);
    }

    private void ShowFreePlayText()
    {
        var occasion = FreeOccasion();
        var isFree = occasion is not null;
        playBadgeText.Text = occasion ?? "";
        playBadgeText.Object.SetActive(isFree);
        playfreeText.SetActive(isFree);
        playBtnText.Object.SetActive(!isFree);
        // On a result the button leads to a new opponent and takes no fee itself, so it shows no
        // price.
        playCoin.SetActive(!isFree && !isClose);
        EngineLog.Info($"ShowFreePlayText : {playfreeText.IsActiveSelf}   {playBtnText.Object.IsActiveSelf}");
    }

    /// <summary>Why the game behind the play button costs nothing; null when it costs the fee.</summary>
    private string? FreeOccasion()
    {
        // Free play is tested first, so its badge wins over the match of the day when both apply.
        if (MultiTavelinData.IsMultiFreePlay())
            return Clock.Now.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday ? "Weekend\nEvent" : "Happy\nHour!";

        // After a round the button leads to another opponent, not to today's.
        return !isClose && MultiData.IsTodayMatch() ? "Match of\nthe day" : null;
    }
}
