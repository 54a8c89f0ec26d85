/*
 * Listens for push tokens and messages and passes them on to the game on the main thread.
 * RegisterFirebaseMessagingTokenReceive is called after a successful start and, on the Apple
 * store, when push permission is shown; isListening keeps a second call from subscribing twice. An
 * arriving token is stored, logged to analytics in pieces and then raised as an event.
 */
using Corvelle;
using Corvelle.Diagnostics;
using Quillory.Backends;
using TesselPlatform.AnalyticsBase;
using TesselPlatform.Core;

public static partial class FirebaseInitializer
{
    public const string REGISTERED_FBM_TOKEN = "registered_fbm_token";

    private const int LongestEventValue = 64;

    private static bool isListening;
    private static string? firebaseDeviceToken;

    /// <summary>Raised on the main thread for every messaging token.</summary>
    public static event EventHandler<string>? OnTokenReceived;

    /// <summary>Raised on the main thread for every push message.</summary>
    public static event EventHandler<PushMessage>? OnMessageReceived;

    public static string? FirebaseDeviceToken => firebaseDeviceToken;

    public static void OnFIRTokenReceived(object? sender, string token) =>
        TaskManager.ExecuteOnMainThread(() =>
        {
            Debugger.Log("FirebaseInitializer.OnFIRTokenReceived::devicetoken:");
            // Set before the event is raised, so its handlers can already read
            // FirebaseDeviceToken.
            firebaseDeviceToken = token;
            // Each piece becomes a value of its own, at most 64 characters long: a token of 140
            // characters is sent as 64, 64 and 12.
            AnalyticsHelper.LogEvent("devicetoken", [.. SplitStrByPartLen(token, LongestEventValue).Cast<object>()]);
            OnTokenReceived?.Invoke(sender, token);
        });

    public static void OnFIRMessageReceived(object? sender, PushMessage message) =>
        TaskManager.ExecuteOnMainThread(() =>
        {
            Debugger.Log("FirebaseInitializer.OnFIRMessageReceived::");
            OnMessageReceived?.Invoke(sender, message);
        });

    /// <summary>The last part is always shorter than the others, and so may be empty.</summary>
    public static string[] SplitStrByPartLen(string str, int partLen) =>
    [
        .. Enumerable.Range(0, str.Length / partLen + 1)
            .Select(i => str[(i * partLen)..Math.Min((i + 1) * partLen, str.Length)]),
    ];

    private static void RegisterFirebaseMessagingTokenReceive()
    {
        var isRegistered = Preferences.HasKey(REGISTERED_FBM_TOKEN);
        // The Google store needs no permission here. The Apple store needs automatic permission or
        // a registration from before, and any other store never listens.
        var isAllowedOnApple = ApplicationUtil.IsAppleStore && (Platform.AutoPushPermission || isRegistered);
        if (isListening || !(ApplicationUtil.IsGoogleStore || isAllowedOnApple))
            return;

        isListening = true;
        Backend.Messaging.TokenReceived += OnFIRTokenReceived;
        Backend.Messaging.MessageReceived += OnFIRMessageReceived;
        // Reached with true only for a first registration on the Apple store. It records the same
        // key that the test above looks for.
        if (isAllowedOnApple && !isRegistered)
        {
            Backend.Messaging.RegistersTokenAtStart = true;
            SavedPrefs.Set(REGISTERED_FBM_TOKEN, 1);
        }
    }
}
