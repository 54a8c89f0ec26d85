/// <summary>Offers a player who is short of coins a random gift for a video.</summary>
public sealed class FreeRewardPopupHandler : VideoOfferHandler
{
    protected override object? Declined => null;

    public void OnCloseFreeItemPopup(object? result) => Close();

    protected override void OnWatched() => Scene.ShowPopup(
        "FreeItemPopup", FreeItemPopupHandler.OweDrawnGift(FreeItemPopupHandler.FreeReward), OnCloseFreeItemPopup);
}
