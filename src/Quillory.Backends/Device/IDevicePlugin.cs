namespace Quillory.Backends;

/// <summary>The maker's device plug-in. What the player answers later goes to its one listener.</summary>
public interface IDevicePlugin
{
    /// <summary>False when the plug-in lacks something that it needs.</summary>
    bool init();

    /// <summary>Replaces the listener, also for requests that have not been answered yet.</summary>
    void setListener(INativeInterfaceListener listener);

    /// <param name="negative">Empty for an alert with one button.</param>
    void showAlert(string title, string message, string positive, string negative);

    void showShare(string title, string message);

    void takePhoto(int width, int height, string fileName);

    void selectAlbum(int width, int height, string fileName);

    void grantPermission(string permission);

    /// <summary>One of the codes of <see cref="Permission"/>.</summary>
    int HasPermission(string permission);

    /// <summary>The screen in pixels.</summary>
    (int x, int y) GetDeviceSize();

    bool isRotationLock();

    bool CanOpenURL(string url);

    /// <summary>Opens an address, or a bundled page by its content name ("pages/terms.html").</summary>
    void OpenURL(string url);

    void OpenStore(string appId);

    /// <summary>The memory that the game uses, in megabytes.</summary>
    long getPSS();

    int GetMediaVolume();

    void SetMediaVolume(int volume);

    void makePlusOneButton(string url, int annotation, int size, int x, int y);

    void removePlusOneButton();

    string GetWebViewVersion();

    void SetListener(IMemoryListener listener);
}
