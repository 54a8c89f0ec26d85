namespace Quillory.Engine;

/// <summary>
/// Tweens, pauses and callbacks on one line of time. A tween that is put into it belongs to it: its own id and
/// target no longer select it. A null tween adds nothing.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(double Start, Tween Tween)> steps = [];
    private double lastAppendedAt;

    internal Sequence() : base(0)
    {
    }

    /// <summary>It outlives the loss of some of the things it animates, but not of all.</summary>
    internal override bool IsOrphaned
    {
        get
        {
            if (base.IsOrphaned)
                return true;

            var hasOrphans = false;
            foreach (var (_, tween) in steps)
            {
                if (tween is CallbackStep)
                    continue;
                if (!tween.IsOrphaned)
                    return false;
                hasOrphans = true;
            }

            return hasOrphans;
        }
    }

    /// <summary>Plays the tween after everything added so far.</summary>
    public Sequence Append(Tween? tween) => Add(lastAppendedAt = Duration, tween);

    /// <summary>Plays the tween together with the one appended last.</summary>
    public Sequence Join(Tween? tween) => Add(lastAppendedAt, tween);

    /// <summary>Plays the tween so many seconds after the sequence's start.</summary>
    public Sequence Insert(float at, Tween? tween) => Add(Math.Max(at, 0), tween);

    public Sequence AppendPause(float seconds)
    {
        Duration += Math.Max(seconds, 0);
        return this;
    }

    /// <summary>Runs the callback after everything added so far, unless the sequence is completed early.</summary>
    public Sequence AppendCallback(Action? callback) => Append(new CallbackStep(callback));

    private protected override void Show(double time, Travel travel)
    {
        if (travel == Travel.Back)
            ShowBackwards(time);
        else
            ShowForwards(time, travel);
    }

    private void ShowForwards(double time, Travel travel)
    {
        for (var i = 0; i < steps.Count && steps[i].Start <= time + Tolerance; i++)
        {
            var (start, tween) = steps[i];
            if (!tween.IsAtEnd)
                tween.GoTo(time - start, travel);
        }
    }

    // Last step first, so that of two tweens of one value the earlier has the last word.
    private void ShowBackwards(double time)
    {
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            var (start, tween) = steps[i];
            if (time <= start + tween.Length)
                tween.GoTo(time - start, Travel.Back);
        }
    }

    private Sequence Add(double start, Tween? tween)
    {
        if (tween == null)
            return this;
        if (tween.IsEndless || tween.Parent != null || tween == this)
            throw new ArgumentException("A step must end, and must not be in a sequence yet.", nameof(tween));

        tween.Parent = this;
        steps.Insert(steps.FindLastIndex(step => step.Start <= start + Tolerance) + 1, (start, tween));
        Duration = Math.Max(Duration, start + tween.Length);
        return this;
    }

    private sealed class CallbackStep(Action? callback) : Tween(0)
    {
        private protected override void Show(double time, Travel travel)
        {
            if (travel == Travel.Play)
                EngineLog.Guard(callback);
        }
    }
}
