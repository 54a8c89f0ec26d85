namespace Quillory.Backends;

/// <summary>The service that tells which campaign brought a player. Main thread only.</summary>
public interface IAttribution
{
    void setIsDebug(bool isDebug);

    void initSDK(string devKey, string appId, IConversionListener? listener);

    void startSDK();

    /// <summary>While it is stopped, the service drops what it is told.</summary>
    void stopSDK(bool isStopped);

    /// <summary>The service's own id for this installation.</summary>
    string getAppsFlyerId();

    void sendEvent(string name, IReadOnlyDictionary<string, string> values);

    void updateServerUninstallToken(string token);

    void AFLog(string tag, string text);

    /// <summary>Reads the text of a report to the listener; a malformed one is empty.</summary>
    IReadOnlyDictionary<string, object> CallbackStringToDictionary(string text);
}
