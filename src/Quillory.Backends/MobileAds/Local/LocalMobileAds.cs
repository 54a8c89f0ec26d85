/*
 * Makes the local ads and holds the settings they read. Each ad keeps a reference to this service
 * and looks up the settings when it finishes loading or shows, so a change also reaches ads
 * created earlier. The volume and mute calls just record their values.
 */
namespace Quillory.Backends;

/// <summary>Serves stand-ins in the game's own window. They earn nothing, so no paid event is ever reported.</summary>
public class LocalMobileAds : IMobileAds
{
    public const string AdapterName = "local";

    /// <summary>How long a full-screen ad counts down.</summary>
    public float Seconds { get; set; } = 5;

    /// <summary>
    /// Read when the load finishes, so a change made after LoadAd but before the next frame still
    /// counts.
    /// </summary>
    public bool FailsLoads { get; set; }

    public bool FailsShows { get; set; }

    public float Volume { get; private set; } = 1;

    public bool IsMuted { get; private set; }

    /// <summary>
    /// Posted first, so that the answer comes after this call has returned, and then from the
    /// service's thread.
    /// </summary>
    public void Initialize(Action<IReadOnlyDictionary<string, AdapterState>> onComplete) =>
        MainThread.Post(() => ServiceThread.Run(
            () => onComplete(new Dictionary<string, AdapterState> { [AdapterName] = AdapterState.Ready })));

    public void SetApplicationVolume(float volume) => Volume = volume;

    public void SetApplicationMuted(bool muted) => IsMuted = muted;

    public virtual IFullScreenAd CreateInterstitial(string unitId) => new LocalFullScreenAd(this, isRewarded: false);

    public virtual IFullScreenAd CreateRewarded(string unitId) => new LocalFullScreenAd(this, isRewarded: true);

    public virtual IBannerView CreateBanner(string unitId, BannerSize size, AdPosition position) =>
        new LocalBannerView(this, size, position);

    public int GetBannerHeightInPixel(BannerSize size) => ToPixels(size.Height);

    /// <summary>
    /// Rounds down: at 100 dpi a length of 50 gives 31 pixels, from 31.25.
    /// </summary>
    internal static int ToPixels(int length) => (int)(length * Screen.Dpi / BannerSize.BaseDpi);
}
