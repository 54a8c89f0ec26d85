namespace Quillory.Backends;

/// <summary>The plug-in that asks the player about an ad that has been on screen for too long.</summary>
public interface IAdsCheckerPlugin
{
    /// <summary>Watches the ad that is about to show.</summary>
    void ready();

    void setDurationLimit(long milliseconds);

    void setDescription(string description);

    void setListener(INativeInterfaceListener listener);
}
