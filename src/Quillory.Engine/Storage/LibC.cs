using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quillory.Engine;

/// <summary>The C library's calls that .NET does not offer, outside Windows.</summary>
internal static partial class LibC
{
    public const int ReadOnly = 0;
    public const int RegularFile = 0x8000;

    private const int NoSuchFile = 2;
    private const int KindMask = 0xF000;

    // The status that statx gives on Linux is laid out alike on every processor; elsewhere, that of (l)fstat.
    private const int StatusBytes = 256;
    private const int CurrentFolder = -100;
    private const int EmptyPath = 0x1000;
    private const int NoFollowOnLinux = 0x100;
    private const uint KindLinksAndNumber = 0x1 | 0x4 | 0x100;

    /// <summary>Without waiting for a writer of a pipe.</summary>
    public static int NonBlocking => OperatingSystem.IsLinux() ? 0x800 : 0x4;

    /// <summary>Kept from the programs that the game starts.</summary>
    public static int CloseOnExec =>
        OperatingSystem.IsLinux() ? 0x80000 : OperatingSystem.IsMacOS() ? 0x1000000 : 0x100000;

    /// <summary>Refuses a link in the last step of the path, rather than following it.</summary>
    public static int NoFollow => !OperatingSystem.IsLinux() ? 0x100
        : RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 or Architecture.Ppc64le
        ? 0x8000
        : 0x20000;

    /// <summary>What stands at the path, a link itself for a link; null when nothing does.</summary>
    public static unsafe FileStatus? StatusAt(string path)
    {
        var status = stackalloc byte[StatusBytes];
        var result = OperatingSystem.IsLinux()
            ? Statx(CurrentFolder, path, NoFollowOnLinux, KindLinksAndNumber, status)
            : IsOldMac ? OldMacLinkStatus(path, status)
            : LinkStatus(path, status);
        return result == 0 ? Read(status)
            : Marshal.GetLastPInvokeError() == NoSuchFile ? null
            : throw Failure(path);
    }

    /// <summary>What the handle is open on.</summary>
    public static unsafe FileStatus StatusOf(SafeFileHandle handle)
    {
        var status = stackalloc byte[StatusBytes];
        var descriptor = (int)handle.DangerousGetHandle();
        var result = OperatingSystem.IsLinux() ? Statx(descriptor, "", EmptyPath, KindLinksAndNumber, status)
            : IsOldMac ? OldMacFileStatus(descriptor, status)
            : FileStatus(descriptor, status);
        return result == 0 ? Read(status) : throw Failure("An open file");
    }

    /// <summary>The path with every link in it resolved; throws when it leads nowhere.</summary>
    public static string RealPath(string path)
    {
        var resolved = RealPath(path, 0);
        if (resolved == 0)
            throw Failure(path);
        try
        {
            return Marshal.PtrToStringUTF8(resolved)!;
        }
        finally
        {
            Free(resolved);
        }
    }

    public static IOException Failure(string path) =>
        new($"{path}: {Marshal.GetLastPInvokeErrorMessage()}", Marshal.GetLastPInvokeError());

    // The Intel Macs' plain names give the status with 32-bit file numbers, laid out otherwise.
    private static bool IsOldMac =>
        OperatingSystem.IsMacOS() && RuntimeInformation.ProcessArchitecture == Architecture.X64;

    // Where each system puts the kind, the number of names, the device and the file's number in its status.
    private static unsafe FileStatus Read(byte* status)
    {
        if (OperatingSystem.IsLinux())
        {
            var device = ((ulong)*(uint*)(status + 136) << 32) | *(uint*)(status + 140);
            return new(*(ushort*)(status + 28) & KindMask, *(uint*)(status + 16), device, *(ulong*)(status + 32));
        }

        return OperatingSystem.IsMacOS()
            ? new(*(ushort*)(status + 4) & KindMask, *(ushort*)(status + 6), *(uint*)status, *(ulong*)(status + 8))
            : new(*(ushort*)(status + 24) & KindMask, (long)*(ulong*)(status + 16), *(ulong*)status,
                *(ulong*)(status + 8));
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    public static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int Statx(int folder, string path, int flags, uint mask, byte* status);

    [LibraryImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static unsafe partial int FileStatus(int descriptor, byte* status);

    [LibraryImport("libc", EntryPoint = "lstat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int LinkStatus(string path, byte* status);

    [LibraryImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static unsafe partial int OldMacFileStatus(int descriptor, byte* status);

    [LibraryImport(
        "libc", EntryPoint = "lstat$INODE64", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int OldMacLinkStatus(string path, byte* status);

    [LibraryImport("libc", EntryPoint = "realpath", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial nint RealPath(string path, nint resolved);

    [LibraryImport("libc", EntryPoint = "free")]
    private static partial void Free(nint pointer);
}
