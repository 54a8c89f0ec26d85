namespace Quillory.Backends;

/// <summary>An interstitial or a rewarded video. It can be shown once.</summary>
public interface IFullScreenAd : IAd
{
    IFullScreenAdListener? Listener { get; set; }

    bool IsLoaded { get; }
}
