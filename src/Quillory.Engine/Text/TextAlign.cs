/*
 * TextLayout halves these values into shares of spare width: 0, 0.5, 1.
 */
namespace Quillory.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
