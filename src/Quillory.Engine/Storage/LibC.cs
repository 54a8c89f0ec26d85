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
    private const uint KindOnly = 1;
    private const int KindOffsetOnLinux = 28;
    private const int KindOffsetOnMac = 4;
    private const int KindOffsetOnFreeBsd = 24;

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

    /// <summary>What kind of thing stands at the path, a link itself for a link; null when nothing does.</summary>
    public static unsafe int? KindAt(string path)
    {
        var status = stackalloc byte[StatusBytes];
        var result = OperatingSystem.IsLinux() ? Statx(CurrentFolder, path, NoFollowOnLinux, KindOnly, status)
            : IsOldMac ? OldMacLinkStatus(path, status)
            : LinkStatus(path, status);
        return result == 0 ? KindIn(status)
            : Marshal.GetLastPInvokeError() == NoSuchFile ? null
            : throw Failure(path);
    }

    /// <summary>What kind of thing the handle is open on.</summary>
    public static unsafe int KindOf(SafeFileHandle handle)
    {
        var status = stackalloc byte[StatusBytes];
        var descriptor = (int)handle.DangerousGetHandle();
        var result = OperatingSystem.IsLinux() ? Statx(descriptor, "", EmptyPath, KindOnly, status)
            : IsOldMac ? OldMacFileStatus(descriptor, status)
            : FileStatus(descriptor, status);
        return result == 0 ? KindIn(status) : throw Failure("An open file");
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

    private static unsafe int KindIn(byte* status)
    {
        var offset = OperatingSystem.IsLinux() ? KindOffsetOnLinux
            : OperatingSystem.IsMacOS() ? KindOffsetOnMac
            : KindOffsetOnFreeBsd;
        return *(ushort*)(status + offset) & KindMask;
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
