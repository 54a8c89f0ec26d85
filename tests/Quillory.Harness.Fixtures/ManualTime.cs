namespace Quillory.Harness;

/// <summary>A calendar that moves only when it is told to. Frames move it, and it carries on across restarts.</summary>
public sealed class ManualTime : TimeProvider
{
    private long utcTicks = new DateTime(2025, 3, 4, 12, 0, 0).Ticks;

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public DateTime UtcNow
    {
        get => new(Interlocked.Read(ref utcTicks), DateTimeKind.Utc);
        set => Interlocked.Exchange(ref utcTicks, value.Ticks);
    }

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override DateTimeOffset GetUtcNow() => UtcNow;

    public void Advance(TimeSpan span) => Interlocked.Add(ref utcTicks, span.Ticks);
}
