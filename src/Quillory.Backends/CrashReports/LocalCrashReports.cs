/*
 * Gathers log lines, custom keys and a user id in memory, and writes them out only when an
 * exception is reported. Reporting does not clear them, so successive reports can repeat the same
 * lines.
 */
using System.Collections.Concurrent;

namespace Quillory.Backends;

/// <summary>Writes each report, with the last log lines before it, as a line of a file.</summary>
public class LocalCrashReports : ICrashReports
{
    public const string FileName = "crashes.jsonl";

    private const int LinesKept = 64;
    private const int LongestLine = 500;

    private readonly JsonLinesFile file = new(FileName);
    private readonly ConcurrentDictionary<string, string> keys = [];
    private readonly ConcurrentQueue<string> log = [];
    private string? userId;

    public void SetUserId(string userId) => this.userId = userId;

    public void SetCustomKey(string key, string value) => keys[key] = value;

    public void Log(string line)
    {
        log.Enqueue(line.Length > LongestLine ? line[..LongestLine] : line);
        // One line in, at most one out: the 65th line pushes out the first.
        if (log.Count > LinesKept)
            log.TryDequeue(out _);
    }

    public void LogException(Exception exception) =>
        file.Append(new { time = Clock.UtcNow, error = exception.ToString(), userId, keys, log });
}
