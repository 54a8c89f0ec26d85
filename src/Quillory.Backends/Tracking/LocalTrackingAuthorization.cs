/*
 * The answer lives in the preferences, and Status reads it back each time. RequestAuthorization
 * shows the dialog only while that is undetermined; both paths end by raising
 * AuthorizationRequestDone.
 */
namespace Quillory.Backends;

/// <summary>Asks in a dialog in the game's window, and remembers the answer.</summary>
public class LocalTrackingAuthorization : ITrackingAuthorization
{
    private const string StatusKey = "LocalTrackingAuthorization.Status";

    public event Action<AuthorizationStatus>? AuthorizationRequestDone;

    public Version SystemVersion { get; init; } = new(17, 0);

    public AuthorizationStatus Status => (AuthorizationStatus)Preferences.GetInt(StatusKey);

    public void RequestAuthorization()
    {
        if (Status != AuthorizationStatus.NOT_DETERMINED)
        {
            // Posted, so the event comes after this call has returned, as it does when a dialog is
            // shown.
            MainThread.Post(() => AuthorizationRequestDone?.Invoke(Status));
            return;
        }

        // Dismissing stores the undetermined state, so the next request asks again.
        var dialog = new Dialog("Allow tracking?") { OnDismiss = () => Answer(AuthorizationStatus.NOT_DETERMINED) };
        dialog.AddText($"May {App.ProductName} use this device's advertising id to choose and measure ads?");
        dialog.AddNote("This is a local stand-in for the system's question.");
        dialog.AddButtons(
            new("Don't allow", () => Answer(AuthorizationStatus.DENIED)),
            new("Allow", () => Answer(AuthorizationStatus.AUTHORIZED)));
        dialog.Show();
    }

    private void Answer(AuthorizationStatus status)
    {
        // Stored before the event is raised, so that handlers reading Status see the new answer.
        Preferences.SetInt(StatusKey, (int)status);
        Preferences.Flush();
        AuthorizationRequestDone?.Invoke(status);
    }
}
