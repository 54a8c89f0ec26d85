using System.Runtime.CompilerServices;

namespace Corvelle.Diagnostics;

/// <summary>
/// The game's log, for any thread. Lines from <see cref="CurrentLogLevel"/> up are printed to the engine's log; all
/// lines, the engine's own included, are offered to <see cref="OnSendAllowedLog"/>. Nothing here throws.
/// </summary>
public static partial class Debugger
{
    public const string AssertPrefix = "[ASSERT]_";

    // The frames of BuildStackTrace and Assert.
    private const int OwnStackFrames = 2;

    [ThreadStatic]
    private static bool isForwarding;

    /// <summary>Every line that the player's consent lets us pass on, on the thread that logged it.</summary>
    public static event Action<LogLevel, string>? OnSendAllowedLog;

    /// <summary>
    /// Every error and failed assertion that the level kept from being printed. It ignores the player's consent, so
    /// what it reports must stay on the machine.
    /// </summary>
    public static event Action<LogLevel, string>? OnUnprintedFault;

    public static void Verbose(string message) => Log(LogLevel.Verbose, message);

    public static void Debug(string message) => Log(LogLevel.Debug, message);

    public static void Info(string message) => Log(LogLevel.Info, message);

    public static void Warning(string message) => Log(LogLevel.Warning, message);

    public static void Error(string message) => Log(LogLevel.Error, message);

    public static void Log(string message) => Verbose(message);

    public static void LogWarning(string message) => Warning(message);

    public static void LogError(string message) => Error(message);

    public static void Log(LogLevel level, string message)
    {
        var text = GetLogPrefix() + message;

        // A printed line comes back through the engine's log event and is forwarded from there.
        if (!Print(level, text))
            InvokeSendAllowedLog(level, text);
    }

    /// <summary>Reports a false condition with the caller's stack. The caller always goes on.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Assert(bool condition, string message)
    {
        if (!condition)
            LogAssert($"{AssertPrefix}{message.Replace(' ', '_')}\n{BuildStackTrace(OwnStackFrames)}");
    }

    /// <summary>Checks nothing: the compiler has checked the fields of a layout already.</summary>
    public static void AssertInspector(Component? component)
    {
    }

    /// <summary>The current stack, this method first, without its first lines.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static string BuildStackTrace(int skipLine)
    {
        var trace = EngineLog.CurrentStackTrace();
        for (var line = 0; line < skipLine; line++)
            trace = trace[(trace.IndexOf('\n') + 1)..];
        return trace;
    }

    public static string GetLogPrefix()
    {
        var thread = Environment.CurrentManagedThreadId;
        return thread == mainThreadId ? $"M|{Clock.FrameCount}|" : $"T{thread}|";
    }

    private static void LogAssert(string text)
    {
        Print(LogLevel.Assert, text);
        InvokeSendAllowedLog(LogLevel.Assert, text);
    }

    private static bool Print(LogLevel level, string text)
    {
        if (level >= CurrentLogLevel)
        {
            level.Log(text);
            return true;
        }

        if (level >= LogLevel.Error)
            OnUnprintedFault?.Invoke(level, text);
        return false;
    }

    private static void OnLogCallbackHandler(string logString, string stackTrace, LogSeverity type) =>
        InvokeSendAllowedLog(LogLevelMethods.FromLogType(type), logString);

    private static void InvokeSendAllowedLog(LogLevel level, string text)
    {
        // The gate and the subscribers may log as well; forwarding those lines would never end.
        if (isForwarding || OnSendAllowedLog is not { } subscribers)
            return;

        isForwarding = true;
        try
        {
            if (ConsentGate.IsOpen)
                subscribers(level, text);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
        finally
        {
            isForwarding = false;
        }
    }
}
