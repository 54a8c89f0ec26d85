using Corvelle.Diagnostics;
using Quillory.Backends;

namespace TesselModule.CVConsent;

/// <summary>Brings up the system's tracking question. After an update the player is first told why.</summary>
/// <param name="prepromts">For portrait, and for landscape.</param>
public sealed class ATTHelper(params ATTPrePrompt[] prepromts) : Component
{
    private static bool IsFirstRun => Preferences.GetString("InstallVersion", App.Version) == App.Version;

    public void Begin()
    {
        if (IsFirstRun)
        {
            ShowATTAlert();
            return;
        }

        var shown = CVConsentBehaviour.IsLandscape ? 1 : 0;
        foreach (var (index, panel) in prepromts.Index())
            panel.Object.SetActive(index == shown);
    }

    protected override void OnEnable() => ATTPrePrompt.OnDidClickContinue += ShowATTAlert;

    protected override void OnDisable() => ATTPrePrompt.OnDidClickContinue -= ShowATTAlert;

    private static void ShowATTAlert()
    {
        Debugger.Log("ATT.ShowATTAlert : Requesting authorization...");
        Backend.Tracking.RequestAuthorization();
    }
}
