namespace Quillory.Backends;

/// <summary>Serves the files of one folder: the last part of an address is the file's name.</summary>
public class LocalCloudStorage : ICloudStorage
{
    public const string FolderName = "storage";

    public async Task DownloadAsync(string url, string path, Action<long, long> onProgress)
    {
        var name = Path.GetFileName(new Uri(url).LocalPath);
        var bytes = await File.ReadAllBytesAsync(Path.Combine(Backend.PathOf(FolderName), name));
        var unfinished = path + ".partial";
        await File.WriteAllBytesAsync(unfinished, bytes);
        File.Move(unfinished, path, overwrite: true);
        onProgress(bytes.Length, bytes.Length);
    }
}
