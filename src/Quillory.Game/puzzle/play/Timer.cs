/*
 * Shows the seconds that Tavelin hands over, and has no countdown of its own. Two labels share one
 * place: the white one for calm seconds and the red one for urgent ones. InitTimer returns to the
 * calm look, SetTimer changes to the urgent one below ten seconds, and StopTimer leaves a red 0:00
 * in silence.
 */
using TesselModule.CVSound;
using static Layouts;

/// <summary>The clock of a league round. In the last ten seconds it turns red, throbs and ticks.</summary>
public sealed class Timer : Component
{
    private const string Ticking = "multi_clock_ticking";
    private const int LastCalmSecond = 10;

    public required Label timeText;
    public required Label timeText2;

    /// <summary>
    /// Keeps multi_clock_bgm to one start for each InitTimer, even when a freeze stops the ticking
    /// and it begins again.
    /// </summary>
    private bool limitSound;
    private bool isTicking;

    public static Timer Build((float X, float Y) at)
    {
        var timer = Blank<Timer>();
        Group("clock", at,
            timer,
            timer.timeText = LightText(size: 46, width: 130),
            timer.timeText2 = LightText(size: 46, width: 130).Tinted(Color.FromHex(0xFF5A60)).Hidden());
        return timer;
    }

    public void InitTimer(TimeSpan t)
    {
        limitSound = false;
        Object.Scaled(1);
        (timeText.Text, timeText.Color) = (Format(t), Color.White);
        timeText.Object.SetActive(true);
        timeText2.Object.SetActive(false);
    }

    public void SetTimer(TimeSpan t)
    {
        timeText.Text = Format(t);
        // Ten itself is still calm, so 0:09 is the first red second.
        if (t.TotalSeconds >= LastCalmSecond)
            return;

        ShowUrgent(t);
        if (!limitSound)
            CVSoundHelper.Play("multi_clock_bgm");
        if (!isTicking)
            CVSoundHelper.Play(Ticking, volume: 1, loop: true);
        limitSound = isTicking = true;
    }

    public void StopTimer()
    {
        ShowUrgent(TimeSpan.Zero);
        StopTimerSound();
    }

    /// <summary>The ticking starts again with the next urgent second that is shown.</summary>
    public void StopTimerSound()
    {
        if (isTicking)
            CVSoundHelper.Stop(Ticking);
        isTicking = false;
    }

    /// <summary>
    /// Sixty seconds give 1:00, and nine give 0:09.
    /// </summary>
    private static string Format(TimeSpan t) => $"{t.Minutes:D1}:{t.Seconds:D2}";

    private void ShowUrgent(TimeSpan t)
    {
        timeText2.Text = Format(t);
        timeText.Object.SetActive(false);
        timeText2.Object.SetActive(true);
        // Ends the previous throb before the next begins. One throb lasts 0.5 + 0.5 = 1 second, as
        // long as a displayed second.
        Tweens.Kill(timeText2);
        Tweens.Sequence().WithTarget(timeText2)
            .Append(timeText2.Transform.ScaleTo(1.2f, 0.5f))
            .Append(timeText2.Transform.ScaleTo(1, 0.5f));
    }
}
