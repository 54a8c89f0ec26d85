namespace Orrin.Json;

/// <summary>Where linked texts and progress records are kept.</summary>
public interface IJsonFileSystem
{
    /// <summary>The text stored under a link name, which is null when the linking text held no name.</summary>
    string Read(string? path);

    void Write(string path, string content);

    /// <summary>The stored text of a progress record; empty or null when there is none.</summary>
    string? LoadContext(string key);

    void SaveContext(string key, string content);
}
