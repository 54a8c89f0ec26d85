/*
 * Answers device requests on the desktop with dialogs, notices and fixed values, and reports
 * outcomes to a single listener. The callbacks read the listener field when the player answers, so
 * a listener set while a dialog is open gets that answer, and with none set the answer is dropped.
 * Photo and album requests are declined and report their cancellation before the call returns.
 */
namespace Quillory.Backends;

/// <summary>The device plug-in on the desktop: its screens are dialogs in the game's window.</summary>
public class LocalDevicePlugin : IDevicePlugin
{
    internal const long Megabyte = 1024 * 1024;

    private const int LoudestVolume = 15;

    private INativeInterfaceListener? listener;
    private int mediaVolume = LoudestVolume;

    public bool init() => true;

    public void setListener(INativeInterfaceListener listener) => this.listener = listener;

    public void showAlert(string title, string message, string positive, string negative)
    {
        // OnDismiss runs for Escape or the cross but not for a button, so an alert gives one
        // answer.
        var alert = new Dialog(title) { OnDismiss = () => listener?.alertButtonCanceled() };
        alert.AddText(message);
        var confirm = Answer(positive) with { IsPrimary = true };
        // Buttons run from left to right, so the confirming one stands last.
        alert.AddButtons(negative.Length > 0 ? [Answer(negative), confirm] : [confirm]);
        alert.Show();

        DialogButton Answer(string label) => new(label, () => listener?.alertButtonClicked(label));
    }

    public void showShare(string title, string message) =>
        ShareSheet.Show(title, message, picturePath: null, isCanceled => listener?.showShareClosed(isCanceled));

    public void takePhoto(int width, int height, string fileName)
    {
        Decline("There is no camera here.");
        listener?.takePhotoCanceled();
    }

    public void selectAlbum(int width, int height, string fileName)
    {
        Decline("There is no photo album here.");
        listener?.selectAlbumCanceled();
    }

    /// <summary>
    /// Nobody is asked: the listener hears 2 for WriteStorage and 0 for any other name before this
    /// returns.
    /// </summary>
    public void grantPermission(string permission) => listener?.OnPermissionGranted(HasPermission(permission));

    public int HasPermission(string permission) =>
        permission == Permission.WriteStorage ? Permission.Granted : Permission.Refused;

    public (int x, int y) GetDeviceSize() => (Screen.Width, Screen.Height);

    public bool isRotationLock() => true;

    public bool CanOpenURL(string url) => Links.Resolve(url) is not null;

    public void OpenURL(string url) => Links.Open(url);

    public void OpenStore(string appId) => Decline(Links.NoStore);

    public long getPSS() => Environment.WorkingSet / Megabyte;

    public int GetMediaVolume() => mediaVolume;

    // Only remembered: the system's volume is the user's to set.
    public void SetMediaVolume(int volume) => mediaVolume = Math.Clamp(volume, 0, LoudestVolume);

    public void makePlusOneButton(string url, int annotation, int size, int x, int y) { }

    public void removePlusOneButton() { }

    public string GetWebViewVersion() => "Unknown";

    // A desktop pages memory out without telling.
    public void SetListener(IMemoryListener listener) { }

    /// <summary>
    /// The interrupt is needed although nothing opens, as in Links.Open: only a resume clears the
    /// caller's recover point.
    /// </summary>
    private static void Decline(string reason)
    {
        Notice.Show(reason);
        App.Interrupt();
    }
}
