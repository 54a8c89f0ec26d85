namespace Corvelle.Promotion;

public enum AdSize
{
    /// <summary>The store's default size.</summary>
    None,
    Banner,
    MediumRectangle,
    IABBanner,
    Leaderboard,
    SmartBanner,
    AdaptiveBanner,
}
