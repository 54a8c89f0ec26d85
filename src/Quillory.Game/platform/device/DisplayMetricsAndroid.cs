/*
 * Copies the display's metrics from the device system into static properties, once, in the static
 * constructor.
 */
using Quillory.Backends;
using TesselPlatform.Core;

/// <summary>The display's metrics as they were at first use; all zero off Android.</summary>
public static class DisplayMetricsAndroid
{
    /// <summary>
    /// Runs before the first access to any member, so no set-up call is needed. If it throws, the
    /// runtime keeps the type unusable for the rest of the process.
    /// </summary>
    static DisplayMetricsAndroid()
    {
        if (!ApplicationUtil.IsRuntimeAndroid)
            return;

        var metrics = Backend.DeviceSystem.getMetrics();
        (Density, DensityDPI, ScaledDensity) = (metrics.density, metrics.densityDpi, metrics.scaledDensity);
        (WidthPixels, HeightPixels, XDPI, YDPI) = metrics;
    }

    public static float Density { get; set; }

    public static int DensityDPI { get; set; }

    public static int HeightPixels { get; set; }

    public static int WidthPixels { get; set; }

    public static float ScaledDensity { get; set; }

    public static float XDPI { get; set; }

    public static float YDPI { get; set; }
}
