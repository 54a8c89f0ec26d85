/*
 * Bases its conversions on two ratios: dots per inch for millimetres, and the camera's view height
 * over the screen height for world units. Millimetres reach world units by way of pixels, so an
 * error in the DPI carries through. A missing camera is asserted and then answered with -1, which
 * callers must not take for a length.
 */
using System.Diagnostics.CodeAnalysis;
using Corvelle.Diagnostics;

namespace TesselModule.KitRoot;

/// <summary>Converts lengths between screen pixels, millimetres and world units; without a camera, to -1.</summary>
public static class CVTool
{
    private const float MillimetersPerInch = 25.4f;
    private const float DefaultDpi = 160;
    private const float NoLength = -1;

    private static DisplayMetrics? displayMetrics;

    /// <summary>
    /// Built on first use and then kept, so on Android later changes of the reported DPI are not
    /// seen.
    /// </summary>
    public static DisplayMetrics DisplayMetrics => displayMetrics ??= new DisplayMetrics(ReportedDpi());

    private static float PixelsPerMillimeter => GetScreenDPI() / MillimetersPerInch;

    public static float GetScreenDPI() => App.Platform == RunningPlatform.Android ? DisplayMetrics.ydpi : ReportedDpi();

    public static float ConvertPixelToMillimeter(Camera? camera, float pixel) =>
        IsGiven(camera) ? pixel / PixelsPerMillimeter : NoLength;

    /// <summary>
    /// With a view 10 units high on a screen of 2000 pixels, 100 pixels give 10 / 2000 * 100 = 0.5
    /// units.
    /// </summary>
    public static float ConvertPixelToWorldLength(Camera? camera, float pixel) =>
        IsGiven(camera) ? camera.ViewSize.Y / Screen.Height * pixel : NoLength;

    public static float ConvertMillimeterToWorldLength(Camera? camera, float millimeter) =>
        ConvertPixelToWorldLength(camera, PixelsPerMillimeter * millimeter);

    /// <summary>The screen pixels that one pixel of the canvas covers.</summary>
    public static float GetRateCanvasPixel(CanvasScaler? scaler)
    {
        Debugger.Assert(scaler is not null, "CanvasScaler is null");
        if (scaler is null)
            return NoLength;

        Debugger.Assert(scaler.MatchWidthOrHeight == 1, "CanvasScaler does not match on height");
        var rate = Screen.Size / scaler.ReferenceResolution;
        // A portrait screen of 1080 x 1920 with a reference of 720 x 1280 gives 1920 / 1280 = 1.5.
        return Screen.Height >= Screen.Width ? rate.Y : rate.X;
    }

    private static float ReportedDpi()
    {
        // A DPI of 0 would make PixelsPerMillimeter 0, by which ConvertPixelToMillimeter divides.
        if (Screen.Dpi != 0)
            return Screen.Dpi;
        EngineLog.Info("This device is not supported. Default DPI Return.");
        return DefaultDpi;
    }

    private static bool IsGiven([NotNullWhen(true)] Camera? camera)
    {
        Debugger.Assert(camera is not null, "Camera is null");
        return camera is not null;
    }
}
