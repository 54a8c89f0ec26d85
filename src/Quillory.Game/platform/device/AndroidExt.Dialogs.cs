/*
 * Shows native alerts and share sheets on Android and brings their outcome back to the caller. A
 * request stores its callback in a static field, registers a listener and only then calls the
 * device; the matching static event handler later passes the result to Answer with that field.
 * Sharing a picture first settles the storage permission through HasImageSharePermission, which
 * may go through GrantPermission.
 */
using Corvelle.Diagnostics;
using Quillory.Backends;
using static TesselPlatform.Core.ApplicationUtil;

namespace Corvelle.Native;

public sealed partial class AndroidExt
{
    private const string SharedPictureName = "shot.png";

    /// <summary>
    /// Non-null means that an alert is waiting for its answer, and ShowAlert then refuses another.
    /// </summary>
    private static Action<bool>? _alertCallback;
    /// <summary>
    /// The device reports a click by label only, so the positive label is kept for comparison. With
    /// "OK" stored, a click on "OK" answers true and one on "Later" false; two buttons with the
    /// same label would both answer true.
    /// </summary>
    private static string _positiveButton = "";
    private static Action<bool>? _showShareCallback;

    public static void alertButtonClickedEvent(string label)
    {
        EngineLog.Info($"alertButtonClickedEvent: {label}");
        Answer(ref _alertCallback, label == _positiveButton);
    }

    public static void alertButtonCanceledEvent()
    {
        EngineLog.Info("alertCanceledEvent");
        Answer(ref _alertCallback, false);
    }

    /// <summary>
    /// True here means that the player cancelled, the reverse of the alert's callback, where true
    /// is the positive button.
    /// </summary>
    public static void shareClosedEvent(bool isCanceled)
    {
        EngineLog.Info("shareClosedEvent");
        Answer(ref _showShareCallback, isCanceled);
    }

    public override void SystemAlert(
        string title, string message, string positiveButton, string? negativeButton, Action<bool>? callback) =>
        ShowAlert(title, message, positiveButton, negativeButton ?? "", callback);

    public override void ShowAlert(string title, string message, string positiveButton, Action<bool>? callback) =>
        ShowAlert(title, message, positiveButton, "", callback);

    public override void ShowAlert(
        string title, string message, string positiveButton, string negativeButton, Action<bool>? callback)
    {
        // The second alert is not shown and its callback is not called. An alert with a null
        // callback leaves the field empty and so blocks no later one.
        if (_alertCallback is not null)
        {
            EngineLog.Info("alertCallBack is not null!! 2nd call is ignored..");
            return;
        }

        // Leaves before the callback is stored; otherwise, with no device to answer, the field
        // would stay occupied and block later alerts.
        if (!IsRuntimeAndroid)
            return;

        (_alertCallback, _positiveButton) = (callback, positiveButton);
        Backend.Device.setListener(new NativeInterfaceManager
        {
            onAlertButtonClicked = alertButtonClickedEvent,
            onAlertButtonCanceled = alertButtonCanceledEvent,
        });
        Backend.Device.showAlert(title, message, positiveButton, negativeButton);
    }

    public override void ShowShare(string title, string message)
    {
        if (IsRuntimeAndroid)
            Backend.Device.showShare(title, message);
    }

    public override void ShowShare(string title, string message, Action<bool>? callback)
    {
        if (!IsRuntimeAndroid)
            return;
        // A later share replaces a callback that is still waiting, as there is no check like the
        // one in ShowAlert.
        _showShareCallback = callback;
        Backend.Device.setListener(new NativeInterfaceManager { onShareClosed = shareClosedEvent });
        Backend.Device.showShare(title, message);
    }

    /// <summary>The callback runs only when the picture is not permitted and the text is shared alone.</summary>
    public override void ShowShare(string title, string message, Texture texture, Action<bool>? callback) =>
        HasImageSharePermission(Permission.WriteStorage, isPermitted =>
        {
            // SavePicture runs only once permission is known. If it fails, send still goes out,
            // with a null path.
            if (isPermitted)
                Backend.DeviceSystem.send(title, message, SavePicture(texture));
            else
                ShowShare(title, message, callback);
        });

    /// <summary>Answers as soon as it is known, which may take a question to the player.</summary>
    public void HasImageSharePermission(string permissionKey, Action<bool> onKnown)
    {
        Debugger.Log($"AndroidExt.HasImageSharePermission : permissionKey - {permissionKey}");
        // Only MayBeRequested leads to a prompt. With any other code onKnown runs before this
        // method returns, so callers must be ready for both timings.
        var code = HasPermission(permissionKey);
        if (code == Permission.MayBeRequested)
            GrantPermission(permissionKey, answer => onKnown(answer == Permission.Granted));
        else
            onKnown(code == Permission.Granted);
    }

    /// <summary>
    /// Returns the path of the written file, or null after a file failure. The name is fixed, so
    /// each picture overwrites the one shared before.
    /// </summary>
    private static string? SavePicture(Texture texture)
    {
        var path = Path.Combine(App.DataFolder, SharedPictureName);
        try
        {
            File.WriteAllBytes(path, texture.EncodePng());
            return path;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            EngineLog.Warning($"AndroidExt.ShowShare : the picture is left out: {exception.Message}");
            return null;
        }
    }
}
