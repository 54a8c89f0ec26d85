namespace Quillory.Backends;

/// <summary>Receives an ad's events, on any thread.</summary>
public interface IAdListener
{
    void OnAdLoaded(IAd sender);

    void OnAdFailedToLoad(IAd sender, string reason);

    /// <summary>The ad takes the screen; a banner does so when it is clicked.</summary>
    void OnAdOpening(IAd sender);

    void OnAdClosed(IAd sender);

    void OnPaidEvent(IAd sender, AdValue adValue);
}
