using System.Diagnostics;

namespace Quillory.Desktop;

/// <summary>Holds the frame rate down by sleeping, where the monitor's own beat does not.</summary>
internal sealed class FramePacer
{
    // A little faster than the target, so that on a monitor of that rate the monitor leads and no frame is missed.
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(0.99 / App.TargetFrameRate);

    private readonly Stopwatch clock = new();
    private TimeSpan lastFrame;
    private TimeSpan nextFrame;

    /// <summary>Waits until a frame is due, and returns the seconds since the one before.</summary>
    public float WaitForFrame()
    {
        clock.Start();
        var wait = nextFrame - clock.Elapsed;
        if (wait > TimeSpan.Zero)
            Thread.Sleep(wait);

        var now = clock.Elapsed;
        var elapsed = now - lastFrame;
        lastFrame = now;

        // A late frame is not made up for.
        nextFrame = (wait > TimeSpan.Zero ? nextFrame : now) + Period;
        return (float)elapsed.TotalSeconds;
    }
}
