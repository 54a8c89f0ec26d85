/*
 * Values pass through two stages: FetchAsync parses the file into fetched, and ActivateAsync makes
 * that the active set. GetString sees only the active set and the defaults, so a fetch alone
 * changes no answer.
 */
using System.Text.Json;

namespace Quillory.Backends;

/// <summary>Fetches from a file that holds one JSON object of texts. Without the file the defaults hold.</summary>
public class LocalRemoteConfig : IRemoteConfig
{
    public const string FileName = "remote-config.json";

    private IReadOnlyDictionary<string, string> defaults = new Dictionary<string, string>();
    private Dictionary<string, string?>? fetched;
    private Dictionary<string, string?>? active;

    public FetchInfo LastFetch { get; private set; } = new(FetchStatus.Pending);

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults)
    {
        this.defaults = defaults;
        return Task.CompletedTask;
    }

    public async Task FetchAsync()
    {
        var path = Backend.PathOf(FileName);
        try
        {
            var text = File.Exists(path) ? await File.ReadAllTextAsync(path) : "{}";
            // Assigned only after parsing succeeds, so a failed fetch leaves the earlier values
            // ready to activate.
            fetched = JsonSerializer.Deserialize<Dictionary<string, string?>>(text);
            LastFetch = new FetchInfo(FetchStatus.Success);
        }
        catch
        {
            LastFetch = new FetchInfo(FetchStatus.Failure, FetchFailure.Error);
            throw;
        }
    }

    public Task ActivateAsync()
    {
        active = fetched;
        return Task.CompletedTask;
    }

    /// <summary>
    /// A key that is absent or null falls back to its default, then to empty text; an empty active
    /// value still wins.
    /// </summary>
    public string GetString(string key) => active?.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key, "");
}
