using System.Globalization;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Quillory.Engine;

/// <summary>
/// A file of lines that never outgrows its limit: when full it becomes the one predecessor ("game.log" becomes
/// "game.previous.log") and starts afresh. Any thread may append. The file is open only during an append.
/// </summary>
/// <remarks>
/// Lines that the file refuses, on a full disk say, are held, the newest up to a limit, and go in first once it takes
/// lines again: the lines that tell why a disk failed are the ones most wanted once it works.
/// </remarks>
public sealed class BoundedLogFile(string path, int maxBytes = BoundedLogFile.DefaultMaxBytes)
{
    public const int DefaultMaxBytes = 1024 * 1024;

    private const int MostHeldBytes = 64 * 1024;

    private readonly Lock fileLock = new();
    private readonly Queue<byte[]> held = [];
    private int heldBytes;
    private int droppedLines;

    public string FilePath { get; } = Path.GetFullPath(path);

    public string PreviousPath => Path.ChangeExtension(FilePath, "previous" + Path.GetExtension(FilePath));

    /// <summary>
    /// Adds a line, cut short if it alone is over the limit. False when it could not be written, and is held.
    /// </summary>
    public bool Append(string line)
    {
        lock (fileLock)
        {
            Hold(Bounded(line));
            try
            {
                WriteHeld();
                return true;
            }
            catch (Exception exception) when (exception.IsFileFailure())
            {
                // Not logged: this may be the log.
                return false;
            }
        }
    }

    private byte[] Bounded(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        if (bytes.Length <= maxBytes)
            return bytes;

        bytes = bytes[..maxBytes];
        bytes[^1] = (byte)'\n';
        return bytes;
    }

    private void Hold(byte[] line)
    {
        held.Enqueue(line);
        heldBytes += line.Length;
        while (heldBytes > MostHeldBytes && held.Count > 1)
        {
            heldBytes -= held.Dequeue().Length;
            droppedLines++;
        }
    }

    private void WriteHeld()
    {
        if (droppedLines > 0)
        {
            Write(Bounded(string.Create(
                CultureInfo.InvariantCulture, $"({droppedLines} lines before the next could not be written.)")));
            droppedLines = 0;
        }

        while (held.TryPeek(out var line))
        {
            Write(line);
            held.Dequeue();
            heldBytes -= line.Length;
        }
    }

    private void Write(byte[] line)
    {
        MakeRoom(line.Length);
        using var file = File.OpenHandle(FilePath, FileMode.Append, FileAccess.Write);
        var end = RandomAccess.GetLength(file);
        try
        {
            RandomAccess.Write(file, line, end);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            // A disk that fills up takes part of a line: cut it off, so that the line goes in whole when it is held.
            Cut(file, end);
            throw;
        }
    }

    private static void Cut(SafeFileHandle file, long length)
    {
        try
        {
            RandomAccess.SetLength(file, length);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            // Then the part stays.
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
