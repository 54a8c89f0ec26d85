/*
 * Gives the game static access to the device by forwarding calls to impl, which is an AndroidExt
 * unless another is assigned. Calls that go through Visit set a recover point first; the rest,
 * OpenStore and GrantPermission among them, go to impl directly. The locale, the display metrics
 * and the screen's DPI are read on first use and then kept in static fields. The device id is kept
 * in the preferences, and StoreDeviceId is where a new one is written.
 */
using Corvelle.Native;
using Quillory.Backends;
using TesselPlatform.Core;

namespace Corvelle;

/// <summary>The door to the device. It sets a recover point before each screen that lies outside the game.</summary>
public static class NativeInterface
{
    internal const string DeviceIdKey = "DeviceUniqueId";

    private const string SharePoint = "showshare";
    private const string AlertPoint = "showalert";
    /// <summary>
    /// Compared with the screen's diagonal, not its width.
    /// </summary>
    private const float SmallestTabletInches = 6;

    /// <summary>
    /// Empty means not yet asked. A locale that changes while the game runs is not seen once this
    /// is filled.
    /// </summary>
    private static string _currentLocaleID = "";
    /// <summary>
    /// Zero means not yet measured, so a reading of 0 is not kept and the next access measures
    /// again.
    /// </summary>
    private static float _screenDPI;
    private static DisplayMetrics? displayMetrics;

    public static DisplayMetrics DisplayMetrics => displayMetrics ??= Backend.DeviceSystem.getMetrics();

    public static float ScreenDPI => _screenDPI != 0 ? _screenDPI : _screenDPI = GetScreenDPI();

    /// <summary>
    /// Replacing it does not clear the cached locale, so an assignment must come before the first
    /// read of the locale to affect it.
    /// </summary>
    internal static NativeInterfaceBase impl { get; set; } = new AndroidExt();

    public static bool IsMusicPlaying() => impl.IsMusicPlaying();

    public static string GetCurrentLocaleID() =>
        _currentLocaleID.Length > 0 ? _currentLocaleID : _currentLocaleID = impl.GetCurrentLocaleID();

    public static string GetBundleVersion() => impl.GetBundleVersion();

    public static string GetBundleIdentifier() => impl.GetBundleIdentifier();

    public static string VendorIdentifier() => impl.VendorIdentifier();

    /// <summary>
    /// NoIdentifier is swapped for the profile's UUID and does not reach the caller. AndroidExt
    /// only hides the virtual method with a static one, so with it as impl the call runs the base
    /// version and the UUID is returned.
    /// </summary>
    public static string AdvertiserIdentifier() =>
        impl.AdvertiserIdentifier() is var id and not NativeInterfaceBase.NoIdentifier ? id : Profile.UUID;

    /// <summary>The stored device id, whatever it holds; one is made when there is none.</summary>
    public static string StaticAdvertiserIdentifier() =>
        Preferences.HasKey(DeviceIdKey)
            ? Preferences.GetString(DeviceIdKey)
            : StoreDeviceId(impl.AdvertiserIdentifier());

    public static Vector2 GetContentSize() => impl.GetContentSize();

    public static Vector2 GetDeviceSize() => impl.GetDeviceSize();

    public static bool CanOpenURL(string url) => impl.CanOpenURL(url);

    public static void OpenURL(string url) => Visit("openurl").OpenURL(url);

    public static void OpenStore(string appid) => impl.OpenStore(appid);

    public static void OpenReviewPage(string appid) => Visit("openReviewPage").OpenReviewPage(appid);

    public static bool IsCloudAvailable() => impl.IsCloudAvailable();

    public static void SystemAlert(
        string title, string message, string positiveButton, string? negativeButton, Action<bool>? callback) =>
        Visit("alert").SystemAlert(title, message, positiveButton, negativeButton, callback);

    public static void ShowWebPage(string url) => Visit("webpage").ShowWebPage(url);

    public static void ChoosePhotoAlbum(Action<Texture?>? callback) => Visit("photoalbum").ChoosePhotoAlbum(callback);

    public static bool HasCamera() => impl.HasCamera();

    public static void ShowShare(string title, string message) => Visit(SharePoint).ShowShare(title, message);

    public static void ShowShare(string title, string message, Action<bool>? callback) =>
        Visit(SharePoint).ShowShare(title, message, callback);

    public static void ShowShare(string title, string message, Texture texture, Action<bool>? callback) =>
        Visit(SharePoint).ShowShare(title, message, texture, callback);

    public static void TakePhoto(int width, int height, string fileName, Action<string>? callback) =>
        Visit("takephoto").TakePhoto(width, height, fileName, callback);

    public static void GrantPermission(string permission, Action<int>? callback) =>
        impl.GrantPermission(permission, callback);

    public static int HasPermission(string permission) => impl.HasPermission(permission);

    public static void SelectAlbum(int width, int height, string fileName, Action<string>? callback) =>
        Visit("selectalbum").SelectAlbum(width, height, fileName, callback);

    public static void ShowAlert(string title, string message, string positiveButton, Action<bool>? callback) =>
        Visit(AlertPoint).ShowAlert(title, message, positiveButton, callback);

    public static void ShowAlert(
        string title, string message, string positiveButton, string negativeButton, Action<bool>? callback) =>
        Visit(AlertPoint).ShowAlert(title, message, positiveButton, negativeButton, callback);

    public static float GetUsedMemoryByMegabytes() => impl.GetUsedMemoryByMegabytes();

    /// <summary>
    /// Measures anew at each call, though on Android from the cached metrics; ScreenDPI keeps the
    /// result. It uses the vertical density there and does not ask impl.
    /// </summary>
    public static float GetScreenDPI() => ApplicationUtil.IsRuntimeAndroid ? DisplayMetrics.ydpi : Screen.Dpi;

    public static string GetWebViewVersion() => impl.GetWebViewVersion();

    public static bool IsTablet()
    {
        if (!ApplicationUtil.IsRuntimeAndroid)
            return false;
        // Pixels divided by pixels per inch give each side in inches, and the vector's length is
        // the diagonal. For example, 1600 x 2560 at 320 dpi is 5 x 8 inches, about 9.4, so a
        // tablet; 1080 x 1920 at 480 dpi is 2.25 x 4 inches, about 4.6, so not.
        var (width, height, xdpi, ydpi) = DisplayMetrics;
        return new Vector2(width / xdpi, height / ydpi).Length() >= SmallestTabletInches;
    }

    /// <summary>
    /// Shared by both StaticAdvertiserIdentifier methods, here and in AndroidExt, so that a device
    /// id is made and stored by one rule.
    /// </summary>
    internal static string StoreDeviceId(string advertisingId)
    {
        // The marker "empty" must not be stored as an id, or devices without an advertising id
        // would all share it. Any other text is stored unchanged.
        var id = advertisingId == NativeInterfaceBase.NoIdentifier ? Profile.NewDeviceId() : advertisingId;
        SavedPrefs.Set(DeviceIdKey, id);
        return id;
    }

    /// <summary>
    /// Returns impl so that a caller can chain the visit onto it: the recover point is then set
    /// before the device call starts, even if that call throws.
    /// </summary>
    private static NativeInterfaceBase Visit(string recoverPoint)
    {
        Platform.SetRecoverPoint(recoverPoint);
        return impl;
    }
}
