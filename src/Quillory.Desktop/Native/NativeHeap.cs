using System.Runtime.InteropServices;

namespace Quillory.Desktop;

/// <summary>The C allocator of the system, where it can give its free pages back: GNU's, on Linux.</summary>
internal static unsafe class NativeHeap
{
    private static readonly delegate* unmanaged<nuint, int> trim = FindTrim();

    public static bool CanTrim => trim != null;

    /// <summary>Gives back every free page of the allocator's heaps.</summary>
    public static void Trim()
    {
        if (trim != null)
            _ = trim(0);
    }

    private static delegate* unmanaged<nuint, int> FindTrim() =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libc.so.6", out var library)
        && NativeLibrary.TryGetExport(library, "malloc_trim", out var export)
            ? (delegate* unmanaged<nuint, int>)export
            : null;
}
