using System.Text;

namespace Quillory.Engine;

/// <summary>What ships with the game, by name: files of the content folder, and assets declared in code.</summary>
public static class Resources
{
    private static readonly string[] Extensions = ["", ".txt", ".json", ".csv"];
    private static readonly Dictionary<string, Lazy<object?>> Assets = [];

    /// <summary>
    /// Declares an asset. A text or byte array, or null for "missing", stands before a file of that name.
    /// </summary>
    public static void Register(string name, Func<object?> make) => Assets[name] = new Lazy<object?>(make);

    /// <summary>The asset of that name, made on first use; null when there is none of that type.</summary>
    public static T? Load<T>(string name) where T : class => Assets.GetValueOrDefault(name)?.Value as T;

    /// <summary>A file's bytes; the extension of a text may be left out. Null when there is no such file.</summary>
    public static byte[]? LoadBytes(string name)
    {
        if (Assets.TryGetValue(name, out var asset))
            return asset.Value is string text ? Encoding.UTF8.GetBytes(text) : asset.Value as byte[];
        return Locate(name) is { } path ? File.ReadAllBytes(path) : null;
    }

    public static string? LoadText(string name) =>
        LoadBytes(name) is { } bytes ? Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : null;

    /// <summary>The full path of a content file. A name cannot lead out of the content folder.</summary>
    public static string? Locate(string name)
    {
        if (name.Contains('\0'))
            return null;

        var folder = Path.GetFullPath(App.Host.ContentFolder + Path.DirectorySeparatorChar);
        var path = Path.GetFullPath(name, folder);
        if (!path.StartsWith(folder, StringComparison.Ordinal))
            return null;

        foreach (var extension in Extensions)
        {
            if (File.Exists(path + extension))
                return path + extension;
        }

        return null;
    }
}
