namespace Quillory.Desktop;

/// <summary>SDL's key codes: a key's character where it has one, else its scan code with a high bit set.</summary>
internal static class KeyMap
{
    private const int ScanCode = 1 << 30;
    private const int ControlKeys = 0x00C0;
    private const int AltKeys = 0x0300;
    private const int CommandKeys = 0x0C00;

    // Some layouts type with Control and Alt together.
    public static bool IsPaste(in SdlEvent stroke) =>
        stroke.KeyCode == 'v'
        && (stroke.KeyModifiers & (ControlKeys | CommandKeys)) != 0
        && (stroke.KeyModifiers & AltKeys) == 0;

    public static Key KeyOf(in SdlEvent stroke) => stroke.KeyCode switch
    {
        '\e' => Key.Escape,
        '\r' or (ScanCode | 88) => Key.Enter,
        '\t' => Key.Tab,
        '\b' => Key.Backspace,
        '\u007F' => Key.Delete,
        'a' => Key.A,
        ScanCode | 74 => Key.Home,
        ScanCode | 77 => Key.End,
        ScanCode | 79 => Key.Right,
        ScanCode | 80 => Key.Left,
        _ => Key.None,
    };
}
