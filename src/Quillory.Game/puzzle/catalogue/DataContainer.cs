using System.Diagnostics;
using Orrin.Json;

/// <summary>Holds one catalogue root for the life of the program.</summary>
public class DataContainer<T>
    where T : class
{
    private static T? instance;
    private static string? postfix;

    /// <summary>The root, loaded at the first access. Null when that fails; the next access then tries again.</summary>
    public static T? Data => instance ??= LoadBinary();

    /// <summary>Chooses the data set. Call it before anything reads the catalogue.</summary>
    public static void SetPostfix(string pf)
    {
        EngineLog.Info($"DataContainer.SetPostfix : {pf}");
        postfix = pf;
        ResourceFileSystem.subPath = pf;
        Corvelle.Profile.SetPrefix($".{pf}");
    }

    public static string? GetPostfix() => postfix;

    public static T? LoadBinary()
    {
        if (!JsonFileSystem.HasVaileFileSystem())
            JsonFileSystem.SetFileSystem(new ResourceFileSystem());
        ContextPoolAdapter.Reset();

        var watch = Stopwatch.StartNew();
        var typeName = typeof(T).FullName;
        var root = Read(string.IsNullOrEmpty(postfix) ? $"{typeName}.bin" : $"{typeName}.{postfix}.bin");
        EngineLog.Info($"{typeName}.{postfix} Binary Loading done - {watch.Elapsed.TotalSeconds:F4}");
        return root;
    }

    private static T? Read(string assetName)
    {
        try
        {
            var bytes = Resources.LoadBytes(assetName) ?? throw new InvalidDataException("The asset is missing.");
            return (T?)DataBuilder.Deserialize(bytes, typeof(T));
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException)
        {
            EngineLog.Error($"DataContainer.LoadBinary : {assetName} cannot be read. {failure.Message}");
            return null;
        }
    }
}
