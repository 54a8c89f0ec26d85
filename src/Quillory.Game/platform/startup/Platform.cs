using System.Globalization;
using Corvelle.Diagnostics;

namespace Corvelle;

/// <summary>The kernel of the platform layer: its start-up, its events and the recover point.</summary>
public static partial class Platform
{
    /// <summary>The moment for the backend services to start.</summary>
    public static event Action? InitBAAS;

    public static event Action? OnCompleteInitialize;

    /// <summary>The player is back from a real leave, not from a visit to an outside screen.</summary>
    public static event Action? OnEnterFromApplicationPause;

    public static event Action? OnShowPushPermission;

    public static bool AutoPushPermission { get; set; } = true;

    public static SceneObject? Holder => Module.Holder;

    public static void Init()
    {
        Announce("Platform.Init Start");
        PrepareCalendar(CultureInfo.CurrentCulture.Name);
        Announce("InitConsent");
        InitConsent();
        Announce("InitBAAS");
        InitBAAS?.Invoke();
        Announce("Module.Init");
        Module.Init();
        Announce("Profile.Init");
        Profile.Init();
        Announce("OnCompleteInitialize");
        OnCompleteInitialize?.Invoke();
        Announce("Platform.Init End");
    }

    public static void InvokeOnEnterFromApplicationPause() => OnEnterFromApplicationPause?.Invoke();

    public static void ShowPushPermission() => OnShowPushPermission?.Invoke();

    /// <summary>Call just before an outside screen opens: its pause and resume then do not count as a leave.</summary>
    public static void SetRecoverPoint(string name) => PlatformContext.Instance?.recoverPoint = name;

    public static void SafeCallback(Action? callback) => callback?.Invoke();

    public static void SafeCallback<T>(Action<T>? callback, T value) => callback?.Invoke(value);

    public static void SafeCallback<T1, T2>(Action<T1, T2>? callback, T1 value1, T2 value2) =>
        callback?.Invoke(value1, value2);

    public static void SystemAlert(
        string title, string message, string positiveButton, string? negativeButton, Action<bool>? callback) =>
        NativeInterface.SystemAlert(title, message, positiveButton, negativeButton, callback);

    /// <summary>Sends a message to every active object; none has to receive it.</summary>
    public static void BroadcastMessage(string message, object? param)
    {
        foreach (var root in World.Objects().Where(member => member.Parent is null).ToList())
            root.BroadcastMessage(message, param);
    }

    private static void Announce(string step) => Debugger.Verbose("tesselplatform.core :: " + step);

    // These calendars must have been made once before a date is formatted in their cultures.
    private static void PrepareCalendar(string culture) =>
        _ = culture switch
        {
            "ar-SA" or "ar" => new UmAlQuraCalendar(),
            "th-TH" or "th" => new ThaiBuddhistCalendar(),
            "ps-AF" or "ps" => new HijriCalendar(),
            _ => (Calendar?)null,
        };
}
