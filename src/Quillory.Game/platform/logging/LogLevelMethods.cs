/*
 * Carries lines to the engine's log and back, losing detail on the way: a printed Verbose or Debug
 * line returns through FromLogType as Info, and a printed Assert as Error. Subscribers of
 * OnSendAllowedLog see those returned levels.
 */
namespace Corvelle.Diagnostics;

/// <summary>Maps between our levels and the engine's severities.</summary>
public static class LogLevelMethods
{
    public static void Log(this LogLevel level, string message)
    {
        var severity = level switch
        {
            LogLevel.Warning => LogSeverity.Warning,
            LogLevel.Error or LogLevel.Assert => LogSeverity.Error,
            _ => LogSeverity.Info,
        };
        EngineLog.Write(severity, message);
    }

    public static LogLevel FromLogType(LogSeverity type) => type switch
    {
        LogSeverity.Error => LogLevel.Error,
        LogSeverity.Assert or LogSeverity.Exception => LogLevel.Assert,
        LogSeverity.Warning => LogLevel.Warning,
        LogSeverity.Info => LogLevel.Info,
        _ => LogLevel.Verbose,
    };
}
