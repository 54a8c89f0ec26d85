/*
 * Starts the logger once, when the level is first used, a handler is registered or the load hook
 * runs. Each of these goes through EnsureStarted, which runs Start: it describes the app, hands
 * that table to TraceListener, sets the level and connects the engine's log event to logCallback.
 * From there OnLogCallbackHandler passes the engine's lines on to OnSendAllowedLog.
 */
using System.Text.Json.Nodes;
using Quillory.Backends;
using TesselPlatform.Core;

namespace Corvelle.Diagnostics;

public static partial class Debugger
{
    private static volatile LogLevel currentLogLevel = LogLevel.Silent;
    private static bool hasStarted;

    /// <summary>Raised as the logger starts, if lines may be forwarded by then.</summary>
    public static event Action? OnFinishedInit;

    private static event LogHandler? logCallback;

    /// <summary>0 until the load hook has run.</summary>
    public static int mainThreadId { get; set; }

    public static LogLevel CurrentLogLevel
    {
        get
        {
            EnsureStarted();
            return currentLogLevel;
        }
        set
        {
            // Starting first keeps the InitializeLogLevel call in Start from overwriting the value
            // set here.
            EnsureStarted();
            currentLogLevel = value;
        }
    }

    /// <summary>Prints every line when on, and none when off.</summary>
    public static bool EnableLocalLog
    {
        get => TraceListener.enableLocalLog;
        set
        {
            TraceListener.enableLocalLog = value;
            InitializeLogLevel();
        }
    }

    [LoadHook(LoadPhase.BeforeSplash)]
    public static void OnRuntimeMethodLoad()
    {
        // Set before the start, because GetLogPrefix compares with it to mark this thread's lines
        // with M and the frame count.
        mainThreadId = Environment.CurrentManagedThreadId;
        EnsureStarted();
    }

    public static void SetCurrentLogLevel(LogLevel level) => CurrentLogLevel = level;

    public static void InitializeLogLevel() => CurrentLogLevel = EnableLocalLog ? LogLevel.Verbose : LogLevel.Silent;

    /// <summary>Adds or removes a handler of the lines in the engine's log.</summary>
    public static void RegisterLogCallback(LogHandler? handler, bool register)
    {
        const string Name = "Corvelle.Diagnostics.Debugger.Application::RegisterLogCallback";

        EnsureStarted();
        if (handler is null)
            EngineLog.Error($"{Name} - invalid handle, register : {register}");
        else if (register)
            logCallback += handler;
        else
            logCallback -= handler;
    }

    // Not a static constructor: subscribing to an event must not read the configuration.
    private static void EnsureStarted()
    {
        // The flag goes up before Start runs, so the calls that Start itself makes back into here
        // return at once instead of recursing. Another thread may pass meanwhile and still read
        // Silent.
        if (!Volatile.Read(ref hasStarted) && !Interlocked.Exchange(ref hasStarted, true))
            EngineLog.Guard(Start);
    }

    private static void Start()
    {
        var table = DescribeApplication();
        var banner = new JsonObject();
        foreach (var (key, value) in table)
            banner[key] = value;
        // Written before the event is connected below, so the banner does not reach logCallback.
        EngineLog.Info(banner.ToJsonString());

        TraceListener.Init(table, OnFinishedInit);
        InitializeLogLevel();
        RegisterLogCallback(OnLogCallbackHandler, register: true);
        // Reads logCallback anew for each line, so handlers registered or removed later take
        // effect without another subscription.
        EngineLog.Logged += (text, stackTrace, severity) => logCallback?.Invoke(text, stackTrace, severity);
    }

    private static Dictionary<string, string> DescribeApplication()
    {
        var table = new Dictionary<string, string>
        {
            ["app_id"] = App.Identifier,
            ["app_ver"] = App.Version,
            ["device_model"] = Backend.DeviceSystem.Model,
        };
        if (ApplicationUtil.IsRuntimeGoogleStore || ApplicationUtil.IsRuntimeAmazonStore
            || ApplicationUtil.IsRuntimeAppleStore)
        {
            table["store_type"] = PlatformContext.storeType.ToString();
        }

        return table;
    }
}
