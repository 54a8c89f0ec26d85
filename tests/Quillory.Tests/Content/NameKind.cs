namespace Quillory.Tests;

/// <summary>The kinds of thing that the game's code looks up by name at run time.</summary>
public enum NameKind
{
    Sprite,
    Sound,
    Template,
    Screen,
    Text,
    Handler,
}
