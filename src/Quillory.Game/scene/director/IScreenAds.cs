/// <summary>What screens need to know of ads. A zone is named like the screen that is entered or left.</summary>
internal interface IScreenAds
{
    bool IsRunning { get; }

    int BannerHeightInPixel { get; }

    bool IsPossibleToShowInterstitial(string zone, bool isEnter);

    /// <summary>Calls back when the ad has closed, or when it turns out that there is none.</summary>
    void ShowInterstitial(string zone, bool isEnter, Action onClose);
}
