namespace Quillory.Engine;

/// <summary>Frame time and calendar time, both as the host gives them.</summary>
public static class Clock
{
    public const float FixedStep = 0.02f;

    // After a stall the game slows down for a frame rather than leaping ahead.
    private const float LongestFrame = 0.25f;

    private static double fixedTime;

    public static int FrameCount { get; private set; }

    public static float TimeScale { get; set; } = 1;

    /// <summary>Seconds of game time in this frame: scaled, and zero while the game is paused.</summary>
    public static float Delta { get; private set; }

    public static float RealDelta { get; private set; }

    /// <summary>Seconds of game time since the start.</summary>
    public static float Time => (float)ExactTime;

    /// <summary>Seconds since the start as of this frame, pauses included.</summary>
    public static float RealTime => (float)ExactRealTime;

    public static TimeZoneInfo Zone => App.Host.Time.LocalTimeZone;

    public static DateTime UtcNow => App.Host.Time.GetUtcNow().UtcDateTime;

    /// <summary>The time in <see cref="Zone"/>. Its kind is unspecified: convert it with <see cref="ToUtc"/>.</summary>
    public static DateTime Now => ToLocal(UtcNow);

    internal static double ExactTime { get; private set; }

    internal static double ExactRealTime { get; private set; }

    public static DateTime ToLocal(DateTime utc) =>
        Shift(utc, Zone.GetUtcOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc)), DateTimeKind.Unspecified);

    /// <summary>A local time that the zone skips or repeats counts as standard time.</summary>
    public static DateTime ToUtc(DateTime local) =>
        Shift(local, -Zone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified)), DateTimeKind.Utc);

    internal static void Advance(float elapsed)
    {
        FrameCount++;
        ExactRealTime += elapsed;
        RealDelta = MathF.Min(elapsed, LongestFrame);
        Delta = App.IsPaused ? 0 : RealDelta * TimeScale;
        ExactTime += Delta;
    }

    internal static bool TakeFixedStep()
    {
        if (fixedTime + FixedStep > ExactTime)
            return false;
        fixedTime += FixedStep;
        return true;
    }

    private static DateTime Shift(DateTime time, TimeSpan offset, DateTimeKind kind) =>
        new(Math.Clamp(time.Ticks + offset.Ticks, 0, DateTime.MaxValue.Ticks), kind);
}
