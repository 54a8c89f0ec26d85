/*
 * Binds the SDL functions that the host calls itself, and wraps those whose results must be
 * copied, freed or cast. The static constructor registers Resolve before the first native call, so
 * that one library name leads to the right file on each system. The plain imports hand back SDL's
 * own result codes, which the caller has to check. OpenGL functions are looked up by name through
 * GetGlFunction; FinishDrawing and Gl cast the address to a function pointer and call it on the
 * thread whose context is current.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Quillory.Desktop;

/// <summary>What MonoGame does not pass on of the SDL library that it ships and runs on.</summary>
internal static unsafe partial class Sdl
{
    public const uint VideoSubsystem = 0x20;
    public const uint InformationBox = 0x40;

    private const string Library = "SDL2";

    /// <summary>
    /// An explicit static constructor runs before the first use of the class, so the resolver
    /// stands before an import is bound. It serves the whole assembly, which can register only one:
    /// a second call throws.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);

    /// <summary>
    /// The string belongs to SDL and is not freed here; without a video driver the pointer is null
    /// and the result is empty.
    /// </summary>
    public static string VideoDriver => Marshal.PtrToStringUTF8(GetCurrentVideoDriver()) ?? "";

    public static string ClipboardText
    {
        get
        {
            var bytes = GetClipboardText();
            // SDL hands over a buffer of its own allocator, so the text is copied out first and
            // the buffer then goes back through SDL_free.
            var text = Marshal.PtrToStringUTF8(bytes) ?? "";
            Free(bytes);
            return text;
        }
        set => SetClipboardText(value);
    }

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    [LibraryImport(Library, EntryPoint = "SDL_InitSubSystem")]
    public static partial int InitSubSystem(uint subsystems);

    [LibraryImport(Library, EntryPoint = "SDL_ShowSimpleMessageBox", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int ShowSimpleMessageBox(uint flags, string title, string message, nint window);

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(delegate* unmanaged[Cdecl]<nint, SdlEvent*, int> watch, nint state);

    /// <summary>
    /// Removes only a watch that was added with the same function and the same state.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static partial void DelEventWatch(delegate* unmanaged[Cdecl]<nint, SdlEvent*, int> watch, nint state);

    [LibraryImport(Library, EntryPoint = "SDL_PumpEvents")]
    public static partial void PumpEvents();

    /// <summary>Given no place for the event, it waits for one and leaves it in the queue.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_WaitEventTimeout")]
    public static partial int WaitEventTimeout(nint taken, int milliseconds);

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    public static partial int GetDisplayUsableBounds(int display, out SdlRect bounds);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    /// <summary>Sets the icon from rows of red, green, blue and alpha bytes, the top row first.</summary>
    public static void SetWindowIcon(nint window, int width, int height, ReadOnlySpan<byte> pixels)
    {
        // The name gives the order within a 32-bit number, highest byte first; on a little-endian
        // machine the bytes therefore lie in memory as red, green, blue, alpha.
        const uint Abgr8888 = 0x16762004;
        // The surface points at these pixels instead of copying them, so they stay pinned until it
        // is freed. A row is width * 4 bytes without padding: 128 for an icon 32 wide.
        fixed (byte* first = pixels)
        {
            var surface = CreateSurface(first, width, height, depth: 32, pitch: width * 4, Abgr8888);
            SetWindowIcon(window, surface);
            FreeSurface(surface);
        }
    }

    private static nint Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        var file = OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0";
        // Zero sends any other library name back to the runtime's usual search; a missing SDL file
        // throws.
        return name == Library ? NativeLibrary.Load(file, assembly, searchPath) : 0;
    }

    /// <summary>Waits until OpenGL has carried out all that it was given, on the thread whose context is current.</summary>
    public static void FinishDrawing()
    {
        var finish = (delegate* unmanaged[Cdecl]<void>)GetGlFunction("glFinish");
        if (finish is not null)
            finish();
    }

    /// <summary>
    /// Zero when the function is not found, so callers test the pointer before they call it.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint GetGlFunction(string name);

    /// <summary>
    /// SDL's boolean is a four-byte integer, which this marshalling reads whole.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GL_ExtensionSupported", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool HasGlExtension(string extension);

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetCurrentVideoDriver();

    [LibraryImport(Library, EntryPoint = "SDL_GetClipboardText")]
    private static partial nint GetClipboardText();

    [LibraryImport(Library, EntryPoint = "SDL_SetClipboardText", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetClipboardText(string text);

    [LibraryImport(Library, EntryPoint = "SDL_free")]
    private static partial void Free(nint memory);

    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    private static partial nint CreateSurface(byte* pixels, int width, int height, int depth, int pitch, uint format);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    private static partial void SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    private static partial void FreeSurface(nint surface);
}
