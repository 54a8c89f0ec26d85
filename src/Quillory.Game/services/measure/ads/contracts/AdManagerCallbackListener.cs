/*
 * Holds a banner's handlers; AdMobBannerImpl sets OnAdLoad and passes it true for a loaded ad,
 * false for a failed one.
 */
namespace Corvelle.Promotion;

/// <summary>The callbacks of a banner.</summary>
public sealed class AdManagerCallbackListener
{
    public Action<bool>? OnAdLoad { get; set; }

    public Action? OnAdShown { get; set; }

    public Action<bool>? OnAdClosed { get; set; }

    public Action<bool>? OnRewarded { get; set; }
}
