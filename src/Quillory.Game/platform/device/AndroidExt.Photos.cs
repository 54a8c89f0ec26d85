/*
 * Takes photos, picks album pictures and asks for permissions on Android, each with its own static
 * callback field. A request stores the callback, registers a listener for its events and then
 * calls the device; the success handlers pass the path, or the permission code, to Answer.
 * HasPermission stands apart: it returns the device's code directly and needs no callback.
 */
using Corvelle.Diagnostics;
using Quillory.Backends;
using static TesselPlatform.Core.ApplicationUtil;

namespace Corvelle.Native;

public sealed partial class AndroidExt
{
    /// <summary>
    /// One slot for each kind of request: a new request replaces the callback of an earlier one of
    /// its kind that is still waiting.
    /// </summary>
    private static Action<string>? _takePhotoCallback;
    private static Action<string>? _selectAlbumCallback;
    private static Action<int>? _permissionGrantedCallback;

    public static void takePhotoSucceededEvent(string path)
    {
        EngineLog.Info($"takePhotoSucceededEvent: {path}");
        Answer(ref _takePhotoCallback, path);
    }

    /// <summary>
    /// Cancelling is only logged. The caller's callback is not called, so no code should wait for
    /// it to learn that the player backed out.
    /// </summary>
    public static void takePhotoCanceledEvent() => EngineLog.Info("takePhotoCanceledEvent: ");

    public static void selectAlbumSucceededEvent(string path)
    {
        EngineLog.Info($"selectAlbumSucceededEvent: {path}");
        Answer(ref _selectAlbumCallback, path);
    }

    public static void selectAlbumCanceledEvent() => EngineLog.Info("selectAlbumCanceledEvent: ");

    public static void OnPermissionGranted(int code)
    {
        Debugger.Log($"AndroidExt.PermissionRequestCallback : permissionGranted - {code}");
        Answer(ref _permissionGrantedCallback, code);
    }

    public override void TakePhoto(int width, int height, string fileName, Action<string>? callback)
    {
        if (!IsRuntimeAndroid)
            return;
        _takePhotoCallback = callback;
        // Registered before the camera opens, so that its result finds a handler.
        Backend.Device.setListener(new NativeInterfaceManager
        {
            onTakePhotoSucceeded = takePhotoSucceededEvent,
            onTakePhotoCanceled = takePhotoCanceledEvent,
        });
        Backend.Device.takePhoto(width, height, fileName);
    }

    public override void SelectAlbum(int width, int height, string fileName, Action<string>? callback)
    {
        if (!IsRuntimeAndroid)
            return;
        _selectAlbumCallback = callback;
        Backend.Device.setListener(new NativeInterfaceManager
        {
            onSelectAlbumSucceeded = selectAlbumSucceededEvent,
            onSelectAlbumCanceled = selectAlbumCanceledEvent,
        });
        Backend.Device.selectAlbum(width, height, fileName);
    }

    public override void GrantPermission(string permission, Action<int>? callback)
    {
        Debugger.Log($"AndroidExt.GrantPermission : {permission}");
        // Receives the raw code, not a bool; HasImageSharePermission compares it with
        // Permission.Granted.
        _permissionGrantedCallback = callback;
        Backend.Device.setListener(new NativeInterfaceManager { onPermissionGranted = OnPermissionGranted });
        Backend.Device.grantPermission(permission);
    }

    public override int HasPermission(string permission)
    {
        Debugger.Log($"AndroidExt.HasPermission: {permission}");
        return Backend.Device.HasPermission(permission);
    }
}
