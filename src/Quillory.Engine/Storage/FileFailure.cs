namespace Quillory.Engine;

public static class FileFailure
{
    private const int NoSpaceOnUnix = 28;
    private const int ReadOnlyFileSystemOnUnix = 30;
    private const int OverQuotaOnLinux = 122;
    private const int OverQuotaOnBsd = 69;
    private const int DiskFullOnWindows = unchecked((int)0x80070070);
    private const int HandleDiskFullOnWindows = unchecked((int)0x80070027);
    private const int WriteProtectedOnWindows = unchecked((int)0x80070013);

    /// <summary>Whether the file system refused: a full disk, a missing file, a read-only folder.</summary>
    public static bool IsFileFailure(this Exception exception) =>
        exception is IOException or UnauthorizedAccessException;

    /// <summary>Why the file system refused, as far as a player can act on it.</summary>
    public static FileFailureCause CauseOf(this Exception exception) => exception switch
    {
        UnauthorizedAccessException => FileFailureCause.NotWritable,
        IOException { HResult: var code } when IsDiskFull(code) => FileFailureCause.DiskFull,
        IOException { HResult: ReadOnlyFileSystemOnUnix or WriteProtectedOnWindows } => FileFailureCause.NotWritable,
        _ => FileFailureCause.Other,
    };

    // On Linux and the BSDs an error number stands as it is; Windows wraps its own.
    private static bool IsDiskFull(int code) =>
        code is NoSpaceOnUnix or DiskFullOnWindows or HandleDiskFullOnWindows
        || code == (OperatingSystem.IsLinux() ? OverQuotaOnLinux : OverQuotaOnBsd);
}
