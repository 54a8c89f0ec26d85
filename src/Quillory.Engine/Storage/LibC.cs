using System.Runtime.InteropServices;

namespace Quillory.Engine;

/// <summary>The C library's calls that .NET does not offer, outside Windows.</summary>
internal static partial class LibC
{
    public const int ReadOnly = 0;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    public static partial int Open(string path, int flags);
}
