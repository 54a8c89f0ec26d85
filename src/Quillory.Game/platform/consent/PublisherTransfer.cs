using Corvelle;
using Corvelle.Diagnostics;

namespace TesselPlatform.Core;

/// <summary>Withdraws consents that were given to another publisher, so that they are asked again.</summary>
public static class PublisherTransfer
{
    private const string PublisherKey = "publishertransfer_before_publisher_key";

    public enum PublisherTransferState
    {
        NotInitialized,
        NotInitializedPelvane,
        PublisherMatched,
        PublisherNotMatched,
    }

    [LoadHook]
    public static void Init()
    {
        var state = GetTransferState(out var publisher);
        Debugger.Verbose($"PublisherTransfer. state:{state}");

        // A build that names no publisher has nothing to compare, and must not erase what is known.
        if (state == PublisherTransferState.PublisherMatched || publisher.Length == 0)
            return;

        // The consents go first: a crash in between must not credit them to the new publisher.
        if (state != PublisherTransferState.NotInitialized)
            DeleteConsent();
        SavedPrefs.Set(PublisherKey, publisher);
    }

    public static PublisherTransferState GetTransferState(out string currentPublisher)
    {
        currentPublisher = PlatformContext.ConfigurationTable.GetValueOrDefault("pubid", "");
        var previous = Preferences.GetString(PublisherKey);
        if (string.IsNullOrWhiteSpace(previous))
        {
            return currentPublisher.Equals("pelvane", StringComparison.OrdinalIgnoreCase)
                ? PublisherTransferState.NotInitializedPelvane
                : PublisherTransferState.NotInitialized;
        }

        return previous == currentPublisher
            ? PublisherTransferState.PublisherMatched
            : PublisherTransferState.PublisherNotMatched;
    }

    public static void DeleteConsent()
    {
        Debugger.Info("PublisherTransfer.DeleteConsent");
        foreach (var key in Enum.GetNames<Platform.CONSENT_DEPRECATED>())
            Preferences.DeleteKey(key);
        Platform.SetConsentAgree(Platform.CONSENT.TOS_Agreed, false);
        Platform.SetConsentAgree(Platform.CONSENT.Targeting_Ads_Agreed, false);
    }
}
