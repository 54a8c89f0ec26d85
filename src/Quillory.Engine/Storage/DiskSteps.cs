using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quillory.Engine;

/// <summary>The file steps on the real disk.</summary>
public sealed class DiskSteps : IFileSteps
{
    public void Write(string path, byte[] bytes)
    {
        using var file = File.OpenHandle(path, FileMode.Create, FileAccess.Write);
        RandomAccess.Write(file, bytes, fileOffset: 0);
        RandomAccess.FlushToDisk(file);
    }

    public void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public void SyncFolder(string folder)
    {
        // Windows journals a rename by itself. Elsewhere the folder must be flushed, and .NET will not open one.
        if (OperatingSystem.IsWindows())
            return;

        var descriptor = LibC.Open(folder, LibC.ReadOnly);
        if (descriptor < 0)
            throw new IOException($"{folder}: {Marshal.GetLastPInvokeErrorMessage()}");

        using var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        RandomAccess.FlushToDisk(handle);
    }

    public void TryOut(string path, int length)
    {
        using var file = File.OpenHandle(
            path, FileMode.Create, FileAccess.Write, FileShare.None, FileOptions.DeleteOnClose);
        RandomAccess.Write(file, new byte[length], fileOffset: 0);
    }
}
