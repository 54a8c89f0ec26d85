public sealed class AdManager
{
    public static AdManager Instance { get; } = new();

    public bool Running { get; set; }

    public static int GetBannerHeightInPixel() => 0;

    public bool IsPossibleToShowInterstitial(string zone, bool isEnter) => false;

    public void ShowInterstitial(string zone, bool isEnter, Action<Interstitial.Result>? onClose) =>
        TaskManager.DoNextFrame(() => onClose?.Invoke(Interstitial.Result.NOT_POSSIBLE_TO_SHOW));
}
