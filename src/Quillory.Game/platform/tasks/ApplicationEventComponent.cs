/*
 * Each engine callback hands Relay a name for the trace and the call to make on a listener. Relay
 * then tells the listeners one after another, lowest callbackOrder first. ApplicationEventHelper
 * keeps the listeners and creates the object that carries this component.
 */
namespace TesselPlatform.Base;

/// <summary>Relays the engine's application events to the listeners of <see cref="ApplicationEventHelper"/>.</summary>
public sealed class ApplicationEventComponent : Component
{
    protected override void OnWake() => Trace(nameof(OnWake), $"InstanceId {Object.InstanceId}");

    protected override void OnFocusChanged(bool focused) =>
        Relay(nameof(IApplicationEventListener.OnApplicationFocus), listener => listener.OnApplicationFocus(focused));

    protected override void OnPauseChanged(bool paused) =>
        Relay(nameof(IApplicationEventListener.OnApplicationPause), listener => listener.OnApplicationPause(paused));

    protected override void OnQuit() =>
        Relay(nameof(IApplicationEventListener.OnApplicationQuit), listener => listener.OnApplicationQuit());

    private static void Relay(string operation, Action<IApplicationEventListener> tell)
    {
        Trace(operation, "Start");
        // Walks a snapshot: a listener removed during the round is still told, and one added waits
        // for the next event.
        foreach (var listener in ApplicationEventHelper.InCallOrder())
        {
            Trace(operation, listener.GetType().Name);
            // An exception here ends the round, so later listeners are not told and "End" is not
            // traced.
            tell(listener);
        }

        Trace(operation, "End");
    }

    private static void Trace(string operation, string step) =>
        ApplicationEventHelper.Trace(nameof(ApplicationEventComponent), operation, step);
}
