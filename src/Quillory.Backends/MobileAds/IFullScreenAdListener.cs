namespace Quillory.Backends;

public interface IFullScreenAdListener : IAdListener
{
    void OnAdFailedToShow(IAd sender, string reason);

    void OnAdDidRecordImpression(IAd sender);

    /// <summary>Only a rewarded video reports this, before it closes.</summary>
    void OnUserEarnedReward(IAd sender);
}
