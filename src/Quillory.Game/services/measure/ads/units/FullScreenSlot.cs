using Corvelle.Diagnostics;
using Quillory.Backends;

namespace Corvelle.Promotion;

/// <summary>What the interstitial and the video unit share: the service's current ad and the show under way.</summary>
internal sealed class FullScreenSlot(AdReporter reporter)
{
    private const float RetrySeconds = 30;

    private float showInvokeTime;
    private bool alBak;

    public IFullScreenAd? admob { get; private set; }

    public string targetZone { get; private set; } = "";

    public void Load(IFullScreenAd ad, IFullScreenAdListener listener)
    {
        Drop();
        admob = ad;
        ad.Listener = listener;
        ad.LoadAd(AdMobMediationHelper.CreateRequest());
    }

    public void Drop()
    {
        if (admob is null)
            return;

        admob.Listener = null;
        admob.Destroy();
        admob = null;
        reporter.Log("admob object Destroyed");
    }

    /// <summary>Hands an event's work to the main thread, where it is skipped if its ad has been dropped.</summary>
    public void Post(IAd sender, Action work) => TaskManager.ExecuteOnMainThread(() =>
    {
        if (sender == admob)
            work();
    });

    /// <summary>Loads again after a while, unless someone has done so meanwhile.</summary>
    public void RetryLater(Action load) => TaskManager.DoSecondsAfter(
        () =>
        {
            if (admob is null)
                load();
        },
        RetrySeconds);

    /// <summary>Notes the start of a show, and gives the ad if it is ready for one.</summary>
    public IFullScreenAd? BeginShow(string operation, string zone, Enum status)
    {
        Debugger.Assert(admob is not null, reporter.Prefixed($"{operation}() : admob is null{status}"));
        Debugger.Assert(admob is { IsLoaded: true }, reporter.Prefixed($"{operation}() : admob is not loaded"));
        reporter.Chance(zone);
        if (admob is not { IsLoaded: true })
            return null;

        alBak = Audio.Paused;
        targetZone = zone;
        showInvokeTime = Clock.RealTime;
        return admob;
    }

    public void ReportOpening()
    {
        reporter.Log("OnAdOpening");
        reporter.Delay(targetZone, Clock.RealTime - showInvokeTime);
    }

    public void EndShow(bool success)
    {
        reporter.Outcome(success, targetZone);
        Audio.Paused = alBak;
    }
}
