namespace Corvelle.Promotion;

/// <summary>What the show flow needs to know of an interstitial or a video.</summary>
public interface IFullScreenUnit
{
    AdManager.AdType AdType { get; }

    string GetNetworkAdapterName();
}
