namespace Corvelle.Diagnostics;

public static partial class TraceListener
{
    /// <summary>One report. Two are equal when they say the same, whenever they were made.</summary>
    public sealed record EventLog(string condition, string stacktrace, string type)
    {
        /// <summary>Seconds of real time since the start.</summary>
        public float tick { get; } = Clock.RealTime;

        public bool Equals(EventLog? other) =>
            other is not null && (condition, stacktrace, type) == (other.condition, other.stacktrace, other.type);

        public override int GetHashCode() => HashCode.Combine(condition, stacktrace, type);

        public override string ToString() => $"{tick}:{type}\r\n{condition}\r\n{stacktrace}";
    }
}
