namespace Quillory.Backends;

/// <summary>Told on the main thread where an installation, or this start of the game, came from.</summary>
public interface IConversionListener
{
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);
}
