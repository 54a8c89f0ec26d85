namespace Quillory.Engine;

/// <summary>The kind of device the game takes itself to run on, which chooses among its store paths.</summary>
public enum RunningPlatform
{
    Android,
    IPhone,
    Mac,
    Windows,
    Linux,
    Editor,
}
