using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Quillory.Engine;

/// <summary>The engine's log. Any thread may write; the host decides where the lines go.</summary>
public static class EngineLog
{
    [ThreadStatic]
    private static bool isRaisingLogged;

    /// <summary>Every line, for the host's log file.</summary>
    public static event LogHandler? Output;

    /// <summary>Every line but those that a handler of this event writes itself, which would never end.</summary>
    public static event LogHandler? Logged;

    public static void Info(string text) => Write(LogSeverity.Info, text);

    public static void Warning(string text) => Write(LogSeverity.Warning, text);

    public static void Error(string text) => Write(LogSeverity.Error, text);

    public static void Exception(Exception exception) =>
        Write(LogSeverity.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.ToString());

    /// <summary>The caller's stack, one frame to a line, the caller first.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static string CurrentStackTrace() => new StackTrace(skipFrames: 1, fNeedFileInfo: false).ToString();

    public static void Write(LogSeverity severity, string text, string stackTrace = "")
    {
        (text, stackTrace) = (LogText.Bounded(text), LogText.Bounded(stackTrace));
        Output?.Invoke(text, stackTrace, severity);
        if (isRaisingLogged)
            return;

        isRaisingLogged = true;
        try
        {
            Logged?.Invoke(text, stackTrace, severity);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
        finally
        {
            isRaisingLogged = false;
        }
    }

    /// <summary>Runs a callback of the game's; what it throws is logged and goes no further.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
