using Corvelle.Diagnostics;

namespace TesselPlatform.Base;

/// <summary>Tells objects that are not components of focus changes, pauses and the quit.</summary>
public static class ApplicationEventHelper
{
    private const string RelayName = "TesselPlatformBaseApplicationEventHelper";

    private static readonly HashSet<IApplicationEventListener> listeners = [];

    public static void AddListener(IApplicationEventListener listener) => listeners.Add(listener);

    public static void RemoveListener(IApplicationEventListener listener) => listeners.Remove(listener);

    [LoadHook]
    public static void Initialize()
    {
        Trace(nameof(ApplicationEventHelper), nameof(Initialize), $"Create {RelayName}");
        new SceneObject(RelayName).With(new ApplicationEventComponent()).Keep();
    }

    /// <summary>A copy, so that a listener may add and remove listeners while it is told.</summary>
    internal static List<IApplicationEventListener> InCallOrder() =>
        [.. listeners.OrderBy(listener => listener.callbackOrder)];

    internal static void Trace(string owner, string operation, string step) =>
        Debugger.Verbose($"-------- {owner} :: {operation} :: {step}");
}
