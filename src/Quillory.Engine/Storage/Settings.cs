using System.Globalization;
using System.Text.Json;

namespace Quillory.Engine;

/// <summary>
/// Addresses, keys and ids: the shipped defaults, overridden key by key by the player's own file. Each file is one
/// flat JSON object of texts, numbers and booleans, and may hold comments.
/// </summary>
public static class Settings
{
    public const string FileName = "settings.json";

    private static readonly JsonDocumentOptions HandWritten =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private static volatile Dictionary<string, string> values = [];

    /// <summary>A missing file sets nothing; a malformed one is logged and sets nothing.</summary>
    public static void Load(string defaultsPath, string overridesPath)
    {
        var merged = Read(defaultsPath);
        foreach (var (key, value) in Read(overridesPath))
            merged[key] = value;
        values = merged;
    }

    public static string GetString(string key, string defaultValue = "") => values.GetValueOrDefault(key, defaultValue);

    public static int GetInt(string key, int defaultValue = 0) => Parse(key, defaultValue);

    public static bool GetBool(string key, bool defaultValue = false) => Parse(key, defaultValue);

    private static T Parse<T>(string key, T defaultValue) where T : IParsable<T> =>
        T.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    private static Dictionary<string, string> Read(string path)
    {
        if (!File.Exists(path))
            return [];

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), HandWritten);
            Dictionary<string, string> entries = [];
            foreach (var entry in document.RootElement.EnumerateObject())
                entries[entry.Name] = entry.Value.ToString();
            return entries;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException
            || exception.IsFileFailure())
        {
            EngineLog.Warning($"Settings: {path} is ignored: {exception.Message}");
            return [];
        }
    }
}
