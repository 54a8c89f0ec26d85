namespace Quillory.Engine;

/// <summary>
/// Something that plays over time. It plays from the moment it is made, and is set up with the calls of
/// <see cref="TweenSettings"/> before its first frame and before it is put into a <see cref="Sequence"/>.
/// A routine that yields it waits until it has completed or been killed.
/// </summary>
public abstract class Tween : IWaitable
{
    /// <summary>The number of passes of a tween that loops until it is killed.</summary>
    public const int Endless = -1;

    // Frame times that add up to a duration on paper must also do so in floating point.
    private protected const double Tolerance = 1e-5;

    private double elapsed;
    private long pass;
    private bool hasStarted;
    private bool isRewound = true;
    private bool isCompleting;
    private bool hasEnded;

    private protected Tween(float duration) => Duration = duration > 0 ? duration : 0;

    /// <summary>False once it has completed or been killed.</summary>
    public bool IsPlaying => !hasEnded && (Parent?.IsPlaying ?? true);

    bool IWaitable.IsDone => !IsPlaying;

    internal object? Id { get; set; }
    internal object? Target { get; set; }
    internal double Delay { get; set; }
    internal int Passes { get; set; } = 1;
    internal LoopMode LoopMode { get; set; }
    internal bool UsesRealTime { get; set; }
    internal Action? Started { get; set; }
    internal Action? Completed { get; set; }
    internal Sequence? Parent { get; set; }
    internal Entity? Owner { get; set; }

    internal bool IsAtEnd { get; private set; }
    internal bool IsEndless => Passes < 0;
    internal double Length => IsEndless ? double.PositiveInfinity : Delay + Duration * Passes;
    internal virtual bool IsOrphaned => Owner is { IsDestroyed: true };

    /// <summary>The seconds of one pass.</summary>
    private protected double Duration { get; set; }

    /// <summary>Stops it where it is, without callbacks.</summary>
    public void Kill() => hasEnded = true;

    /// <summary>
    /// Sends it to its end and runs its completion callbacks, but no start callback and no callback step of a
    /// sequence. An endless tween has no end and plays on; one inside a sequence is left to the sequence.
    /// </summary>
    public void Complete()
    {
        if (IsEndless || isCompleting || Parent != null)
            return;

        isCompleting = true;
        GoTo(Length, Travel.Skip);
    }

    internal void Advance(float seconds) => GoTo(elapsed += seconds, Travel.Play);

    /// <summary>Moves to a time counted from before the delay. Any callback on the way may end this tween.</summary>
    internal void GoTo(double time, Travel travel)
    {
        if (IsOrphaned)
            Kill();
        if (!IsPlaying || !IsDue(time, travel))
            return;

        Start(travel);
        isRewound = travel == Travel.Back && time <= Delay;
        var reachesEnd = travel != Travel.Back && time + Tolerance >= Length;
        ShowPassAt(time, reachesEnd, travel);
        if (!IsPlaying)
            return;

        IsAtEnd = reachesEnd;
        if (!reachesEnd)
            return;

        // A step of a sequence stays alive, because the sequence may loop.
        hasEnded = Parent == null;
        Raise(Completed);
    }

    /// <summary>Shows the state at a time within one pass.</summary>
    private protected abstract void Show(double time, Travel travel);

    // Before its start a tween leaves the value alone: an earlier step of its sequence may be moving it.
    private bool IsDue(double time, Travel travel) => travel == Travel.Back ? !isRewound : time + Tolerance >= Delay;

    private void Start(Travel travel)
    {
        if (hasStarted)
            return;

        hasStarted = true;
        if (travel == Travel.Play)
            Raise(Started);
    }

    private void ShowPassAt(double time, bool reachesEnd, Travel travel)
    {
        var played = Math.Max(time - Delay, 0);
        var lastPass = IsEndless ? long.MaxValue : Passes - 1;
        var wantedPass = reachesEnd ? lastPass : Duration > 0 ? Math.Min((long)(played / Duration), lastPass) : 0;
        while (pass < wantedPass && IsPlaying)
        {
            ShowInPass(Duration, travel);
            pass++;
            if (LoopMode == LoopMode.Restart && IsPlaying)
                Show(0, Travel.Back);
        }

        pass = wantedPass;
        if (IsPlaying)
            ShowInPass(reachesEnd ? Duration : Math.Min(played - pass * Duration, Duration), travel);
    }

    private void ShowInPass(double time, Travel travel)
    {
        if (LoopMode == LoopMode.Yoyo && pass % 2 == 1)
            Show(Duration - time, Travel.Back);
        else
            Show(time, travel);
    }

    private static void Raise(Action? callbacks)
    {
        foreach (var callback in Delegate.EnumerateInvocationList(callbacks))
            EngineLog.Guard(callback);
    }
}
