/*
 * Subscribes to allowed log lines and to the process's unhandled errors at load, and turns them
 * into report entries. Calls to the report service go through
 * FirebaseInitializer.InvokeWithInitSafety, so what arrives early is held until the service check
 * ends, and is dropped if the services turn out unusable.
 */
using System.Runtime.Loader;
using Corvelle;
using Corvelle.Diagnostics;
using Quillory.Backends;

/// <summary>Feeds the crash reports with the forwarded log lines, failed assertions and unhandled errors.</summary>
public static class CrashlyticsInitializer
{
    [LoadHook]
    public static void InitCrashlytics()
    {
        // In the editor nothing is subscribed, so neither log lines nor errors are reported from
        // there.
        if (App.Platform == RunningPlatform.Editor)
            return;

        Debugger.OnSendAllowedLog += OnSendAllowedLog;
        WatchUnhandledErrors();
        // The profile values are read when this action runs, not when it is queued.
        FirebaseInitializer.InvokeWithInitSafety(() =>
        {
            Backend.CrashReports.SetUserId(Profile.VID);
            Backend.CrashReports.SetCustomKey("it", Profile.InstallTimeStr);
            Backend.CrashReports.SetCustomKey("iv", Profile.InstallVersion + Profile.InstallPrefix);
        });
    }

    public static void OnSendAllowedLog(LogLevel level, string message)
    {
        // A failed assertion has only a message, so it is wrapped in an exception to be reported
        // as a non-fatal error. Other levels become plain log lines.
        if (level == LogLevel.Assert)
            ReportCrashlyticsNonFatal(new Exception(message));
        else
            FirebaseInitializer.InvokeWithInitSafety(() => Backend.CrashReports.Log(message));
    }

    public static void ReportCrashlyticsNonFatal(Exception exception) =>
        FirebaseInitializer.InvokeWithInitSafety(() => Backend.CrashReports.LogException(exception));

    /// <summary>Reports errors of the base type only.</summary>
    public static void OnUnresolvedExceptionHandler(object? sender, UnhandledExceptionEventArgs? args)
    {
        try
        {
            // The exact type is compared: a plain Exception is reported, an
            // InvalidOperationException is passed over.
            if (args?.ExceptionObject is Exception error && error.GetType() == typeof(Exception))
                ReportCrashlyticsNonFatal(error);
        }
        catch (Exception)
        {
            EngineLog.Info("CrashlyticsInitializer.OnUnresolvedExceptionHandler:: Failed to resolve exception");
        }
    }

    private static void WatchUnhandledErrors()
    {
        AppDomain.CurrentDomain.UnhandledException += OnUnresolvedExceptionHandler;

        // The process may outlive the game's load context, which this subscription would keep in memory.
        AssemblyLoadContext.GetLoadContext(typeof(CrashlyticsInitializer).Assembly)?.Unloading +=
            _ => AppDomain.CurrentDomain.UnhandledException -= OnUnresolvedExceptionHandler;
    }
}
