/*
 * Starts a mediation back end, mutes its ads and measures its banners, as AdMobMediationHelper
 * does for AdManager.
 */
namespace Corvelle.Promotion;

public interface IMediationHelper
{
    void Initialize();

    void SetAdsMuted(bool muted);

    int GetBannerHeightInPixel(AdSize adSize);
}
