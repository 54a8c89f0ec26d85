namespace Quillory.Tests;

/// <summary>Ads that are due in the zones that a test names, and stay up until it closes them.</summary>
internal sealed class ScriptedAds : IScreenAds
{
    private Action? onClose;

    public ScriptedAds() => ScreenAds.Current = this;

    public bool IsRunning { get; set; }

    public int BannerHeightInPixel => 100;

    public HashSet<(string Zone, bool IsEnter)> Due { get; } = [];

    public List<(string Zone, bool IsEnter)> Shown { get; } = [];

    public bool IsPossibleToShowInterstitial(string zone, bool isEnter) => Due.Contains((zone, isEnter));

    public void ShowInterstitial(string zone, bool isEnter, Action onClose)
    {
        Due.Remove((zone, isEnter));
        Shown.Add((zone, isEnter));
        this.onClose = onClose;
    }

    public void Close() => onClose?.Invoke();
}
