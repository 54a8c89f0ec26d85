/// <summary>Offers a player who is stuck the special item for a video, and closes with whether it was earned.</summary>
public sealed class SpecialItemPopupHandler : VideoOfferHandler
{
    protected override object Declined => false;

    protected override void OnWatched() => Close(true);

    protected override void OnMissed()
    {
        base.OnMissed();
        if (!watchBtn.IsActiveSelf)
            Close(Declined);
    }
}
