namespace TesselPlatform.Base;

public interface IApplicationEventListener
{
    /// <summary>Listeners with a lower number are told first.</summary>
    int callbackOrder { get; }

    void OnApplicationFocus(bool focused);

    void OnApplicationPause(bool paused);

    void OnApplicationQuit();
}
