/*
 * Sends the player out of the game to a store page or a store search, using the address scheme of
 * the store that the build is for. Both public methods first set the recover point and only then
 * open the address. PageAddress picks the page from PlatformContext.storeType, while a search
 * knows just two forms, Apple's and the market one.
 */
using Corvelle;
using Corvelle.Diagnostics;
using Quillory.Backends;
using TesselPlatform.Core;

namespace TesselPlatform.Store;

/// <summary>Links into the app store that the build serves.</summary>
public static class Tillbrook
{
    private const string RecoverPoint = "tillbrook";

    /// <param name="storeParam">The store's name for an app, or null for this game.</param>
    public static void OpenStore(string? storeParam = null, bool reviewPage = false)
    {
        Debugger.Log($"Tillbrook.OpenStore : {storeParam}, reviewPage : {reviewPage}");
        // Set before the address is opened, because the game may be paused as soon as the store
        // takes over.
        Platform.SetRecoverPoint(RecoverPoint);
        Backend.Device.OpenURL(PageAddress(storeParam, reviewPage));
    }

    public static void SearchStore(string keyword)
    {
        // Checked first: a recover point without a visit would swallow the player's next real leave.
        Debugger.Assert(!string.IsNullOrEmpty(keyword), "Tillbrook.SearchStore : keyword is empty");
        if (string.IsNullOrEmpty(keyword))
            return;

        Debugger.Log("Tillbrook.SearchStore : " + keyword);
        Platform.SetRecoverPoint(RecoverPoint);
        var search = ApplicationUtil.IsAppleStore
            ? "itms-apps://search.itunes.apple.com/WebObjects/MZSearch.woa/wa/search?media=software&term="
            : "market://search?c=apps&q=";
        // Escaped so that the keyword stays one query value: "salt & ink" becomes
        // "salt%20%26%20ink", where a bare & would start another parameter.
        Backend.Device.OpenURL(search + Uri.EscapeDataString(keyword));
    }

    private static string PageAddress(string? storeParam, bool reviewPage)
    {
        var bundle = NativeInterface.GetBundleIdentifier();
        var storeKey = PlatformContext.Instance?.storeKey;
        // Store types not named here fall to the market address, which needs only the bundle
        // identifier and no storeKey.
        return PlatformContext.storeType switch
        {
            PlatformContext.StoreType.AppleStore or PlatformContext.StoreType.MacAppStore =>
                $"itms-apps://itunes.apple.com/app/id{storeParam ?? storeKey}"
                + (reviewPage ? "?action=write-review" : ""),
            PlatformContext.StoreType.AmazonStore => "amzn://apps/android?p=" + bundle,
            PlatformContext.StoreType.WindowsStore =>
                $"ms-windows-store://{(reviewPage ? "review" : "pdp")}/?ProductId={storeKey}",
            _ => "market://details?id=" + (storeParam ?? bundle),
        };
    }
}
