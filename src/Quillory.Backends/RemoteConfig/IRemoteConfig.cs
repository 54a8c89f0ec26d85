namespace Quillory.Backends;

/// <summary>Values that the publisher sets from afar. What is fetched counts only once it is activated.</summary>
public interface IRemoteConfig
{
    FetchInfo LastFetch { get; }

    Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults);

    Task FetchAsync();

    Task ActivateAsync();

    string GetString(string key);
}
