using TesselModule.CVConsent;

namespace Quillory.Harness;

public sealed partial class Player
{
    /// <summary>Waits for the first-run dialog of whichever region, ticks what it needs, and starts.</summary>
    /// <param name="personalisedAds">Also ticks that box, which only the consent region's dialog has.</param>
    public void AgreeToTerms(bool personalisedAds = false)
    {
        WaitUntil(() => World.Find<TermsDialog>() is not null);
        var dialog = World.Find<TermsDialog>()!;
        Click(dialog.termsOfServiceToggle.Object);
        if (dialog is ConsentKR korean)
            Click(korean.protectionPolicyToggle.Object);
        if (personalisedAds && dialog is ConsentEU european)
            Click(european.targetingAdsToggle.Object);
        Click(dialog.startButtonImage.Object);
        WaitUntil(() => !dialog.IsRunning);
        Step();
    }
}
