namespace Quillory.Engine;

/// <summary>A wait of game time that an endless routine can use again, so that idle frames allocate nothing.</summary>
public sealed class Countdown(float seconds) : IWaitable
{
    private double end;

    public bool IsDone => Clock.ExactTime >= end;

    public Countdown Restart()
    {
        end = Clock.ExactTime + seconds - Wait.Tolerance;
        return this;
    }
}
