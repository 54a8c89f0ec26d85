namespace TesselPlatform.AnalyticsBase;

/// <summary>A sender was made for a store that it does not serve.</summary>
public sealed class InvalidAnalyticsSenderException(string message) : Exception(message)
{
    internal static void ThrowUnless(bool isServed, string sender)
    {
        if (!isServed)
        {
            throw new InvalidAnalyticsSenderException(
                $"{sender} does not support {App.Platform} {PlatformContext.storeType}");
        }
    }
}
