namespace Quillory.Backends;

/// <summary>The customer-support service.</summary>
public interface IHelpshift
{
    void install(string apiKey, string domainName, string appId, IReadOnlyDictionary<string, string> config);

    /// <summary>Sets what is sent along with the player's messages.</summary>
    void updateMetaData(IReadOnlyDictionary<string, string> metaData);

    void showFAQs();

    void showConversation();

    void registerDeviceToken(string token);
}
