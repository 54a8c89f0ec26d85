namespace Quillory.Engine;

public enum FontWeight
{
    /// <summary>For titles, buttons and letters.</summary>
    Black,

    /// <summary>For running text.</summary>
    Bold,
}
