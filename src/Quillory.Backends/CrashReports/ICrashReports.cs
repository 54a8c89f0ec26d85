namespace Quillory.Backends;

/// <summary>The crash-report service. Any thread may call it; it must not write to the log, which feeds it.</summary>
public interface ICrashReports
{
    void SetUserId(string userId);

    void SetCustomKey(string key, string value);

    /// <summary>A line that goes with later reports.</summary>
    void Log(string line);

    /// <summary>Reports an error that the game survived.</summary>
    void LogException(Exception exception);
}
