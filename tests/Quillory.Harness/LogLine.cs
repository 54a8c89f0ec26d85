/*
 * Carries one log entry, compared by value.
 */
namespace Quillory.Harness;

public sealed record LogLine(LogSeverity Severity, string Text, string StackTrace)
{
    /// <summary>
    /// Trimming drops the newline that an empty trace leaves.
    /// </summary>
    public override string ToString() => $"{Severity}: {Text}\n{StackTrace}".TrimEnd();
}
