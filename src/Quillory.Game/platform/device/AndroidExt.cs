/*
 * Answers the game's device questions by passing them to Backend.Device and Backend.DeviceSystem,
 * with a fixed answer or no action where the runtime does not fit. NativeInterface holds an
 * instance as its impl and calls the overrides, while the static members are reached through the
 * class itself. An id flows from the store's advertising id, through the stored device id, to the
 * hash that VendorIdentifier returns. The country code is kept in a static field, so all instances
 * share it.
 */
using System.Text;
using Corvelle.Diagnostics;
using Quillory.Backends;
using static TesselPlatform.Core.ApplicationUtil;

namespace Corvelle.Native;

/// <summary>The bridge over the device plug-in and the device's system.</summary>
public sealed partial class AndroidExt : NativeInterfaceBase
{
    /// <summary>
    /// Empty until the country has been read. On Android the first non-empty answer is kept for the
    /// rest of the process; elsewhere each call sets the default again.
    /// </summary>
    private static string _locale = "";

    /// <summary>The device's advertising id. The overridable operation of this name keeps its neutral answer.</summary>
    public static new string AdvertiserIdentifier()
    {
        // A failed call and the throws below end in the same catch, so a caller gets NoIdentifier
        // and a warning in the log instead of an exception.
        try
        {
            if (IsRuntimeGoogleStore)
                return Backend.DeviceSystem.getAdvertisingId() ?? throw new InvalidOperationException("AdInfo is null");
            // On a runtime of neither store there is nothing to ask, so NoIdentifier is returned
            // without a warning.
            return IsRuntimeAmazonStore ? AmazonAdvertisingId() : NoIdentifier;
        }
        catch (Exception exception)
        {
            EngineLog.Warning($"AndroidExt.AdvertiserIdentifier fail : {exception.Message}");
            return NoIdentifier;
        }
    }

    /// <summary>The stored device id; one that holds nothing of use is replaced.</summary>
    public static string StaticAdvertiserIdentifier() =>
        Preferences.GetString(NativeInterface.DeviceIdKey) is var id and not ("" or NoIdentifier)
            ? id
            : NativeInterface.StoreDeviceId(AdvertiserIdentifier());

    public static bool HasSystemFeature(string feature)
    {
        var has = Backend.DeviceSystem.hasSystemFeature(feature);
        EngineLog.Info($"AndroidExt.hasSystemFeature for {feature} returned {has}");
        return has;
    }

    public static int GetMediaVolume() => Backend.Device.GetMediaVolume();

    public static void SetMediaVolume(int volume) => Backend.Device.SetMediaVolume(volume);

    public static void MakePlusOneButton(string url, int annotation, int size, int x, int y)
    {
        if (IsRuntimeAndroid)
            Backend.Device.makePlusOneButton(url, annotation, size, x, y);
    }

    public static void RemovePlusOneButton()
    {
        if (IsRuntimeAndroid)
            Backend.Device.removePlusOneButton();
    }

    /// <summary>
    /// This static hides the virtual method and does not override it: a call through
    /// NativeInterfaceBase runs the base version, which also answers false.
    /// </summary>
    public static new bool SaveUserDataToCloud() => false;

    public static new bool LoadUserDataFromCloud() => false;

    public override string GetCurrentLocaleID()
    {
        // The runtime is tested before the cache, so off Android the device system is not asked.
        if (!IsRuntimeAndroid)
            _locale = DefaultCountry;
        else if (_locale.Length == 0)
            _locale = Backend.DeviceSystem.getCountry();
        EngineLog.Info($"Current Locale : {_locale}");
        return _locale;
    }

    public override string VendorIdentifier()
    {
        var id = StaticAdvertiserIdentifier();
        // The id can still be empty here: an empty advertising id is neither null nor
        // NoIdentifier, so StoreDeviceId stores and returns it as it is.
        if (id.Length == 0)
        {
            Debugger.LogWarning("AndroidExt::VendorIdentifier - ADID not found using UUID");
            id = Profile.UUID;
        }

        // The 16 digest bytes become 32 lowercase hex digits. A change of encoding, hash or letter
        // case would give the same device another vendor id.
        return Convert.ToHexStringLower(Md5.HashData(Encoding.ASCII.GetBytes(id)));
    }

    public override Vector2 GetContentSize() => Backend.DeviceSystem.getContentSize();

    public override Vector2 GetDeviceSize()
    {
        var (x, y) = Backend.Device.GetDeviceSize();
        return new Vector2(x, y);
    }

    public override bool HasCamera()
    {
        var count = Backend.DeviceSystem.getNumberOfCameras();
        EngineLog.Info($"AndroidExt.Camera.getNumberOfCameras : {count}");
        return count > 0;
    }

    public override float GetUsedMemoryByMegabytes() => Backend.Device.getPSS();

    public override string GetWebViewVersion() => Backend.Device.GetWebViewVersion();

    public override bool CanOpenURL(string url) => Backend.Device.CanOpenURL(url);

    public override void OpenURL(string url) => Backend.Device.OpenURL(url);

    /// <summary>
    /// Does nothing when the runtime belongs to neither store.
    /// </summary>
    public override void OpenStore(string appid)
    {
        if (IsRuntimeGoogleStore)
            Backend.Device.OpenStore(appid);
        else if (IsRuntimeAmazonStore)
            Backend.Device.OpenURL("amzn://apps/android?p=" + appid);
    }

    /// <summary>
    /// Reviews have no page of their own here, so the app's store page is opened.
    /// </summary>
    public override void OpenReviewPage(string appid) => OpenStore(appid);

    public override bool IsCloudAvailable() => false;

    /// <summary>
    /// Replaces the base behaviour, which would open the address through Backend.Device.
    /// </summary>
    public override void ShowWebPage(string url) => EngineLog.Error("ShowWebPage need Extras Module Installed");

    public override void ChoosePhotoAlbum(Action<Texture?>? callback) =>
        EngineLog.Error("ChoosePhotoAlbum need Extras Module Installed");

    /// <summary>
    /// Returns a usable id or throws. The missing and the default value both count as no id, and
    /// AdvertiserIdentifier turns either exception into NoIdentifier.
    /// </summary>
    private static string AmazonAdvertisingId()
    {
        var id = Backend.DeviceSystem.getSecureSetting("advertising_id");
        if (string.IsNullOrEmpty(id))
            throw new InvalidOperationException("AdvertiserIdentifier : advertising_id is null");
        if (id == Guid.Empty.ToString())
            throw new InvalidOperationException("AdvertiserIdentifier : advertising_id is default value");
        return id;
    }

    /// <summary>Runs a pending callback. Its slot stays taken while it runs, and is freed even if it throws.</summary>
    private static void Answer<T>(ref Action<T>? pending, T answer)
    {
        try
        {
            pending?.Invoke(answer);
        }
        finally
        {
            // The slot is passed by reference, so this empties the caller's own field. A callback
            // put there while this one runs is dropped as well.
            pending = null;
        }
    }
}
