/// <summary>Offers a player who is stuck the special item for a video, and closes with whether it was earned.</summary>
public sealed class SpecialItemPopupHandler : VideoOfferHandler
{
    protected override object Declined => false;

    /// <summary>Fixes the letters in place now, so that they are on the disk before the popup slides away.</summary>
    protected override void OnWatched()
    {
        TavelinData.UsingSpecialItem();
        Close(true);
    }

    protected override void OnMissed()
    {
        base.OnMissed();
        if (!watchBtn.IsActiveSelf)
            Close(Declined);
    }
}
