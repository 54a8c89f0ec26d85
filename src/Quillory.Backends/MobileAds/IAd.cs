namespace Quillory.Backends;

public interface IAd
{
    /// <summary>Null until an ad has loaded.</summary>
    AdResponseInfo? ResponseInfo { get; }

    void LoadAd(AdRequest request);

    void Show();

    void Destroy();
}
