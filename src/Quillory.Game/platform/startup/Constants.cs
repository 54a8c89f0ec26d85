/*
 * Maps each StoreType to a long and a short label, both tables being built once by ByStore from
 * the constants.
 */
using static PlatformContext;

namespace TesselPlatform.Core;

/// <summary>The long and short labels of the stores.</summary>
public static class Constants
{
    public const string NONE = "none";
    public const string IOS = "ios";
    public const string ANDROID = "android";
    public const string AMAZON = "amazon";
    public const string MACOSX = "macosx";
    public const string WINDOWS = "windows";
    public const string AP = "ap";
    public const string GO = "go";
    public const string AM = "am";
    public const string MA = "ma";
    public const string MS = "ms";

    public static readonly IReadOnlyDictionary<StoreType, string> storeLabels =
        ByStore(NONE, IOS, ANDROID, AMAZON, MACOSX, WINDOWS);

    public static readonly IReadOnlyDictionary<StoreType, string> storeAbbr = ByStore(NONE, AP, GO, AM, MA, MS);

    /// <summary>
    /// Pairs by position, so labels must follow the numeric order of StoreType: GoogleStore is 2
    /// and takes the third label, "android". Zip stops at the shorter side, so a store without a
    /// label gets no entry.
    /// </summary>
    private static Dictionary<StoreType, string> ByStore(params string[] labels) =>
        Enum.GetValues<StoreType>().Zip(labels).ToDictionary();
}
