using Corvelle.Diagnostics;

// The banner, and the dark strip behind it.
public sealed partial class AdManager
{
    private static readonly Color BannerBgColor = Color.Black.WithAlpha(0.7f);

    private static Rect? bannerBgRect;

    /// <summary>The room to leave for a banner, whether or not one runs; none without a configuration.</summary>
    public static int GetBannerHeightInPixel() =>
        Config is null ? 0 : mediationHelper?.GetBannerHeightInPixel(Config.bannerSize) ?? 0;

    public void ShowBanner()
    {
        Debugger.Log("AdManager.ShowBanner");
        if (BannerInst is null)
            Debugger.Log("AdManager.ShowBanner : Banner Instance is null");
        else if (BannerInst.IsLoaded)
            BannerInst.Show();
        else
            Debugger.Log("AdManager.ShowBanner : The banner hasn't loaded yet!");
    }

    public void HideBanner()
    {
        Debugger.Log("AdManager.HideBanner");
        if (BannerInst is null)
            Debugger.Log("AdManager.HideBanner : Banner Instance is null");
        else
            BannerInst.Hide();
    }

    public void BannerReload()
    {
        if (Running)
            BannerInst?.Reload();
        else
            Debugger.Log("AdManager.BannerReload Running is false");
    }

    protected override void OnGui()
    {
        if (!Running || BannerInst is not { IsVisible: true })
            return;

        bannerBgRect ??= new Rect(0, Screen.Height - GetBannerHeightInPixel(), Screen.Width, Screen.Height);
        Gui.Fill(bannerBgRect.Value, BannerBgColor);
    }

    private void RunBannerAds()
    {
        if (BannerInst is not { } banner)
            return;

        Debugger.Log("AdManager.RunBannerAds");
        banner.Initialize();
        if (banner.IsLoadable)
            banner.Load(ShowUnlessHidden);

        void ShowUnlessHidden(bool success)
        {
            Debugger.Log(
                $"BannerInst.Load::Callback from AdManager.RunBannerAds::success:{success},"
                + $"BannerInst.IsLoaded:{banner.IsLoaded}, BannerInst.IsHidden:{banner.IsHidden}");
            if (success && banner is { IsLoaded: true, IsHidden: false })
                banner.Show();
        }
    }
}
