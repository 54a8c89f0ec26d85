/*
 * Loads the build's configuration from a JSON asset on first use and derives the store from it,
 * which ApplicationUtil then tests.
 */
using System.Text.Json;

public sealed partial class PlatformContext
{
    private const string ConfigurationName = "tesselplatform.configuration";

    /// <summary>
    /// Null only until the first load. A failed load caches an empty table too, so it is logged
    /// once and not retried.
    /// </summary>
    private static Dictionary<string, string>? _configurationTable;

    public enum StoreType
    {
        None,
        AppleStore,
        GoogleStore,
        AmazonStore,
        MacAppStore,
        WindowsStore,
    }

    /// <summary>The build's configuration, each value as text. Empty when the asset is missing or malformed.</summary>
    public static IReadOnlyDictionary<string, string> ConfigurationTable => _configurationTable ??= LoadConfiguration();

    /// <summary>
    /// The match is case-sensitive. Numbers parse as well: "2" gives GoogleStore, while "9" parses
    /// but fails IsDefined and gives None.
    /// </summary>
    public static StoreType storeType =>
        Enum.TryParse(ConfigurationTable.GetValueOrDefault("storeType"), out StoreType store) && Enum.IsDefined(store)
            ? store
            : StoreType.None;

    private static Dictionary<string, string> LoadConfiguration()
    {
        try
        {
            var text = Resources.LoadText(ConfigurationName)
                ?? throw new FileNotFoundException($"There is no asset {ConfigurationName}.");
            using var document = JsonDocument.Parse(text);
            Dictionary<string, string> table = [];
            // A repeated name keeps its last value, where Add would throw. Values that are not
            // strings become text, so 5 is stored as "5".
            foreach (var entry in document.RootElement.EnumerateObject())
                table[entry.Name] = entry.Value.ToString();
            return table;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or IOException)
        {
            EngineLog.Error($"PlatformContext.ConfigurationTable::exception: {exception.Message}");
            return [];
        }
    }
}
