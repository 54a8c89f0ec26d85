namespace Quillory.Backends;

/// <summary>Asks once about a stand-in card that has outstayed the limit.</summary>
public sealed class LocalAdsChecker : IAdsCheckerPlugin
{
    private const string Confirm = "Ok";

    private TimeSpan limit = TimeSpan.MaxValue;
    private string description = "Is this ad taking too long?";
    private INativeInterfaceListener? listener;
    private SceneObject? watch;

    public void ready()
    {
        // A watch that has asked stays disabled, so each ad needs a new one.
        watch?.Destroy();
        watch = new SceneObject("AdsChecker").With(new Watch(this)).Keep();
    }

    public void setDurationLimit(long milliseconds) => limit = TimeSpan.FromMilliseconds(milliseconds);

    public void setDescription(string description) => this.description = description;

    public void setListener(INativeInterfaceListener listener) => this.listener = listener;

    private void Ask()
    {
        var dialog = new Dialog("A long ad") { OnDismiss = Cancel };
        dialog.AddText(description);
        dialog.AddButtons(
            new("Cancel", Cancel), new(Confirm, () => listener?.alertButtonClicked(Confirm)) { IsPrimary = true });
        dialog.Show();
    }

    private void Cancel() => listener?.alertButtonCanceled();

    private sealed class Watch(LocalAdsChecker checker) : Component
    {
        protected override void OnFrame()
        {
            // Without a card the comparison with null is false.
            if (StandInCard.Current?.Elapsed > checker.limit.TotalSeconds)
            {
                Enabled = false;
                checker.Ask();
            }
        }
    }
}
