/*
 * Passes the scene name and direction stored by SetCond to the ad service on the way out, and
 * yields a single frame each way instead of waiting out the duration.
 */
using Corvelle.Diagnostics;

/// <summary>Starts a full-screen ad. The scene change goes on behind it, under the ad manager's own lock.</summary>
public sealed class InterstitialTransition : Transition
{
    private string? sceneName;
    private bool isEnter;

    public override string Name => "Interstitial";

    public void SetCond(string sceneName, bool isEnter) =>
        (this.sceneName, this.isEnter, needLock) = (sceneName, isEnter, false);

    public override IEnumerator CoTransitionIn(float duration)
    {
        yield return null;
    }

    public override IEnumerator CoTransitionOut(float duration)
    {
        Debugger.Verbose("InterstitialTransition.CoTransitionOut");
        var zone = sceneName ?? "";
        Debugger.Assert(zone.Length > 0, "The interstitial has no zone");
        Debugger.Assert(
            ScreenAds.Current.IsPossibleToShowInterstitial(zone, isEnter), "No interstitial is due for " + zone);
        // Once the callback has run the name is gone, so another showing needs a new SetCond;
        // otherwise the zone is empty and the first assertion fails.
        ScreenAds.Current.ShowInterstitial(zone, isEnter, () => sceneName = null);
        yield return null;
    }
}
