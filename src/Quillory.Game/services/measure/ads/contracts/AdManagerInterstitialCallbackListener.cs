/*
 * Holds an interstitial's handlers: in AdMobInterstitialImpl, Load sets the first and Show the
 * other two.
 */
namespace Corvelle.Promotion;

public sealed class AdManagerInterstitialCallbackListener
{
    public Action<bool>? OnAdLoad { get; set; }

    public Action? OnAdShown { get; set; }

    public Action<Interstitial.Result>? OnAdClosed { get; set; }
}
