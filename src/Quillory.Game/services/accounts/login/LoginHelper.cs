/*
 * Gives the game one entry point for signing in, whichever account back end and providers are in
 * use. SetInstance installs the back end and AddLoginBridge registers a provider for each type;
 * Login looks the bridge up, passes it to the back end and, on success, stores the type in the
 * preferences before raising events. The stored type later tells Logout which provider to leave,
 * and tells a start-up with a kept user which name and id to announce.
 */
using Corvelle;
using Corvelle.Diagnostics;
using TesselPlatform.AnalyticsBase;

namespace TesselPlatform.Login;

/// <summary>Signs in with a provider named by type, and remembers which was used last. Main thread only.</summary>
public static class LoginHelper
{
    private const string anonymousBridgeName = "ANONYMOUS";
    private const string LoggedInTypeKey = "LH_LOGGEDIN_TYPE";
    private const string SuccessLog = "------------------ OnSuccessLogin !! _ with";

    private static readonly Dictionary<LoginBridge.TYPE, LoginBridge?> loginBridges = [];
    private static LoginHelperInstance? instance;

    /// <summary>With the bridge's name and unique id.</summary>
    public static event Action<string, string?>? OnSuccessLogin;

    public static event Action? OnSuccessLogout;

    /// <summary>The back end started up and found a signed-in user; with the bridge's name and unique id.</summary>
    public static event Action<string, string?>? OnInitWithLoggedIn;

    /// <summary>
    /// Without a back end, the first read creates the mock one and does not call its Initialize;
    /// SetInstance(null) leads back to this.
    /// </summary>
    public static LoginHelperInstance Instance => instance ??= new MockLoginHelperInstance();

    public static LoginBridge.TYPE LoggedInType
    {
        get => (LoginBridge.TYPE)Preferences.GetInt(LoggedInTypeKey);
        private set
        {
            Preferences.SetInt(LoggedInTypeKey, (int)value);
            Preferences.Flush();
        }
    }

    public static string UserId => Instance.UserId;

    public static bool IsLogin => Instance.IsLogin;

    public static void SetInstance(LoginHelperInstance? instance)
    {
        LoginHelper.instance = instance;
        instance?.Initialize(AnnounceKeptUser);
    }

    /// <summary>
    /// Adding a type twice throws, while a null bridge is accepted and later treated as an
    /// unsupported provider.
    /// </summary>
    public static void AddLoginBridge(LoginBridge.TYPE type, LoginBridge? loginBridge) =>
        loginBridges.Add(type, loginBridge);

    public static bool IsCurrentPlatformSupported(LoginBridge.TYPE type)
    {
        // A bridge that throws while it is asked counts as unsupported, so a caller can query any
        // type without handling errors.
        try
        {
            return BridgeOf(type)?.IsCurrentPlatformSupported ?? false;
        }
        catch (Exception exception)
        {
            Debugger.Log($"LoginHelper::{exception.Message}");
            return false;
        }
    }

    public static void Login(LoginBridge.TYPE type, Action<bool>? callback)
    {
        if (BridgeOf(type) is not { } bridge)
        {
            callback?.Invoke(false);
            // NONE fails quietly, with only the callback's false. For another type the condition
            // is false and the assert reports whether the bridge is null or was not registered, as
            // with APPLE in a Google store build.
            Debugger.Assert(type == LoginBridge.TYPE.NONE, loginBridges.ContainsKey(type)
                ? $"{type}'s LoginBridge is null'"
                : $"does not have {type}'s LoginBridge'");
            return;
        }

        Platform.SetRecoverPoint(nameof(LoginHelper));
        Instance.Login(bridge, result =>
        {
            Debugger.Log($"LoginHelper::Login result : {result}");
            // Runs before the callback, so LoggedInType already names the new provider there.
            if (result)
                AnnounceLogin(type, bridge);
            callback?.Invoke(result);
        });
    }

    /// <summary>A step that fails ends the logout there, and is only logged.</summary>
    public static void Logout()
    {
        try
        {
            Instance.Logout();
            // The stored type picks the bridge, so it may be set to NONE only after this call.
            BridgeOf(LoggedInType)?.Logout();
            LoggedInType = LoginBridge.TYPE.NONE;
            OnSuccessLogout?.Invoke();
        }
        catch (Exception exception)
        {
            Debugger.Log($"LoginHelper::{exception.Message}");
        }
    }

    internal static void SendLoginLogEvent(string method) => AnalyticsHelper.LogEvent(
        "login", ANALYTICS_TYPE.FIREBASE, new Dictionary<string, string> { ["method"] = method });

    private static LoginBridge? BridgeOf(LoginBridge.TYPE type) =>
        type == LoginBridge.TYPE.NONE ? null : loginBridges.GetValueOrDefault(type);

    private static void AnnounceLogin(LoginBridge.TYPE type, LoginBridge bridge)
    {
        SendLoginLogEvent(type.ToString());
        // Set ahead of the event, so its handlers read the new type.
        LoggedInType = type;
        Debugger.Log($"{SuccessLog} LoginHelper.Login _ {type}");
        OnSuccessLogin?.Invoke(bridge.BridgeName, bridge.UniqueId);
    }

    private static void AnnounceKeptUser()
    {
        // A stored type of NONE, or one without a bridge, is announced as anonymous with
        // Profile.VID in place of a provider's id.
        if (BridgeOf(LoggedInType) is { } bridge)
        {
            Debugger.Log($"{SuccessLog} Initialize _ {LoggedInType}");
            OnInitWithLoggedIn?.Invoke(bridge.BridgeName, bridge.UniqueId);
        }
        else
        {
            Debugger.Log($"{SuccessLog} Initialize _ Anonymous");
            OnInitWithLoggedIn?.Invoke(anonymousBridgeName, Profile.VID);
        }
    }
}
