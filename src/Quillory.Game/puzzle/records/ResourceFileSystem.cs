using Orrin.Json;

/// <summary>Keeps progress records in the preferences, and reads linked texts from the data set's folder.</summary>
public sealed class ResourceFileSystem : IJsonFileSystem
{
    /// <summary>The data set's postfix, which names its folder.</summary>
    public static string? subPath;

    /// <exception cref="UnauthorizedAccessException">The link leads out of the data set's folder.</exception>
    public string Read(string? path)
    {
        var folder = Path.GetFullPath($"{App.DataFolder}/Data/text/{subPath}/");
        var file = Path.GetFullPath($"{folder}{path}.txt");
        if (!file.StartsWith(folder, StringComparison.Ordinal))
            throw new UnauthorizedAccessException($"The link \"{path}\" leads out of the data set's folder.");
        return File.ReadAllText(file);
    }

    public void Write(string path, string content) =>
        EngineLog.Error($"ResourceFileSystem.Write is not implemented while writing {path}");

    public string LoadContext(string key) => Preferences.GetString(key);

    public void SaveContext(string key, string content) => Preferences.SetString(key, content);
}
