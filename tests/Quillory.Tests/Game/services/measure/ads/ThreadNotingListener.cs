/*
 * Sits between an ad and its real listener to show on which thread the service raises each event.
 * Every method goes through Pass, which notes the event and then hands it on unchanged, so the
 * unit behaves as it would without the wrapper.
 */
using Quillory.Backends;

namespace Quillory.Tests;

/// <summary>Passes an ad's events on to the unit, and notes which thread brought each.</summary>
internal sealed class ThreadNotingListener(IFullScreenAdListener unit) : IFullScreenAdListener
{
    public List<(string Event, int Thread)> Heard { get; } = [];

    public void OnAdLoaded(IAd sender) => Pass(nameof(OnAdLoaded), () => unit.OnAdLoaded(sender));

    public void OnAdFailedToLoad(IAd sender, string reason) =>
        Pass(nameof(OnAdFailedToLoad), () => unit.OnAdFailedToLoad(sender, reason));

    public void OnAdOpening(IAd sender) => Pass(nameof(OnAdOpening), () => unit.OnAdOpening(sender));

    public void OnAdClosed(IAd sender) => Pass(nameof(OnAdClosed), () => unit.OnAdClosed(sender));

    public void OnPaidEvent(IAd sender, AdValue adValue) =>
        Pass(nameof(OnPaidEvent), () => unit.OnPaidEvent(sender, adValue));

    public void OnAdFailedToShow(IAd sender, string reason) =>
        Pass(nameof(OnAdFailedToShow), () => unit.OnAdFailedToShow(sender, reason));

    public void OnAdDidRecordImpression(IAd sender) =>
        Pass(nameof(OnAdDidRecordImpression), () => unit.OnAdDidRecordImpression(sender));

    public void OnUserEarnedReward(IAd sender) =>
        Pass(nameof(OnUserEarnedReward), () => unit.OnUserEarnedReward(sender));

    private void Pass(string name, Action forward)
    {
        // Events come from threads other than the test's, so adding is guarded. The note is made
        // before forwarding, which keeps the order of arrival, and the forwarding stays outside
        // the lock so that the unit's work does not hold it.
        lock (Heard)
            Heard.Add((name, Environment.CurrentManagedThreadId));
        forward();
    }
}
