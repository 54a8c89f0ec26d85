using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quillory.Engine;

/// <summary>
/// Reads a file that someone else put in a folder, which may be no plain file: a named pipe keeps whoever opens it
/// waiting for a writer, and a device may never end. Neither may keep the reader waiting.
/// </summary>
public static class PlainFile
{
    private const int NonBlockingOnLinux = 0x800;
    private const int NonBlockingOnBsd = 0x4;
    private const int CloseOnExecOnLinux = 0x80000;
    private const int CloseOnExecOnMac = 0x1000000;
    private const int CloseOnExecOnFreeBsd = 0x100000;

    /// <summary>
    /// What the file holds, up to the length that it has when it is opened, and the time of its last write; null for
    /// a file that has no length to read, as a pipe or a socket has none. Throws as <see cref="File.OpenHandle"/> does.
    /// </summary>
    public static (byte[] Bytes, DateTime Written)? Read(string path)
    {
        using var file = new FileStream(OpenWithoutWaiting(path), FileAccess.Read, bufferSize: 0);
        if (!file.CanSeek)
            return null;
        if (file.Length > Array.MaxLength)
            throw new IOException($"{path} is too large to read.");

        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return (bytes, File.GetLastWriteTimeUtc(file.SafeFileHandle));
    }

    private static SafeFileHandle OpenWithoutWaiting(string path)
    {
        // Windows keeps its pipes out of the folders.
        if (OperatingSystem.IsWindows())
            return File.OpenHandle(path);

        // Without waiting for a writer, and kept from the programs that the game starts.
        var (nonBlocking, closeOnExec) = OperatingSystem.IsMacOS() ? (NonBlockingOnBsd, CloseOnExecOnMac)
            : OperatingSystem.IsFreeBSD() ? (NonBlockingOnBsd, CloseOnExecOnFreeBsd)
            : (NonBlockingOnLinux, CloseOnExecOnLinux);
        var descriptor = LibC.Open(path, LibC.ReadOnly | nonBlocking | closeOnExec);
        if (descriptor < 0)
            throw new IOException($"{path}: {Marshal.GetLastPInvokeErrorMessage()}", Marshal.GetLastPInvokeError());
        return new SafeFileHandle(descriptor, ownsHandle: true);
    }
}
