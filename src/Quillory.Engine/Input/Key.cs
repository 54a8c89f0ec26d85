namespace Quillory.Engine;

/// <summary>The buttons that the game knows.</summary>
public enum Key
{
    None,

    /// <summary>The left mouse button, which stands for a finger.</summary>
    Pointer,

    /// <summary>Stands for the Back key.</summary>
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    A,
}
