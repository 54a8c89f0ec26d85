using System.Runtime.InteropServices;

namespace Quillory.Desktop;

/// <summary>The sound library of Linux, which fills the terminal with complaints when there is no sound card.</summary>
internal static unsafe class Alsa
{
    public static void Hush()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly]
    private static void Ignore()
    {
    }
}
