using System.Text;

namespace Quillory.Engine;

/// <summary>
/// A file of lines that never outgrows its limit: when full it becomes the one predecessor ("game.log" becomes
/// "game.previous.log") and starts afresh. Any thread may append. The file is open only during an append.
/// </summary>
public sealed class BoundedLogFile(string path, int maxBytes = BoundedLogFile.DefaultMaxBytes)
{
    public const int DefaultMaxBytes = 1024 * 1024;

    private readonly Lock fileLock = new();

    public string FilePath { get; } = Path.GetFullPath(path);

    public string PreviousPath => Path.ChangeExtension(FilePath, "previous" + Path.GetExtension(FilePath));

    /// <summary>Adds a line, cut short if it alone is over the limit. False when it could not be written.</summary>
    public bool Append(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n").AsSpan();
        bytes = bytes[..Math.Min(bytes.Length, maxBytes)];
        bytes[^1] = (byte)'\n';
        try
        {
            lock (fileLock)
            {
                MakeRoom(bytes.Length);
                File.AppendAllBytes(FilePath, bytes);
            }

            return true;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            // Not logged: this may be the log.
            return false;
        }
    }

    private void MakeRoom(int length)
    {
        var file = new FileInfo(FilePath);
        if (!file.Exists)
            file.Directory?.Create();
        else if (file.Length + length > maxBytes)
            file.MoveTo(PreviousPath, overwrite: true);
    }
}
