/*
 * Runs the clock of a league round and brings the round to its end. Each frame in play either uses
 * up the freeze or counts playTime down, never both. The first time-up pauses the board and offers
 * more time in a popup; a refusal, a second time-up or a solved board leads to MultiClearGame,
 * which saves and shows the result before the scene changes. InitValue calls ResetClock in classic
 * mode too, where the clock then stands still.
 */
using TesselModule.CVSound;

// The clock, the score and the end of a league round.
public sealed partial class Tavelin
{
    public const float MultiPlayTime = 60;
    public const float MultiFrozeTime = 15;

    private const float BoughtSeconds = 15;

    public bool isTimeOut;
    public bool isFrozeTime;

    /// <summary>The seconds left.</summary>
    public float playTime = MultiPlayTime;

    /// <summary>
    /// Lets the offer appear once a round: the second time-up ends it without asking.
    /// </summary>
    private bool isShownTimeupPopup;
    private int beforePlayTime = (int)MultiPlayTime;
    private float frozeTime;

    /// <summary>
    /// Rounds to the nearest second, so 0.4 left already reads as zero and counts as time up. The
    /// Max keeps a negative rest from being shown.
    /// </summary>
    private TimeSpan ShownTime => TimeSpan.FromSeconds(Math.Max(0, (int)MathF.Round(playTime)));

    public void FrozeTime()
    {
        (frozeTime, isFrozeTime) = (0, true);
        timer.StopTimerSound();
        CVSoundHelper.Play("hint_ice");
        frozenBg.SetActive(true);
    }

    /// <param name="result">True when the player has bought more time.</param>
    public void OnCloseMultiTimeOupPopup(object? result)
    {
        // Comes first in either case, since PauseTime(true) had hidden the blocks.
        PauseTime(false);
        if (result is not true)
        {
            MultiClearGame(0);
            return;
        }

        isTimeOut = false;
        // Adds to what is left: 0.4 seconds become 15.4, shown as 0:15.
        playTime += BoughtSeconds;
        timer.InitTimer(ShownTime);
    }

    protected override void OnFrame()
    {
        if (isClassicMode || !IsInPlay)
            return;
        if (isFrozeTime)
            Thaw();
        else
            CountDown();
    }

    private void ResetClock()
    {
        isTimeOut = isShownTimeupPopup = isFrozeTime = false;
        (playTime, frozeTime) = (MultiPlayTime, 0);
        frozenBg.SetActive(false);
        timer.InitTimer(ShownTime);
    }

    private void Thaw()
    {
        frozeTime += Clock.Delta;
        // While this runs playTime is untouched, so a freeze costs no seconds.
        if (frozeTime <= MultiFrozeTime)
            return;

        isFrozeTime = false;
        frozenBg.SetActive(false);
        CVSoundHelper.Play("hint_ice_over");
    }

    private void CountDown()
    {
        playTime -= Clock.Delta;
        if (ShownTime == TimeSpan.Zero)
        {
            // Must precede TimeUpPopup, which may call MultiClearGame, and that returns unless the
            // round is over.
            isTimeOut = true;
            TimeUpPopup();
        }
        else if ((int)playTime != beforePlayTime)
        {
            // Cutting off the fraction limits the label to one update a second. At 41.99 the whole
            // part drops to 41, and the label shows the rounded 0:42.
            beforePlayTime = (int)playTime;
            timer.SetTimer(ShownTime);
        }
    }

    private void TimeUpPopup()
    {
        timer.StopTimer();
        if (isShownTimeupPopup)
        {
            MultiClearGame(0);
            return;
        }

        PauseTime(true);
        isShownTimeupPopup = true;
        Scene.ShowPopup("MultiTimeUpPopup", onClose: OnCloseMultiTimeOupPopup);
    }

    private void MultiClearGame(float wait)
    {
        // Solve calls this after every solved row, so most calls end here.
        if (!IsOver)
            return;

        if (!isTimeOut)
        {
            timer.StopTimerSound();
            MultiTavelinData.SetBonusScore(playTime);
        }

        // A hint that outlived the round would keep the lobby's shop shut.
        CloseUsingHint();
        TavelinData.SaveLevelData();
        StartRoutine(CoMultiClearGame(wait));
    }

    private IEnumerator CoMultiClearGame(float wait)
    {
        CVSoundHelper.Stop("multi_clock_merge");
        yield return Wait.Seconds(wait);
        multioverUI.MultiOver(isTimeOut, playTime);
        yield return multioverUI.ShowMultiOver();
        Scene.ChangeTo("MainScene", ENTER.MULTIPLAY_END);
    }

    private void SetMultiScore(bool isAni)
    {
        multiScore.Text = $"{MultiTavelinData.GetPoint()}";
        // Finishes a pop still under way, so the text is not left at a partial size.
        Tweens.Complete(multiScore.Transform);
        if (isAni)
            multiScore.Transform.ScaleTo(1, 0.5f).From(0f).Eased(Ease.OutBack);
    }
}
