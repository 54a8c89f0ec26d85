namespace Quillory.Tests;

/// <summary>
/// A folder whose files cannot be deleted, as a read-only one's cannot, until this is disposed. Root passes a
/// folder's mode by, so for root the folder is made immutable instead.
/// </summary>
internal sealed class LockedFolder : IDisposable
{
    private const UnixFileMode ReadOnly = UnixFileMode.UserRead | UnixFileMode.UserExecute;

    private readonly string path;
    private readonly UnixFileMode mode;

    public LockedFolder(string path)
    {
        if (OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException("A folder is locked by its mode or its immutable flag.");

        this.path = path;
        mode = File.GetUnixFileMode(path);
        var probe = Path.Combine(path, "probe.lock");
        File.WriteAllText(probe, "");
        Lock(true);
        try
        {
            File.Delete(probe);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return;
        }

        Lock(false);
        throw new InvalidOperationException($"{path} could not be locked: its files can still be deleted.");
    }

    public void Dispose() => Lock(false);

    private void Lock(bool isLocked)
    {
        if (OperatingSystem.IsWindows())
            return;

        if (Environment.IsPrivilegedProcess)
            ChildProcess.Run("chattr", [isLocked ? "+i" : "-i", path]);
        else
            File.SetUnixFileMode(path, isLocked ? ReadOnly : mode);
    }
}
