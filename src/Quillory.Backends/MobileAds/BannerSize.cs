namespace Quillory.Backends;

/// <summary>A banner's measures in density-independent pixels.</summary>
public sealed record BannerSize(int Width, int Height)
{
    public const int FullWidth = -1;

    /// <summary>The density at which a density-independent pixel is one pixel.</summary>
    public const float BaseDpi = 160;

    public static BannerSize Banner { get; } = new(320, 50);

    public static BannerSize MediumRectangle { get; } = new(300, 250);

    public static BannerSize IABBanner { get; } = new(468, 60);

    public static BannerSize Leaderboard { get; } = new(728, 90);

    public static BannerSize SmartBanner { get; } = new(FullWidth, 50);

    /// <summary>A size whose height suits that width, and the screen as it is held now.</summary>
    public static BannerSize AnchoredAdaptive(int width)
    {
        var across = width == FullWidth ? Screen.Width * BaseDpi / Screen.Dpi : width;
        var height = (int)(across * Banner.Height / Banner.Width);
        return new BannerSize(width, Math.Clamp(height, Banner.Height, Leaderboard.Height));
    }
}
