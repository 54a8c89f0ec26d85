namespace Corvelle.Promotion;

public sealed class AdManagerVideoCallbackListener
{
    public Action<bool>? OnAdLoad { get; set; }

    public Action? OnAdShown { get; set; }

    public Action<bool>? OnAdClosed { get; set; }

    /// <summary>Ends a show, whether or not it earned the reward.</summary>
    public Action<Video.Result>? OnRewarded { get; set; }
}
