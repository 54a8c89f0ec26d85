/*
 * Answers where the game is sold and where it runs. The store tests compare the configured
 * storeType, the runtime tests compare App.Platform, and the combined ones need both to agree. A
 * Google build started on Windows is therefore IsGoogleStore but not IsRuntimeGoogleStore.
 */
using static PlatformContext;

namespace TesselPlatform.Core;

/// <summary>Which store the build serves, what it runs on, and what it was built for.</summary>
public static class ApplicationUtil
{
    public static bool IsGoogleStore => storeType == StoreType.GoogleStore;

    public static bool IsAmazonStore => storeType == StoreType.AmazonStore;

    public static bool IsAppleStore => storeType == StoreType.AppleStore;

    public static bool IsMacAppStore => storeType == StoreType.MacAppStore;

    public static bool IsWindowsStore => storeType == StoreType.WindowsStore;

    /// <summary>
    /// Also true when the configuration is missing or names an unknown store, since storeType then
    /// falls back to None.
    /// </summary>
    public static bool HasNotStore => storeType == StoreType.None;

    public static bool IsRuntimeAndroid => App.Platform == RunningPlatform.Android;

    public static bool IsRuntimeIOS => App.Platform == RunningPlatform.IPhone;

    public static bool IsRuntimeOSX => App.Platform == RunningPlatform.Mac;

    public static bool IsRuntimeLinux => App.Platform == RunningPlatform.Linux;

    public static bool IsRuntimeWindows => App.Platform == RunningPlatform.Windows;

    public static bool IsRuntimeGoogleStore => IsRuntimeAndroid && IsGoogleStore;

    public static bool IsRuntimeAmazonStore => IsRuntimeAndroid && IsAmazonStore;

    public static bool IsRuntimeAppleStore => IsRuntimeIOS && IsAppleStore;

    public static bool IsRuntimeMacAppStore => IsRuntimeOSX && IsMacAppStore;

    public static bool IsRuntimeWindowsStore => IsRuntimeWindows && IsWindowsStore;

    /// <summary>
    /// A constant, as are the four below: on an iPhone IsRuntimeIOS turns true while this stays
    /// true.
    /// </summary>
    public static bool IsAndroid => true;

    public static bool IsIOS => false;

    public static bool IsOSX => false;

    public static bool IsWindows => false;

    public static bool IsLinux => false;
}
