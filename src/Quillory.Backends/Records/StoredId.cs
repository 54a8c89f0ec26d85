namespace Quillory.Backends;

/// <summary>Random ids that the local services issue once for each data folder.</summary>
public static class StoredId
{
    /// <summary>The id of that name. Where it cannot be kept, it is a new one each time.</summary>
    public static string Get(string name)
    {
        var path = Backend.PathOf(name + ".id");
        var fresh = Guid.NewGuid().ToString();
        try
        {
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path), out var stored))
                return stored.ToString();
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, fresh);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            EngineLog.Warning($"StoredId: {name} cannot be kept: {exception.Message}");
        }

        return fresh;
    }
}
