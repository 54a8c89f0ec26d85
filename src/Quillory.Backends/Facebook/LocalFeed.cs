using System.Text.Json;

namespace Quillory.Backends;

/// <summary>What the player has published: a folder in the data folder, with one JSON line to a post.</summary>
public static class LocalFeed
{
    public static string Folder => Backend.PathOf("feed");

    public static string PostsPath => Path.Combine(Folder, "posts.jsonl");

    /// <summary>The new post's id, which also names its photo; null when it cannot be saved.</summary>
    internal static string? Add(string kind, object content, byte[]? photo = null)
    {
        var id = Guid.NewGuid().ToString("N");
        try
        {
            Directory.CreateDirectory(Folder);
            if (photo is not null)
                File.WriteAllBytes(Path.Combine(Folder, $"{id}.png"), photo);
            File.AppendAllLines(PostsPath, [JsonSerializer.Serialize(new { id, kind, time = Clock.UtcNow, content })]);
            return id;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            EngineLog.Warning($"The post cannot be saved: {exception.Message}");
            return null;
        }
    }
}
