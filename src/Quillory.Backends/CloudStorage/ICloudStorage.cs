namespace Quillory.Backends;

public interface ICloudStorage
{
    /// <summary>Writes the object that the address names to a file. A failure leaves that file as it was.</summary>
    /// <param name="onProgress">Told the bytes transferred and their total, on the caller's thread.</param>
    Task DownloadAsync(string url, string path, Action<long, long> onProgress);
}
