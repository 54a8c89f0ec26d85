/// <summary>The one place where the scene layer reaches up to the ad manager.</summary>
internal sealed class ScreenAds : IScreenAds
{
    public static IScreenAds Current { get; set; } = new ScreenAds();

    public bool IsRunning => AdManager.Instance.Running;

    public int BannerHeightInPixel => AdManager.GetBannerHeightInPixel();

    public bool IsPossibleToShowInterstitial(string zone, bool isEnter) =>
        AdManager.Instance.IsPossibleToShowInterstitial(zone, isEnter);

    public void ShowInterstitial(string zone, bool isEnter, Action onClose) =>
        AdManager.Instance.ShowInterstitial(zone, isEnter, _ => onClose());
}
