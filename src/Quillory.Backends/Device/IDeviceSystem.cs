namespace Quillory.Backends;

/// <summary>What the game asks of the device's own system, without the plug-in.</summary>
public interface IDeviceSystem
{
    bool SupportsVibration { get; }

    long MemoryMegabytes { get; }

    string OperatingSystem { get; }

    string Model { get; }

    /// <summary>The country code of the user's locale.</summary>
    string getCountry();

    /// <summary>The id that the store's services give; null when they have none.</summary>
    string? getAdvertisingId();

    string? getSecureSetting(string name);

    DisplayMetrics getMetrics();

    /// <summary>The game's view in pixels.</summary>
    Vector2 getContentSize();

    int getNumberOfCameras();

    bool hasSystemFeature(string feature);

    void vibrate(long milliseconds);

    /// <summary>Opens the share screen. It gives no notice of its end.</summary>
    /// <param name="picturePath">A PNG file, or null.</param>
    void send(string title, string text, string? picturePath);
}
