namespace TesselModule.CVConsent;

/// <summary>The panel that announces the system's tracking question.</summary>
public sealed class ATTPrePrompt : Component
{
    public static event Action? OnDidClickContinue;

    public void OnClickConitinue()
    {
        OnDidClickContinue?.Invoke();
        Object.SetActive(false);
    }
}
