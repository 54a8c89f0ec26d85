/// <summary>
/// Answers ad requests without showing an ad: the banner height is zero and no video or
/// interstitial is possible. ShowInterstitial still calls onClose, one frame later, so callers can
/// carry on.
/// </summary>
public sealed class AdManager
{
    public static AdManager Instance { get; } = new();

    public bool Running { get; set; }

    public static int GetBannerHeightInPixel() => 0;

    public void Run(int m) => Running = m != 0;

    public void SkipInterstitial(float seconds) => EngineLog.Info($"AdManager.SkipInterstitialForSeconds : {seconds}");

    public bool IsPossibleToShowVideo(string zone) => false;

    public bool IsPossibleToShowInterstitial(string zone, bool isEnter) => false;

    public void ShowInterstitial(string zone, bool isEnter, Action<Interstitial.Result>? onClose) =>
        TaskManager.DoNextFrame(() => onClose?.Invoke(Interstitial.Result.NOT_POSSIBLE_TO_SHOW));
}
