/*
 * Waits for Platform.InitBAAS, lets a few frames pass and then starts the services by store: the
 * Google store checks dependencies first, the Apple store opens them directly, and any other store
 * counts as failed. Success and failure both end in PublishOnFinishInitEvents, which marks the
 * check as finished and releases the held actions. Two flags carry the state: one says that the
 * check has ended, the other that the services are usable. The second is settled before the first
 * is set, so whoever sees a finished check also sees its final result.
 */
using Corvelle;
using Corvelle.Diagnostics;
using Quillory.Backends;
using TesselPlatform.Core;

/// <summary>Starts the backend services once, and holds calls to them back until their check has ended.</summary>
public static partial class FirebaseInitializer
{
    private const int StartDelayFrames = 5;

    private static readonly Lock heldLock = new();
    private static readonly List<Action> SetUserPropertyAfterInit = [];
    private static readonly List<Action> OnFinishInitialize = [];
    /// <summary>
    /// Volatile because SafeInvoke reads it outside the lock, on whichever thread called.
    /// </summary>
    private static volatile bool checkAndFixedFirebase;
    private static volatile bool finishedCheckFirebase;

    /// <summary>The services are usable.</summary>
    public static bool CheckAndFixedFirebase => checkAndFixedFirebase;

    /// <summary>The check has ended, whichever way.</summary>
    public static bool FinishedCheckFirebase => finishedCheckFirebase;

    [LoadHook]
    public static void BeforeSceneLoad()
    {
        Platform.InitBAAS += Init;
        Platform.OnShowPushPermission += () =>
        {
            if (ApplicationUtil.IsAppleStore)
                RegisterFirebaseMessagingTokenReceive();
        };
    }

    public static void Init() => TaskManager.DoNextFrame(DelayInit, StartDelayFrames);

    /// <summary>Runs the action now or when the check ends, if the services are usable. For any thread.</summary>
    public static void InvokeWithInitSafety(Action? action) => RunOrHold(OnFinishInitialize, action);

    public static void SetUserPropertyWithInitSafety(string key, string value) =>
        RunOrHold(SetUserPropertyAfterInit, () =>
        {
            Debugger.Log($"FirebaseInitializer.SetUserPropertyWithInitSafety::key: {key}, value: {value}");
            Backend.Analytics.SetUserProperty(key, value);
        });

    /// <summary>
    /// Drops the action when the services are not usable, even if the check is still running.
    /// InvokeWithInitSafety is the one that waits.
    /// </summary>
    public static void SafeInvoke(Action? action)
    {
        if (checkAndFixedFirebase)
            action?.Invoke();
    }

    private static void RunOrHold(List<Action> held, Action? action)
    {
        // Testing the flag and adding to the list share one lock with the publisher. Without it,
        // an action could be added just after the lists were emptied and never run.
        lock (heldLock)
        {
            if (!finishedCheckFirebase)
            {
                held.Add(() => SafeInvoke(action));
                return;
            }
        }

        // Runs outside the lock, so a slow action does not hold up other threads.
        SafeInvoke(action);
    }

    private static void DelayInit()
    {
        EngineLog.Info("tesselplatform.firebase :: Init Start");
        if (ApplicationUtil.IsGoogleStore)
            CheckDependencies();
        else if (ApplicationUtil.IsAppleStore)
            OnSuccessInitialize();
        else
            OnFailInitialize();
    }

    private static void CheckDependencies()
    {
        // Catches a check that throws before it returns its task. A task that fails later is
        // handled in CoAwaitCheck.
        try
        {
            TaskManager.StartRoutine(CoAwaitCheck(Backend.ServiceApp.CheckDependenciesAsync()));
        }
        catch (Exception exception)
        {
            Debugger.LogError($"Firebase Initialize Exception: {exception}");
            OnFailInitialize();
        }
    }

    private static IEnumerator CoAwaitCheck(Task<DependencyStatus> check)
    {
        yield return Wait.Until(() => check.IsCompleted);
        // An InvalidOperationException is left out of the error log but still fails the start
        // below. A cancelled check has no exception, so it fails without an error line too.
        if (check.Exception?.GetBaseException() is { } error and not InvalidOperationException)
            Debugger.LogError($"Firebase Initialize Exception(not invalid): {error}");

        if (check.IsCompletedSuccessfully && check.Outcome() == DependencyStatus.Available)
            OnSuccessInitialize();
        else
            OnFailInitialize();
    }

    private static void OnSuccessInitialize()
    {
        Debugger.Log("FirebaseInitializer.OnSuccessInitialize::");
        try
        {
            // The services must be open before the calls that follow. The usable flag comes last,
            // so an exception in any step leaves it false and the held actions are dropped.
            Backend.ServiceApp.Open();
            InitAnalyticsCollectionEnabled();
            RegisterFirebaseMessagingTokenReceive();
            Backend.Analytics.SetUserId(Profile.VID);
            checkAndFixedFirebase = true;
        }
        finally
        {
            // Whatever failed, the check must end: others wait for it without a limit.
            PublishOnFinishInitEvents();
        }
    }

    private static void OnFailInitialize()
    {
        Debugger.Log("FirebaseInitializer.OnFailInitialize::");
        PublishOnFinishInitEvents();
    }

    private static void PublishOnFinishInitEvents()
    {
        Action[] held;
        lock (heldLock)
        {
            finishedCheckFirebase = true;
            // User properties run before the other held actions, whichever were queued first.
            held = [.. SetUserPropertyAfterInit, .. OnFinishInitialize];
            SetUserPropertyAfterInit.Clear();
            OnFinishInitialize.Clear();
        }

        // The flag is already set, so an action that calls InvokeWithInitSafety from here runs its
        // own action at once instead of queueing it. Another thread's new action may likewise
        // overtake those still held.
        foreach (var action in held)
            EngineLog.Guard(action);
        Debugger.Log("tesselplatform.firebase :: Init End");
    }

    private static void InitAnalyticsCollectionEnabled()
    {
        // When no consent for targeted ads is needed, the collection setting is left untouched.
        // Otherwise it starts from the accepted terms and follows later changes of consent.
        if (!Platform.IsNeedTargetingAdsAgree())
            return;
        Backend.Analytics.SetCollectionEnabled(Platform.IsTOSAgreed);
        Platform.OnChangeConsentAgree += (_, agreed) => Backend.Analytics.SetCollectionEnabled(agreed);
    }
}
