namespace Orrin.Json;

/// <summary>The one file system of the process; set on the main thread before it is used.</summary>
public static class JsonFileSystem
{
    private static IJsonFileSystem? fsInterface;

    private static IJsonFileSystem Registered =>
        fsInterface ?? throw new InvalidOperationException("No JSON file system is registered.");

    public static bool HasVaileFileSystem() => fsInterface != null;

    public static void SetFileSystem(IJsonFileSystem newFS) => fsInterface = newFS;

    public static string Read(string? path) => Registered.Read(path);

    public static void Write(string path, string content) => Registered.Write(path, content);

    public static string? LoadContext(string key) => Registered.LoadContext(key);

    public static void SaveContext(string key, string content) => Registered.SaveContext(key, content);
}
