/*
 * Describes the desktop from the runtime, the screen and the host's culture, and gives fixed
 * answers for hardware it treats as absent. It keeps no state of its own.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Quillory.Backends;

/// <summary>The desktop as a device without a camera or a vibrator.</summary>
public class LocalDeviceSystem : IDeviceSystem
{
    private const string FallbackCountry = "US";

    public bool SupportsVibration => false;

    /// <summary>
    /// What the garbage collector may use, which a container limit can make less than the machine's
    /// memory.
    /// </summary>
    public long MemoryMegabytes => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / LocalDevicePlugin.Megabyte;

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public string getCountry()
    {
        try
        {
            // A language alone names no region, so it is made specific first: "en" becomes
            // "en-US", which gives "US".
            return new RegionInfo(CultureInfo.CreateSpecificCulture(App.Host.Culture.Name).Name).TwoLetterISORegionName;
        }
        catch (ArgumentException)
        {
            // The locale names no country, as "C" does.
            return FallbackCountry;
        }
    }

    public string? getAdvertisingId() => StoredId.Get("advertising");

    public string? getSecureSetting(string name) => name == "advertising_id" ? getAdvertisingId() : null;

    /// <summary>
    /// One dpi serves both axes; at 96 the density is 96 / 160 = 0.6.
    /// </summary>
    public DisplayMetrics getMetrics() => new(Screen.Width, Screen.Height, Screen.Dpi, Screen.Dpi);

    public Vector2 getContentSize() => Screen.Size;

    public int getNumberOfCameras() => 0;

    public bool hasSystemFeature(string feature) => false;

    public void vibrate(long milliseconds) { }

    public void send(string title, string text, string? picturePath) =>
        ShareSheet.Show(title, text, picturePath, onClosed: null);
}
