/// <summary>The boot scene, which only hands over to the loading screen.</summary>
public sealed class EmptyHandler : Component
{
    protected override void OnWake()
    {
        EngineLog.Info(nameof(EmptyHandler));
        Screen.IsFullScreen = false;
    }

    protected override void OnFirstFrame() => EngineScenes.Load(LaunchScenes.Loading);
}
