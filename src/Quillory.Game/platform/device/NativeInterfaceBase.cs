using Quillory.Backends;

namespace Corvelle.Native;

/// <summary>What the game asks of a device, with the answers of one that offers nothing.</summary>
public abstract class NativeInterfaceBase
{
    /// <summary>Stands for an id that the device does not give.</summary>
    public const string NoIdentifier = "empty";

    protected const string DefaultCountry = "KR";

    /// <summary>The device plays music of its own.</summary>
    public virtual bool IsMusicPlaying() => false;

    /// <summary>The country code.</summary>
    public virtual string GetCurrentLocaleID() => DefaultCountry;

    public virtual string GetBundleVersion() => App.Version;

    public virtual string GetBundleIdentifier() => App.Identifier;

    public virtual string VendorIdentifier() => NoIdentifier;

    public virtual string AdvertiserIdentifier() => NoIdentifier;

    public virtual Vector2 GetContentSize() => Vector2.Zero;

    public virtual Vector2 GetDeviceSize() => Vector2.Zero;

    public virtual bool CanOpenURL(string url) => true;

    public virtual void OpenURL(string url) { }

    public virtual void OpenStore(string appid) { }

    public virtual void OpenReviewPage(string appid) { }

    public virtual bool IsCloudAvailable() => false;

    public virtual bool SaveUserDataToCloud() => false;

    public virtual bool LoadUserDataFromCloud() => false;

    public virtual void SystemAlert(
        string title, string message, string positiveButton, string? negativeButton, Action<bool>? callback) =>
        EngineLog.Info($"SystemAlert {title} Fail : Not Impl.");

    public virtual void ShowWebPage(string url) => Backend.Device.OpenURL(url);

    public virtual void ChoosePhotoAlbum(Action<Texture?>? callback)
    {
        EngineLog.Info("ChoosePhotoAlbum is not implemented here");
        Platform.SafeCallback(callback, null);
    }

    public virtual bool HasCamera() => true;

    public virtual void ShowShare(string title, string message) { }

    /// <param name="callback">Told whether the share was cancelled.</param>
    public virtual void ShowShare(string title, string message, Action<bool>? callback) { }

    public virtual void ShowShare(string title, string message, Texture texture, Action<bool>? callback) { }

    /// <param name="callback">Given the path of the picture; not called after a cancel.</param>
    public virtual void TakePhoto(int width, int height, string fileName, Action<string>? callback) { }

    public virtual void GrantPermission(string permission, Action<int>? callback) { }

    /// <summary>One of the codes of <see cref="Permission"/>.</summary>
    public virtual int HasPermission(string permission) => Permission.Refused;

    public virtual void SelectAlbum(int width, int height, string fileName, Action<string>? callback) { }

    /// <param name="callback">Told whether the positive button was chosen.</param>
    public virtual void ShowAlert(string title, string message, string positiveButton, Action<bool>? callback) { }

    public virtual void ShowAlert(
        string title, string message, string positiveButton, string negativeButton, Action<bool>? callback)
    {
    }

    public virtual float GetUsedMemoryByMegabytes() => 0;

    public virtual float GetScreenDPI() => Screen.Dpi;

    public virtual string GetWebViewVersion() => "Unknown";
}
