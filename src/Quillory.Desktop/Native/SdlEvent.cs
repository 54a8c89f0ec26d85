/*
 * Lays SDL's native event out over one block of 56 bytes, so that an event watch can read it in
 * place through a pointer.
 */
using System.Runtime.InteropServices;

namespace Quillory.Desktop;

/// <summary>SDL's event union; <see cref="Type"/> says which of the overlapping fields mean something.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal unsafe struct SdlEvent
{
    public const byte LeftButton = 1;

    [FieldOffset(0)] public SdlEventType Type;

    [FieldOffset(12)] public SdlWindowChange WindowChange;

    [FieldOffset(20)] public int KeyCode;
    [FieldOffset(24)] public ushort KeyModifiers;

    [FieldOffset(16)] public byte MouseButton;
    [FieldOffset(20)] public int MouseX;
    [FieldOffset(24)] public int MouseY;

    [FieldOffset(32)] public float WheelY;

    /// <summary>
    /// Overlaps the window, key and mouse fields, so it holds text only in a TextInput event, ended
    /// by a zero byte.
    /// </summary>
    [FieldOffset(12)] private fixed byte text[32];

    public readonly string Text
    {
        get
        {
            fixed (byte* first = text)
                return Marshal.PtrToStringUTF8((nint)first) ?? "";
        }
    }
}
