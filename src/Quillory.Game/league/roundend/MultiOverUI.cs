/*
 * Plays the end of a league round in two calls. MultiOver resets the overlay and stores how the
 * round ended; the ShowMultiOver routine then reads that state to choose the banner and its
 * timing. A time-out ends after the banner's wait, while a clear goes on to fade in the bonus line
 * and count it up. The curtain and banner stay up after the routine, until DisableMultiOver hides
 * them.
 */
using CVCommon;
using TesselModule.CVSound;

/// <summary>Covers the board at the end of a league round with a banner, and after a clear the time bonus.</summary>
public sealed class MultiOverUI : Component
{
    private const float TimeOutSeconds = 1.5f;
    private const float BannerSeconds = 1;
    private const float FadeSeconds = 0.5f;
    private const float BonusSeconds = 1;
    private const int CountSteps = 10;
    private const float CountStepSeconds = 0.05f;

    public required SceneObject timesup;
    public required SceneObject perfectclear;
    public required Label bonusTime;
    public required SceneObject curtain;

    private bool isTimeOut;
    /// <summary>
    /// Set only for a clear; after a time-out it keeps its former value, which ShowMultiOver does
    /// not read.
    /// </summary>
    private int bonusScore;

    /// <summary>Draws the curtain and prepares what <see cref="ShowMultiOver"/> plays.</summary>
    public void MultiOver(bool isTimeOut, float remainTime)
    {
        DisableMultiOver();
        curtain.SetActive(true);
        this.isTimeOut = isTimeOut;
        if (isTimeOut)
            return;

        bonusTime.Object.FadeOut(FadeSeconds);
        bonusScore = MultiTavelinData.GetBonusScore(remainTime);
        bonusTime.Text = BonusLine(0);
    }

    public IEnumerator ShowMultiOver()
    {
        CVSoundHelper.Play("multi_gameover_bgm");
        CVSoundHelper.Play("multi_gameover_text");
        PopIn(isTimeOut ? timesup : perfectclear);
        if (isTimeOut)
        {
            yield return Wait.Seconds(TimeOutSeconds);
            yield break;
        }

        yield return Wait.Seconds(BannerSeconds);
        bonusTime.Object.FadeIn(FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        // The count runs beside this routine: ten steps of 0.05 seconds take about half of the
        // wait below, and the rest leaves the total on view.
        StartRoutine(CoCountScore(bonusScore, bonusTime));
        yield return Wait.Seconds(BonusSeconds);
    }

    public void DisableMultiOver()
    {
        curtain.SetActive(false);
        timesup.SetActive(false);
        perfectclear.SetActive(false);
        bonusTime.Object.SetActive(false);
    }

    public static IEnumerator CoCountScore(int displayScore, Label scoreText)
    {
        for (var step = 0; step < CountSteps; step++)
        {
            CVSoundHelper.Play("multi_clear_score");
            // Whole-number division: for 57 points the step is 5, so the line runs 1, 6, 11 up to
            // 46, and the exact total follows the loop.
            scoreText.Text = BonusLine(1 + step * (displayScore / CountSteps));
            yield return Wait.Seconds(CountStepSeconds);
        }
        scoreText.Text = BonusLine(displayScore);
    }

    private static string BonusLine(int points) => $"Time bonus: {points}";

    private static void PopIn(SceneObject banner)
    {
        banner.SetActive(true);
        banner.Transform.ScaleTo(1, FadeSeconds).From(0).Eased(Ease.OutBack);
    }
}
